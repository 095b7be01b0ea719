/*
 * Checks the decibel faders of an AudioMixer: setting and reading volumes by exposed name, the
 * limits of the fader range, the refusal of unknown names and NaN, and the linear gain that a
 * chain of groups adds up to. Each test builds its own mixer with CreateDefault, so no setting
 * carries over from one test to the next.
 */
namespace Skyfling.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData("Music")]
    [InlineData("Sound")]
    [InlineData("Master")]
    public void Exposed_volumes_start_at_0_dB_and_keep_what_is_set(string parameter)
    {
        var mixer = AudioMixer.CreateDefault();

        Assert.True(mixer.GetFloat(parameter, out float initial));
        Assert.True(mixer.SetFloat(parameter, -12.5f));
        Assert.True(mixer.GetFloat(parameter, out float set));

        Assert.Equal(0f, initial);
        Assert.Equal(-12.5f, set);
    }

    /// <summary>
    /// "music" differs from an exposed name only in case, so the lookup has to be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("music")]
    [InlineData("SFX")]
    [InlineData("")]
    public void Unknown_names_return_false_and_change_nothing(string parameter)
    {
        var mixer = AudioMixer.CreateDefault();

        Assert.False(mixer.SetFloat(parameter, -30f));
        Assert.False(mixer.GetFloat(parameter, out float value));

        // GetFloat has to fill its out value even when it returns false, and 0 is expected then.
        Assert.Equal(0f, value);
        Assert.All(mixer.groups, g => Assert.Equal(0f, g.volume));
    }

    [Theory]
    [InlineData(-200f, -80f)]
    [InlineData(-80f, -80f)]
    [InlineData(12f, 12f)]
    [InlineData(40f, 20f)]
    public void Volumes_are_clamped_to_the_fader_range(float set, float kept)
    {
        var mixer = AudioMixer.CreateDefault();

        mixer.SetFloat("Music", set);

        mixer.GetFloat("Music", out float value);
        Assert.Equal(kept, value);
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_refused_with_a_warning()
    {
        using var log = Log.Capture();
        var mixer = AudioMixer.CreateDefault();
        // A value other than the starting 0 dB, so that keeping the old volume can be told from a
        // reset.
        mixer.SetFloat("Sound", -6f);

        Assert.False(mixer.SetFloat("Sound", float.NaN));

        mixer.GetFloat("Sound", out float value);
        Assert.Equal(-6f, value);
        Assert.Contains(log.Lines, l => l.Contains("\"Sound\"") && l.Contains("NaN"));
    }

    [Fact]
    public void A_group_gain_is_the_product_of_the_faders_up_to_master()
    {
        var mixer = AudioMixer.CreateDefault();
        var voices = mixer.AddGroup("Voices", mixer.FindGroup("Sound"));
        mixer.ExposeVolume("Voices", voices);

        mixer.SetFloat("Master", -6.0206f);
        mixer.SetFloat("Sound", -20f);
        mixer.SetFloat("Voices", 6.0206f);

        // In linear terms the faders are 0.5 (Master), 0.1 (Sound) and 2 (Voices), so the gain is
        // 0.1. Music has only its own 0 dB and Master above it, which leaves 0.5.
        Assert.Equal(0.5f * 0.1f * 2f, voices.gain, 4);
        Assert.Equal(0.5f, mixer.FindGroup("Music").gain, 4);
        Assert.Same(mixer.master, voices.parent!.parent);
    }

    [Fact]
    public void A_missing_group_fails_with_its_name()
    {
        var mixer = AudioMixer.CreateDefault("Main");

        var error = Assert.Throws<KeyNotFoundException>(() => mixer.FindGroup("Voices"));

        Assert.Contains("\"Voices\"", error.Message);
        Assert.Contains("\"Main\"", error.Message);
    }
}
