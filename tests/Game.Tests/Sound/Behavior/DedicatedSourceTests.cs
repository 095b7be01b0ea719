/*
 * Covers the three sound channels that each own a fixed audio source: music, the machine and the
 * rope hold-back. Tests raise SoundManager's static callbacks as the game code does and then read
 * the clip, play position and active state of the rig's sources. None of these requests may draw
 * on the pool of effect sources.
 */
namespace Skyfling.Game.Tests.Sound.Behavior;

public sealed class DedicatedSourceTests : IDisposable
{
    private readonly SoundRig _rig = new SoundRig().Build();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_new_track_replaces_the_playing_one_on_the_same_source()
    {
        SoundManager.OnPlayMusic?.Invoke("Ambience");
        // Moves the first track on, so a position carried over to the new one would show as a time
        // other than 0.
        _rig.Harness.StepSeconds(1f);

        SoundManager.OnPlayMusic?.Invoke("Flying");

        Assert.Equal("Flying", _rig.Music.clip?.name);
        Assert.True(_rig.Music.isPlaying);
        Assert.Equal(0f, _rig.Music.time);
        Assert.Empty(_rig.Manager.sfxSources);
    }

    [Fact]
    public void The_machine_and_rope_sounds_restart_from_the_beginning_on_every_request()
    {
        SoundManager.OnPlayMachineSFX?.Invoke("MachineOnSound");
        SoundManager.OnPlayHoldBack?.Invoke("RopeStretch");
        _rig.Harness.StepSeconds(0.25f);
        // Proves the rope clip really had advanced; without it the zero below could mean that it
        // never played.
        Assert.True(_rig.HoldBack.time > 0.2f);

        SoundManager.OnPlayMachineSFX?.Invoke("MachineOnSound");
        SoundManager.OnPlayHoldBack?.Invoke("RopeStretch");

        Assert.Equal((0f, true), (_rig.Machine.time, _rig.Machine.isPlaying));
        Assert.Equal((0f, true), (_rig.HoldBack.time, _rig.HoldBack.isPlaying));
        Assert.Empty(_rig.Manager.sfxSources);
    }

    public static TheoryData<string, string> Stops => new()
    {
        { nameof(SoundManager.OnStopMusic), "Music" },
        { nameof(SoundManager.OnStopMachineSFX), "Machine" },
        { nameof(SoundManager.OnStopHoldBack), "HoldBack" },
    };

    /// <summary>
    /// All three sources play first, so each row shows one going silent and the other two carrying
    /// on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stop_silences_only_its_source_and_switches_its_object_off(string stop, string sourceName)
    {
        SoundManager.OnPlayMusic?.Invoke("Ambience");
        SoundManager.OnPlayMachineSFX?.Invoke("MachineOnSound");
        SoundManager.OnPlayHoldBack?.Invoke("RopeStretch");
        // Reflection finds the callback by name, which works only while it is a public static
        // delegate field; for an event GetField would return null.
        var sources = new Dictionary<string, Skyfling.Engine.Audio.AudioSource> { ["Music"] = _rig.Music, ["Machine"] = _rig.Machine, ["HoldBack"] = _rig.HoldBack };

        ((Action?)typeof(SoundManager).GetField(stop)!.GetValue(null))?.Invoke();

        foreach (var (name, source) in sources)
        {
            bool stopped = name == sourceName;
            Assert.Equal(!stopped, source.isPlaying);
            Assert.Equal(!stopped, source.gameObject.activeSelf);
        }
    }

    [Fact]
    public void A_missing_dedicated_source_is_skipped()
    {
        // Removed after the build, so both the play and the stop request meet a null source and
        // must pass without a warning or error.
        _rig.Manager.musicSource = null;

        SoundManager.OnPlayMusic?.Invoke("Ambience");
        SoundManager.OnStopMusic?.Invoke();

        Assert.DoesNotContain(_rig.Harness.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
