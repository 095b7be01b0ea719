using BaseArchitecture.Variables;

/// <summary>
/// The game's progress, settings, tutorial and chest flags in the preference store. Every fixed key
/// is spelled here and nowhere else; an absent key reads as its default, so a fresh install needs no
/// set-up. Nothing is cached: each getter reads the store. The Save/Load pairs and
/// <see cref="LastLogOutTime"/> flush the store right after writing; the other setters rely on a
/// later flush (at the latest the one at quit).
/// </summary>
public static class PreferenceHandler
{
    private const string TotalPriceKey = "TotalPrice";
    private const string MusicVolumeKey = "MusicVolume";
    private const string SfxVolumeKey = "SFXVolume";
    private const string HapticKey = "Haptic";
    private const string AbilityLevelSuffix = "_Level";
    private const string LastLogoutTimeKey = "lastLogoutTime";
    private const string PlaneUpgradeKey = "planeUpgrade";
    private const string PlaneUpgradePlaneTwoKey = "planeUpgradeTwo";
    private const string PlaneUpgradePlaneThreeKey = "planeUpgradeThree";
    private const string SlingshotUpgradeKey = "slingshotUpgrade";
    private const string BoosterLevelKey = "boosterLevel";
    private const string BoosterTimeKey = "boosterTime";
    private const string BoosterForceKey = "boosterForce";
    private const string SessionCountKey = "SessionCount";
    private const string FirstTimeUserKey = "FirstTimeUser";
    private const string AdsDelayKey = "AdsDelay";
    private const string RecursiveIadReqKey = "RecursiveIadReq";
    private const string JoystickHoldFirstTimeKey = "JoystickHoldFirstTime";
    private const string PowerupTutorialKey = "PowerupTutorial";
    private const string JoystickTutorialKey = "JoystickTutorial";
    private const string PlaneTypeKey = "PlaneType";
    private const string NewPlaneUnlockKey = "NewPlaneUnlock";
    private const string PlaneOnAdKey = "planeOnAd";
    private const string RateUsButtonPressedKey = "RateUsButtonPressed";
    private const string ShowChestKey = "ShowChest";
    private const string EnvironmentChestKey = "EnvironmentChest";
    private const string LoseChestKey = "LoseChest";

    /// <summary>Saves the coin balance and flushes.</summary>
    public static void SaveTotalPrice(int totalPrice) => SetIntAndFlush(TotalPriceKey, totalPrice);

    /// <summary>The coin balance; a new player starts with 300.</summary>
    public static int LoadTotalPrice() => Prefs.GetInt(TotalPriceKey, 300);

    /// <summary>Saves the music volume (0 to 1) and flushes.</summary>
    public static void SaveMusic(float volume) => SetFloatAndFlush(MusicVolumeKey, volume);

    public static float LoadMusic() => Prefs.GetFloat(MusicVolumeKey, 0.5f);

    /// <summary>Saves the sound-effect volume (0 to 1) and flushes.</summary>
    public static void SaveSFX(float volume) => SetFloatAndFlush(SfxVolumeKey, volume);

    public static float LoadSFX() => Prefs.GetFloat(SfxVolumeKey, 0.75f);

    /// <summary>Saves the vibration setting (1 on, 0 off) and flushes.</summary>
    public static void SaveHaptic(int status) => SetIntAndFlush(HapticKey, status);

    public static int LoadHaptic() => Prefs.GetInt(HapticKey, 1);

    /// <summary>Saves the level of the upgrade <paramref name="abilityName"/> under its name followed by "_Level", and flushes.</summary>
    public static void SaveAbilityLevel(string abilityName, int level) => SetIntAndFlush(abilityName + AbilityLevelSuffix, level);

    /// <summary>The level of the upgrade <paramref name="abilityName"/>; 1 when never saved.</summary>
    public static int LoadAbilityLevel(string abilityName) => Prefs.GetInt(abilityName + AbilityLevelSuffix, 1);

    /// <summary>
    /// Local date and time the application last went to the background or the offline reward was
    /// last shown; empty text while never written. Writing flushes.
    /// </summary>
    public static string LastLogOutTime
    {
        get => Prefs.GetString(LastLogoutTimeKey, "");
        set
        {
            Prefs.SetString(LastLogoutTimeKey, value);
            Prefs.Save();
        }
    }

    /// <summary>Parts-upgrade stage of the first plane.</summary>
    public static int PlaneUpgrade
    {
        get => Prefs.GetInt(PlaneUpgradeKey, 0);
        set => Prefs.SetInt(PlaneUpgradeKey, value);
    }

    /// <summary>Parts-upgrade stage of the second plane.</summary>
    public static int PlaneUpgradePlaneTwo
    {
        get => Prefs.GetInt(PlaneUpgradePlaneTwoKey, 0);
        set => Prefs.SetInt(PlaneUpgradePlaneTwoKey, value);
    }

    /// <summary>Parts-upgrade stage of the third plane.</summary>
    public static int PlaneUpgradePlaneThree
    {
        get => Prefs.GetInt(PlaneUpgradePlaneThreeKey, 0);
        set => Prefs.SetInt(PlaneUpgradePlaneThreeKey, value);
    }

    /// <summary>Stage of the slingshot's visible parts.</summary>
    public static int SlingshotUpgrade
    {
        get => Prefs.GetInt(SlingshotUpgradeKey, 0);
        set => Prefs.SetInt(SlingshotUpgradeKey, value);
    }

    /// <summary>Booster upgrade level; 0 while the booster is locked.</summary>
    public static int BoosterLevel
    {
        get => Prefs.GetInt(BoosterLevelKey, 0);
        set => Prefs.SetInt(BoosterLevelKey, value);
    }

    /// <summary>Seconds one boost lasts.</summary>
    public static float BoosterTime
    {
        get => Prefs.GetFloat(BoosterTimeKey, 1.5f);
        set => Prefs.SetFloat(BoosterTimeKey, value);
    }

    /// <summary>Force along the plane's forward axis at every physics step of a boost.</summary>
    public static float BoosterForce
    {
        get => Prefs.GetFloat(BoosterForceKey, 6f);
        set => Prefs.SetFloat(BoosterForceKey, value);
    }

    /// <summary>Finished runs: one more each time the reward is collected and the main menu reloads. Only grows.</summary>
    public static int SessionCount
    {
        get => Prefs.GetInt(SessionCountKey, 0);
        set => Prefs.SetInt(SessionCountKey, value);
    }

    /// <summary>1 once the first-open event went to the attribution service.</summary>
    public static int FirstTimeUser
    {
        get => Prefs.GetInt(FirstTimeUserKey, 0);
        set => Prefs.SetInt(FirstTimeUserKey, value);
    }

    /// <summary>The remote configuration value "AdsDelay", in seconds.</summary>
    public static int AdsDelay
    {
        get => Prefs.GetInt(AdsDelayKey, 60);
        set => Prefs.SetInt(AdsDelayKey, value);
    }

    /// <summary>The remote configuration value "RecursiveIadReq".</summary>
    public static int RecursiveIadReq
    {
        get => Prefs.GetInt(RecursiveIadReqKey, 0);
        set => Prefs.SetInt(RecursiveIadReqKey, value);
    }

    /// <summary>0 at the start of every run, 1 once the joystick's onboarding event of that run was sent.</summary>
    public static int JoystickHoldFirstTime
    {
        get => Prefs.GetInt(JoystickHoldFirstTimeKey, 0);
        set => Prefs.SetInt(JoystickHoldFirstTimeKey, value);
    }

    /// <summary>1-based number of the next upgrade-tutorial step; 4 or more means the tutorial is over.</summary>
    public static int PowerupTutorial
    {
        get => Prefs.GetInt(PowerupTutorialKey, 1);
        set => Prefs.SetInt(PowerupTutorialKey, value);
    }

    /// <summary>1 once the joystick tutorial was completed.</summary>
    public static int JoystickTutorial
    {
        get => Prefs.GetInt(JoystickTutorialKey, 0);
        set => Prefs.SetInt(JoystickTutorialKey, value);
    }

    /// <summary>The selected plane, 1 to 3.</summary>
    public static int PlaneType
    {
        get => Prefs.GetInt(PlaneTypeKey, 1);
        set => Prefs.SetInt(PlaneTypeKey, value);
    }

    /// <summary>1 once a new plane was unlocked (hides the plane menu's lock overlay).</summary>
    public static int NewPlaneUnlock
    {
        get => Prefs.GetInt(NewPlaneUnlockKey, 0);
        set => Prefs.SetInt(NewPlaneUnlockKey, value);
    }

    /// <summary>The second plane was unlocked by watching a rewarded ad.</summary>
    public static bool PlaneOnAd
    {
        get => StoredBool.Decode(Prefs.GetInt(PlaneOnAdKey));
        set => Prefs.SetInt(PlaneOnAdKey, StoredBool.Encode(value));
    }

    /// <summary>The player pressed the rate button; the rate-us popup is not offered again.</summary>
    public static bool RateUsButtonPressed
    {
        get => StoredBool.Decode(Prefs.GetInt(RateUsButtonPressedKey));
        set => Prefs.SetInt(RateUsButtonPressedKey, StoredBool.Encode(value));
    }

    /// <summary>1 when the plane reached a chest and the chest screen is due; 0 again when it opens.</summary>
    public static int ShowChest
    {
        get => Prefs.GetInt(ShowChestKey, 0);
        set => Prefs.SetInt(ShowChestKey, value);
    }

    /// <summary>Environment chests still to hand out.</summary>
    public static int EnvironmentChest
    {
        get => Prefs.GetInt(EnvironmentChestKey, 3);
        set => Prefs.SetInt(EnvironmentChestKey, value);
    }

    /// <summary>1 after the player put a chest off; the next chest is then placed further on.</summary>
    public static int LoseChest
    {
        get => Prefs.GetInt(LoseChestKey, 0);
        set => Prefs.SetInt(LoseChestKey, value);
    }

    private static void SetIntAndFlush(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private static void SetFloatAndFlush(string key, float value)
    {
        Prefs.SetFloat(key, value);
        Prefs.Save();
    }
}
