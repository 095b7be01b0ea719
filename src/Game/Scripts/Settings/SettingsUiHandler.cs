/// <summary>
/// The player's settings panel: music and sound volumes (each change saved and sent to the
/// mixer), the haptics switch, the version, withdrawing consent and the privacy-policy page.
/// Opening it shows what is stored without saving anything.
/// </summary>
public sealed class SettingsUiHandler : Behaviour
{
    public Slider? musicSlider;
    public Slider? sfxSlider;

    public Sprite? hapticOn;
    public Sprite? hapticOff;
    public Image? hapticToggle;

    /// <summary>Shows "v" and the application's version.</summary>
    public Text? versionText;

    /// <summary>The studio's privacy-policy page (configured; only http and https are opened).</summary>
    public string privacyPolicyUrl = "";

    public void SetMusicVolume(float volume)
    {
        PreferenceHandler.SaveMusic(volume);
        SoundManager.OnSetVolume?.Invoke(SoundManager.MusicParameter, volume);
    }

    public void SetSFXVolume(float volume)
    {
        PreferenceHandler.SaveSFX(volume);
        SoundManager.OnSetVolume?.Invoke(SoundManager.SoundParameter, volume);
    }

    public void ToggleHaptic() => ToggleSetting(hapticToggle, hapticOn, hapticOff);

    /// <summary>Flips the stored haptics setting; turning it on vibrates once so the player feels it.</summary>
    public void ToggleSetting(Image? image, Sprite? onSprite, Sprite? offSprite)
    {
        int haptic = PreferenceHandler.LoadHaptic();
        if (haptic == 0) HapticFeedback.Light();
        PreferenceHandler.SaveHaptic(haptic != 1 ? 1 : 0);
        UpdateToggleUI(image, onSprite, offSprite);
    }

    public void UpdateToggleUI(Image? image, Sprite? onSprite, Sprite? offSprite)
    {
        if (image == null) return;
        image.sprite = PreferenceHandler.LoadHaptic() == 1 ? onSprite : offSprite;
        image.SetNativeSize();
    }

    public void CloseSettings()
    {
        gameObject.SetActive(false);
        PlayButtonSound();
    }

    public void PlayButtonSound() => SoundManager.OnPlaySound?.Invoke("TapToPlay");

    /// <summary>Asks the ad network to show its consent dialog again (its answer applies from the next start of the ad front).</summary>
    public void WithdrawConsent()
    {
        PlayButtonSound();
        GameEvents.OnUpdateGameConsent();
        CloseSettings();
    }

    public void PrivacyPolicy()
    {
        if (ServiceRegistry.TryGet<IBrowser>(out var browser)) browser.OpenUrl(privacyPolicyUrl);
        else Log.Warning("No browser service is registered; the privacy policy is not opened.");
    }

    protected override void OnEnable()
    {
        if (versionText != null) versionText.text = "v" + Application.version;
        // Filled before the listeners go on, so showing the stored values saves nothing.
        musicSlider?.SetValueWithoutNotify(PreferenceHandler.LoadMusic());
        sfxSlider?.SetValueWithoutNotify(PreferenceHandler.LoadSFX());
        UpdateToggleUI(hapticToggle, hapticOn, hapticOff);
        musicSlider?.onValueChanged.AddListener(SetMusicVolume);
        sfxSlider?.onValueChanged.AddListener(SetSFXVolume);
    }

    protected override void OnDisable()
    {
        musicSlider?.onValueChanged.RemoveAllListeners();
        sfxSlider?.onValueChanged.RemoveAllListeners();
    }
}
