/*
 * Checks how linear volumes become decibels on the mixer, both when set through the callback and
 * when read from preferences as the manager starts. Results are read back from the mixer's "Music"
 * and "Sound" parameters to three decimals.
 */
namespace Skyfling.Game.Tests.Sound.Rules;

public sealed class VolumeTests : IDisposable
{
    private readonly SoundRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The expected values follow 20 × log10(volume): 0.5 gives 20 × -0.30103 = -6.0206. The floor
    /// is -80 dB, reached at 0.0001 and also used for zero and negative volumes, which have no
    /// logarithm.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.75f, -2.4988f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.001f, -60f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    public void A_linear_volume_sets_its_mixer_parameter_in_decibels(float volume, float decibels)
    {
        _rig.Build();

        SoundManager.OnSetVolume?.Invoke(SoundManager.MusicParameter, volume);
        SoundManager.OnSetVolume?.Invoke(SoundManager.SoundParameter, volume);

        Assert.Equal(decibels, _rig.Decibels("Music"), 3);
        Assert.Equal(decibels, _rig.Decibels("Sound"), 3);
    }

    [Fact]
    public void A_fresh_install_starts_at_half_music_and_three_quarter_sound()
    {
        _rig.Build();

        Assert.Equal(-6.0206f, _rig.Decibels("Music"), 3);
        Assert.Equal(-2.4988f, _rig.Decibels("Sound"), 3);
    }

    [Fact]
    public void The_stored_volumes_are_applied_before_the_first_frame()
    {
        // Saved before Build, because the manager picks the volumes up while it starts. 0.25 gives
        // -12.0412 dB, and 0 gives the floor.
        PreferenceHandler.SaveMusic(0.25f);
        PreferenceHandler.SaveSFX(0f);

        _rig.Build();

        Assert.Equal(-12.0412f, _rig.Decibels("Music"), 3);
        Assert.Equal(-80f, _rig.Decibels("Sound"), 3);
    }

    [Fact]
    public void A_parameter_the_mixer_does_not_expose_warns_and_changes_nothing()
    {
        _rig.Build();

        SoundManager.OnSetVolume?.Invoke("Voices", 0.3f);

        Assert.Contains((LogLevel.Warning, "Audio mixer \"Mixer\" exposes no volume \"Voices\"."), _rig.Harness.Log.Entries);
        // Still the level of the default music volume, 0.5.
        Assert.Equal(-6.0206f, _rig.Decibels("Music"), 3);
    }
}
