/// <summary>
/// The current upgrade values, one asset shared by the launch, the flight, the distance tracker
/// and the reward screen. Stored unclamped: each reader clamps to its own range. Every change
/// through <see cref="ApplyUpgrade"/> or <see cref="ApplyDefaultValues"/> is saved and flushed
/// at once under <see cref="PreferenceStoreKey"/>. Loads when enabled (at start-up).
/// </summary>
public sealed class PlaneUpgradeData : DataAsset
{
    public const string PreferenceStoreKey = "PlaneUpgradeData";

    public const float DefaultSlingshotForce = 56f;
    public const float DefaultPlaneRotation = 48f;
    public const float DefaultHorizontalTilt = 12f;
    public const float DefaultVerticalTilt = 0f;
    public const float DefaultYRotationThreshold = 0.08f;
    public const float DefaultIncomeMultiplier = 1f;

    public float slingshotForce = DefaultSlingshotForce;
    public float planeRotation = DefaultPlaneRotation;
    public float horizontalTilt = DefaultHorizontalTilt;
    public float verticalTilt = DefaultVerticalTilt;
    public float yRotationThreshold = DefaultYRotationThreshold;

    /// <summary>Coins per metre of distance.</summary>
    public float incomeMultiplier = DefaultIncomeMultiplier;

    /// <summary>
    /// Reads the saved values, or the defaults when nothing is saved. Saved text that does not read
    /// gives the defaults too, with a warning (a first start only says so), and is left in the store until the next change.
    /// </summary>
    public void LoadValues()
    {
        if (!Prefs.HasKey(PreferenceStoreKey))
        {
            SetDefaults();
            // A first start, not a fault.
            Log.Info("No save data found; using default values.");
            return;
        }
        string saved = Prefs.GetString(PreferenceStoreKey);
        try
        {
            CopyFrom(RewardsMetaJson.ReadValues(saved));
        }
        catch (FormatException ex)
        {
            SetDefaults();
            Log.Warning($"Saved upgrade values under \"{PreferenceStoreKey}\" cannot be read ({ex.Message}); using default values.");
            return;
        }
        Log.Info($"Upgrade values loaded: {saved}");
    }

    /// <summary>Writes the six values under <see cref="PreferenceStoreKey"/> and flushes; values that are not finite are refused and the stored ones kept.</summary>
    public void SaveValues()
    {
        string json;
        try
        {
            json = RewardsMetaJson.Write(ToRewardsMeta());
        }
        catch (ArgumentException)
        {
            Log.Error($"Upgrade values were not saved: one is not a finite number (force {slingshotForce}, rotation {planeRotation}, horizontal {horizontalTilt}, vertical {verticalTilt}, threshold {yRotationThreshold}, income {incomeMultiplier}).");
            return;
        }
        Prefs.SetString(PreferenceStoreKey, json);
        Prefs.Save();
    }

    /// <summary>Puts the five handling values back to their defaults, keeps the income multiplier, saves.</summary>
    public void ApplyDefaultValues()
    {
        SetHandlingDefaults();
        SaveValues();
    }

    /// <summary>Adds the five amounts to the five handling values, saves.</summary>
    public void ApplyUpgrade(float slingshotUpgradeValue, float planeRotationUpgradeValue, float horizontalTiltUpgradeValue, float verticalTiltUpgradeValue, float yRotationThresholdUpgradeValue)
    {
        slingshotForce += slingshotUpgradeValue;
        planeRotation += planeRotationUpgradeValue;
        horizontalTilt += horizontalTiltUpgradeValue;
        verticalTilt += verticalTiltUpgradeValue;
        yRotationThreshold += yRotationThresholdUpgradeValue;
        SaveValues();
    }

    protected override void OnEnable() => LoadValues();

    private void SetDefaults()
    {
        SetHandlingDefaults();
        incomeMultiplier = DefaultIncomeMultiplier;
    }

    private void SetHandlingDefaults()
    {
        slingshotForce = DefaultSlingshotForce;
        planeRotation = DefaultPlaneRotation;
        horizontalTilt = DefaultHorizontalTilt;
        verticalTilt = DefaultVerticalTilt;
        yRotationThreshold = DefaultYRotationThreshold;
    }

    private RewardsMeta ToRewardsMeta() => new()
    {
        slingshotForce = slingshotForce,
        planeRotation = planeRotation,
        horizontalTilt = horizontalTilt,
        verticalTilt = verticalTilt,
        yRotationThreshold = yRotationThreshold,
        incomeMultiplier = incomeMultiplier,
    };

    private void CopyFrom(RewardsMeta values)
    {
        slingshotForce = values.slingshotForce;
        planeRotation = values.planeRotation;
        horizontalTilt = values.horizontalTilt;
        verticalTilt = values.verticalTilt;
        yRotationThreshold = values.yRotationThreshold;
        incomeMultiplier = values.incomeMultiplier;
    }
}
