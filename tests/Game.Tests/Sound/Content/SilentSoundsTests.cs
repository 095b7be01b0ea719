using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Sound.Content;

/// <summary>With no device for the run, every game sound is made without samples and keeps the length it has with them.</summary>
public sealed class SilentSoundsTests : IDisposable
{
    private readonly HeadlessHarness _h = new(0.02f);

    public void Dispose() => _h.Dispose();

    private static (string, int, int, int)[] Shapes(IEnumerable<AudioClip> clips) =>
        clips.Select(c => (c.name, c.channels, c.frequency, c.samples)).ToArray();

    [Fact]
    public void Effects_and_music_made_silent_have_the_lengths_they_have_with_samples()
    {
        var sounding = GameSounds.CreateSoundEffects().Concat(GameSounds.CreateMusicTracks()).ToArray();

        AudioSystem.RunSilent();
        var silent = GameSounds.CreateSoundEffects().Concat(GameSounds.CreateMusicTracks()).ToArray();

        Assert.Equal(Shapes(sounding), Shapes(silent));
        Assert.All(silent, c => Assert.False(c.hasSamples));
    }
}
