/*
 * Checks the game's own sound set: its effect and music names, which of them loop, and that each
 * clip can be heard. The clips are built once in a fixture and shared by the tests, so a test must
 * not alter them. The names the game plays are written out by hand here, which makes a renamed or
 * missing clip fail. Loudness is measured on the mixer's output rather than read from the clip's
 * data.
 */
namespace Skyfling.Game.Tests.Sound.Content;

/// <summary>Builds every clip once for the class.</summary>
public sealed class GameSoundClips
{
    public AudioClip[] Effects { get; } = GameSounds.CreateSoundEffects();

    public AudioClip[] Music { get; } = GameSounds.CreateMusicTracks();
}

public sealed class GameSoundsTests(GameSoundClips clips) : IClassFixture<GameSoundClips>
{
    /// <summary>Every effect name the game raises, by the callback that raises it.</summary>
    private static readonly string[] PlayedEffects =
    [
        "MachineStartSound", "MachineOnSound", "RopeStretch", "PlaneLaunch", "TierUpgradeCharge", "planeHit",
        "PlaneDropsInWater", "Victory1", "FlagPoleSpawn", "scan", "success", "Explosion1", "coinPopSingle",
        "coins", "Popup1", "TapToPlay",
    ];

    [Fact]
    public void There_is_one_clip_for_every_effect_name_the_game_plays()
    {
        // Both sides are sorted, so order is ignored, but a missing, extra or duplicated name
        // still fails.
        Assert.Equal(PlayedEffects.Order(), clips.Effects.Select(c => c.name).Order());
        // Unsorted on purpose: the clips must come in the order of the name list.
        Assert.Equal(GameSounds.EffectNames, clips.Effects.Select(c => c.name));
    }

    [Fact]
    public void There_are_two_looping_music_tracks()
    {
        Assert.Equal(["Ambience", "Flying"], clips.Music.Select(c => c.name));
        Assert.All(GameSounds.MusicNames, name => Assert.True(GameSounds.IsLoop(name)));
    }

    [Fact]
    public void Only_the_machine_hum_among_the_effects_is_made_to_loop()
    {
        Assert.Equal(["MachineOnSound"], GameSounds.EffectNames.Where(GameSounds.IsLoop));
    }

    [Fact]
    public void Every_clip_makes_a_sound()
    {
        Assert.All(clips.Effects.Concat(clips.Music), clip =>
        {
            Assert.InRange(clip.length, 0.05f, 20f);
            Assert.True(Loudest(clip) > 0.5f, $"{clip.name} is (nearly) silent.");
        });
    }

    /// <summary>Plays the clip through the mixer once and returns its loudest output sample.</summary>
    private static float Loudest(AudioClip clip)
    {
        using var harness = new Skyfling.Engine.Testing.HeadlessHarness();
        var source = new GameObject("Probe").AddComponent<AudioSource>();
        source.clip = clip;
        source.Play();
        var buffer = new float[2 * 1024];
        float peak = 0f;
        // The clip's length is converted to output frames, in long so the product cannot overflow.
        // Each pass mixes 1024 stereo frames, so 2500 frames take three passes.
        for (long done = 0; done < (long)clip.samples * AudioSystem.SampleRate / clip.frequency; done += 1024)
        {
            AudioSystem.Mix(buffer);
            foreach (float s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }
}
