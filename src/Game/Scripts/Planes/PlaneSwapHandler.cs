using System.Globalization;

/// <summary>
/// The main menu's plane panel: one select button and selected mark per plane, the lock overlay,
/// and plane 2's rewarded-video unlock. Choosing a plane builds its model, points the plane
/// upgrade button at it and rebuilds the current values from the defaults for that plane's level
/// and the slingshot's. Planes 1 and 3 are always selectable; plane 2 once its video was watched.
/// </summary>
public sealed class PlaneSwapHandler : Behaviour
{
    public const int PlaneCount = 3;

    /// <summary>The plane whose select button a rewarded video unlocks.</summary>
    public const int PlaneOnAdNumber = 2;

    /// <summary>The slingshot entries a plane change adds back, at most.</summary>
    public const int SlingshotEntriesRebuilt = 22;

    /// <summary>The plane upgrade button's display.</summary>
    public PowerupsUIHandler? powerUpUIHandler;

    /// <summary>The slingshot's increment table.</summary>
    public PlaneRewardsMeta? slingshotMeta;

    /// <summary>The slingshot's definition, for its level.</summary>
    public PowerupMeta? slingshotUpgrade;

    public PlaneUpgradeData? currentValues;

    /// <summary>Restarted on every plane change.</summary>
    public GameObject? swapBust;

    /// <summary>Shown while the preference "NewPlaneUnlock" is 0.</summary>
    public GameObject? lockOverly;

    public GameObject? planeMenu;
    public GameObject? showPlaneBtn;

    /// <summary>One selected mark per plane, index = plane number − 1.</summary>
    public GameObject[] selectedImages = [];

    /// <summary>One select button per plane, index = plane number − 1.</summary>
    public GameObject[] selectBtns = [];

    /// <summary>Plane 2's rewarded-video unlock button, over its select button.</summary>
    public GameObject? adClaimBtn;

    /// <summary>The booster card, pointed at the current plane's booster on every change.</summary>
    public BoosterUiHandler? boosterUiHandler;

    /// <summary>Each plane's definition, index = plane number − 1, for the level shown in its row.</summary>
    public PlaneUpgrade[] planeDefinitions = [];

    /// <summary>Each plane's level in its row, index = plane number − 1.</summary>
    public Text[] levelTexts = [];

    /// <summary>The level of plane <paramref name="planeNumber"/>; 0 for a plane the panel has no definition of.</summary>
    public int LevelOf(int planeNumber) => planeNumber >= 1 && planeNumber <= planeDefinitions.Length ? planeDefinitions[planeNumber - 1].currentLevel : 0;

    private static PlaneManager? Planes => PlaneManager.instance is { IsDestroyed: false } planes ? planes : null;

    protected override void Start()
    {
        UpdatePlaneUI(StoredChoice());
        UnlockUI();
    }

    /// <summary>The stored plane choice; one that is not a plane of the game (a damaged save) flies plane 1.</summary>
    private static int StoredChoice()
    {
        int chosen = PreferenceHandler.PlaneType;
        if (chosen is >= 1 and <= PlaneCount) return chosen;
        Log.Warning($"The stored plane choice {chosen} is not a plane of the game; plane 1 flies instead.");
        return 1;
    }

    /// <summary>Builds the plane and everything that hangs on it.</summary>
    public void UpdatePlaneUI(int planeType)
    {
        var planes = Planes;
        if (planes == null)
        {
            Log.Warning("The plane panel found no plane manager; no plane was built.");
            return;
        }
        planes.CurrentPlane(planeType);
        if (powerUpUIHandler != null)
        {
            powerUpUIHandler.gameObject.SetActive(true);
            powerUpUIHandler.powerupMeta = planes.PlanePowerUpMeta;
            powerUpUIHandler.onUIUpdate = planes.PlaneBoolEvent;
            powerUpUIHandler.UpdateUI(true);
            powerUpUIHandler.ChangeThumbnails(planeType);
        }
        ApplyPlaneUpgrades(planes.GetPlaneRewardsMeta, planes.PlaneUpgradeRef);
        var booster = planes.GetBoosterManager();
        booster?.ShowBoosterVisuals();
        if (boosterUiHandler != null) boosterUiHandler.boosterManager = booster;
        GameEvents.OnBoosterUpgradeEnable();
        GameEvents.InvokeOnPlabeSwap();
        Mark(selectedImages, planeType, active: true);
        Mark(selectBtns, planeType, active: false);
        if (PreferenceHandler.PlaneOnAd) SetActive(adClaimBtn, false);
        ApplySlingshotUpgrades();
    }

    /// <summary>The five handling values back to their defaults, then the plane's entries 0 … min(level, 45) − 1 added.</summary>
    public void ApplyPlaneUpgrades(PlaneRewardsMeta? rewardsMeta, PlaneUpgrade? upgrade)
    {
        if (currentValues == null) return;
        currentValues.ApplyDefaultValues();
        if (rewardsMeta != null && upgrade != null) AddEntries(rewardsMeta, Math.Min(upgrade.currentLevel, UpgradePlane.LastValueLevel));
    }

    /// <summary>The slingshot's entries 0 … min(level, 22) − 1 added.</summary>
    public void ApplySlingshotUpgrades()
    {
        if (currentValues == null || slingshotMeta == null || slingshotUpgrade == null) return;
        AddEntries(slingshotMeta, Math.Min(slingshotUpgrade.currentLevel, SlingshotEntriesRebuilt));
    }

    /// <summary>The lock overlay shows until the player has seen the planes once.</summary>
    public void UnlockUI() => SetActive(lockOverly, PreferenceHandler.NewPlaneUnlock == 0);

    /// <summary>A select button: plane <paramref name="planeNumber"/>, 1 to 3.</summary>
    public void SwapPlane(int planeNumber)
    {
        if (planeNumber is < 1 or > PlaneCount)
        {
            Log.Warning($"There is no plane {planeNumber} to choose; the plane stays as it is.");
            return;
        }
        // The choice and the plane's handling values it brings reach the disk as one save.
        using var batch = Prefs.Batch();
        SetActive(planeMenu, false);
        SetActive(showPlaneBtn, true);
        PreferenceHandler.PlaneType = planeNumber;
        Prefs.Save();
        SetActive(swapBust, false);
        SetActive(swapBust, true);
        UpdatePlaneUI(PreferenceHandler.PlaneType);
        GAHandler.LogDesignEvent(SelectedEvent());
    }

    /// <summary>The lock overlay's button: the planes are seen, the overlay goes for good.</summary>
    public void ActionOnPlaneUnlock()
    {
        PreferenceHandler.NewPlaneUnlock = 1;
        Prefs.Save();
        GAHandler.LogDesignEvent(SelectedEvent());
        UnlockUI();
    }

    public void OnPress_ShowPlane()
    {
        ShowLevels();
        SetActive(planeMenu, true);
        SetActive(showPlaneBtn, false);
        GAHandler.LogDesignEvent("Shop:Show");
    }

    public void OnPress_BackBtn()
    {
        SetActive(planeMenu, false);
        SetActive(showPlaneBtn, true);
    }

    /// <summary>Plane 2's unlock: a rewarded video when one is ready, else the no-video toast and a load.</summary>
    public void OnPress_ClaimBtn()
    {
        var mediation = MediationHandler.Instance;
        if (mediation != null && mediation.IsRewardedAdReady())
        {
            mediation.SetRewardedPlacement(CurrencyPlacement.PlaneOnAdReward);
            mediation.ShowRewardedVideo(PlaneOnAdUnlock);
            GAHandler.LogDesignEvent("Shop:UnlockPlaneOnRad");
            return;
        }
        GameEvents.OnNoAdsToastShow();
        mediation?.LoadRewardedVideo();
        GAHandler.LogDesignEvent("Shop:AdNotAvailable");
    }

    /// <summary>The video's reward: plane 2 unlocked for good and chosen at once.</summary>
    public void PlaneOnAdUnlock()
    {
        using var batch = Prefs.Batch();
        PreferenceHandler.PlaneOnAd = true;
        Prefs.Save();
        SetActive(adClaimBtn, false);
        SwapPlane(PlaneOnAdNumber);
    }

    private void ShowLevels()
    {
        for (int i = 0; i < levelTexts.Length; i++)
            if (levelTexts[i] is { IsDestroyed: false } text) text.text = "LEVEL " + LevelOf(i + 1).ToString(CultureInfo.InvariantCulture);
    }

    private static string SelectedEvent() => "Shop:PlaneSelected:" + PreferenceHandler.PlaneType.ToString(CultureInfo.InvariantCulture);

    private void AddEntries(PlaneRewardsMeta table, int count)
    {
        int available = Math.Min(count, table.rewardsMeta.Count);
        if (available < count) Log.Warning($"The increment table \"{table.name}\" has {table.rewardsMeta.Count} entries; {count} were asked for.");
        for (int i = 0; i < available; i++)
        {
            var step = table.rewardsMeta[i];
            currentValues!.ApplyUpgrade(step.slingshotForce, step.planeRotation, step.horizontalTilt, step.verticalTilt, step.yRotationThreshold);
        }
    }

    private static void Mark(GameObject[] objects, int planeType, bool active)
    {
        foreach (var go in objects) SetActive(go, !active);
        if (planeType >= 1 && planeType <= objects.Length) SetActive(objects[planeType - 1], active);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go is { IsDestroyed: false }) go.SetActive(active);
    }
}
