/*
 * Drives the settings panel through its sliders and public methods and checks what reaches the
 * preferences, the mixer and the service doubles. `SoundRig` supplies the engine harness and the
 * mixer, and `TestServices` the recorded haptics, ads and browser. A test stores its preferences
 * first, then calls `Open`, because the panel takes its first display from what is stored. Static
 * events are shared between tests, so handlers added here must be removed again.
 */
using Skyfling.Game.Tests.Sound;
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Settings;

/// <summary>The player's settings panel as the game builds it, over a sound manager with its mixer and the service doubles.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private const string PrivacyUrl = "https://example.org/privacy";

    private readonly SoundRig _sound = new();
    private readonly TestServices _services = TestServices.RegisterAll();
    private SettingsUiHandler _panel = null!;

    public void Dispose()
    {
        // Only the consent test adds this handler. Removing one that was never added does nothing,
        // so this can run after every test.
        GameEvents.UpdateGameConsent -= MaxConsent.UpdateConsent;
        _sound.Dispose();
    }

    /// <summary>
    /// Builds the sound side before the panel, lets one frame run, then switches the panel on and
    /// runs another, so the panel has lived through a frame when a test reads it.
    /// </summary>
    private SettingsUiHandler Open()
    {
        _sound.Build();
        _sound.Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            _panel = SettingsPanelBuilder.Build(go.transform, PrivacyUrl);
        });
        _sound.Harness.Step();
        _panel.gameObject.SetActive(true);
        _sound.Harness.Step();
        return _panel;
    }

    private float MixerDecibels(string parameter)
    {
        // An unknown parameter fails here rather than passing on a meaningless number.
        Assert.True(_sound.Mixer.GetFloat(parameter, out float decibels));
        return decibels;
    }

    [Fact]
    public void A_fresh_install_shows_half_music_three_quarter_sound_and_haptics_on_and_saves_nothing()
    {
        var panel = Open();

        Assert.Equal(0.5f, panel.musicSlider!.value);
        Assert.Equal(0.75f, panel.sfxSlider!.value);
        Assert.Equal(SpriteFactory.toggleOn, panel.hapticToggle!.sprite);
        Assert.Equal("v" + Application.version, panel.versionText!.text);
        // Showing a default must not write it: a missing key is how a fresh install stays
        // distinguishable from a player's choice.
        Assert.False(Prefs.HasKey("MusicVolume"));
        Assert.False(Prefs.HasKey("SFXVolume"));
        Assert.False(Prefs.HasKey("Haptic"));
    }

    [Fact]
    public void Opening_shows_the_stored_volumes_without_saving_or_sending_them_again()
    {
        PreferenceHandler.SaveMusic(0.2f);
        PreferenceHandler.SaveSFX(0.9f);
        var sent = new List<(string, float)>();
        void Record(string name, float volume) => sent.Add((name, volume));
        // Subscribed after the two saves and before opening, so the list holds only what opening
        // the panel sends. The finally block matters because the event is static and would keep
        // the recorder after a failed assertion.
        SoundManager.OnSetVolume += Record;
        try
        {
            var panel = Open();
            Assert.Equal(0.2f, panel.musicSlider!.value);
            Assert.Equal(0.9f, panel.sfxSlider!.value);
            Assert.Empty(sent);
        }
        finally
        {
            SoundManager.OnSetVolume -= Record;
        }
    }

    /// <summary>
    /// The expected values follow 20 · log10(volume): 0.1 gives −20 dB and 1 gives 0 dB. Zero has
    /// no finite logarithm and maps to the floor of −80 dB.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.1f, -20f)]
    [InlineData(1f, 0f)]
    public void Moving_a_slider_saves_the_volume_and_sets_the_mixer_in_decibels(float volume, float decibels)
    {
        var panel = Open();

        panel.musicSlider!.value = volume;
        panel.sfxSlider!.value = volume;

        Assert.Equal(volume, PreferenceHandler.LoadMusic());
        Assert.Equal(volume, PreferenceHandler.LoadSFX());
        Assert.Equal(decibels, MixerDecibels(SoundManager.MusicParameter), 3);
        Assert.Equal(decibels, MixerDecibels(SoundManager.SoundParameter), 3);
    }

    [Fact]
    public void A_closed_panel_no_longer_listens_to_its_sliders()
    {
        var panel = Open();
        panel.CloseSettings();

        panel.musicSlider!.value = 0.3f;

        Assert.False(Prefs.HasKey("MusicVolume"));
    }

    /// <summary>
    /// Haptics start on in a fresh install, so the first press turns them off. The list after the
    /// second press holds a single 50, which shows that the first press added nothing.
    /// </summary>
    [Fact]
    public void Turning_haptics_off_does_not_vibrate_and_turning_them_on_vibrates_once_for_50_ms()
    {
        var panel = Open();

        panel.ToggleHaptic();
        Assert.Equal(0, PreferenceHandler.LoadHaptic());
        Assert.Equal(SpriteFactory.toggleOff, panel.hapticToggle!.sprite);
        Assert.Empty(_services.Haptics.Vibrations);

        panel.ToggleHaptic();
        Assert.Equal(1, PreferenceHandler.LoadHaptic());
        Assert.Equal(SpriteFactory.toggleOn, panel.hapticToggle.sprite);
        Assert.Equal([50], _services.Haptics.Vibrations);
    }

    /// <summary>
    /// Only 1 counts as on. The press must store 1 for a stored 2, so the toggle goes by on or off
    /// and does not do arithmetic on the number.
    /// </summary>
    [Fact]
    public void A_stored_haptics_value_other_than_1_shows_off_and_the_next_press_turns_them_on()
    {
        Prefs.SetInt("Haptic", 2);
        var panel = Open();
        Assert.Equal(SpriteFactory.toggleOff, panel.hapticToggle!.sprite);

        panel.ToggleHaptic();

        Assert.Equal(1, PreferenceHandler.LoadHaptic());
    }

    [Fact]
    public void Withdrawing_consent_asks_the_ad_network_again_and_closes_the_panel()
    {
        // The test itself connects the consent event to the ad side; `Dispose` disconnects it.
        GameEvents.UpdateGameConsent += MaxConsent.UpdateConsent;
        var panel = Open();

        panel.WithdrawConsent();

        Assert.Equal(1, _services.Ads.ConsentDialogsShown);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void The_privacy_button_opens_the_configured_page_in_the_browser()
    {
        var panel = Open();

        panel.PrivacyPolicy();

        Assert.Equal([PrivacyUrl], _services.Browser.Opened);
    }
}
