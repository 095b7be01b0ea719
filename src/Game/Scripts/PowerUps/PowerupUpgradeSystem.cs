using BaseArchitecture.Events;

/// <summary>
/// The main menu's upgrade buttons' logic: it builds the slingshot and income powerups before its
/// first frame, restores the slingshot's look, and runs each button's press through
/// <see cref="UpgradeManager"/>. The plane's powerup is the current plane's, taken from the plane
/// manager at each press. Every reference is optional: a missing one skips its step.
/// </summary>
public sealed class PowerupUpgradeSystem : Behaviour
{
    private const string ClickSound = "TapToPlay";

    /// <summary>The slingshot's definition (a <see cref="SlingShotRewards"/>).</summary>
    public PowerupMeta? slingshotData;

    public PowerupMeta? incomeMultiplierData;

    /// <summary>The coin wallet.</summary>
    public EconomyManager? priceManager;

    public UpgradeManager? upgradeManager;
    public Powerup? slingshot;
    public Powerup? incomeMultiplier;

    /// <summary>Raised after each slingshot upgrade: true when paid, false when by video.</summary>
    public GameEventWithBool? onSlingShotUIUpdate;

    /// <summary>Raised after each income upgrade: true when paid, false when by video.</summary>
    public GameEventWithBool? onIncomeMultiplierUIUpdate;

    /// <summary>Where the coins of a paid upgrade start flying (the coin counter).</summary>
    public Transform? spawnPoint;

    public CurrencyAnimationHandler? currencyAnimationHandlerSlingshot;
    public CurrencyAnimationHandler? currencyAnimationHandlerPlane;
    public CurrencyAnimationHandler? currencyAnimationHandlerIncomeMultiplier;

    public Transform? targetPointSlingshot;
    public Transform? targetPointPlane;
    public Transform? targetPointIncomeMultiplier;

    /// <summary>Handed to plane upgrades, which do not use it: the plane's parts handler shows the plane's parts.</summary>
    public List<RewardedParts> rewardedPlaneParts = new();

    /// <summary>The slingshot's visual stages; entry k belongs to level k + 1 (at least 22 entries).</summary>
    public List<RewardedParts> rewardedSlingshotParts = new();

    private static PlaneManager? Planes => PlaneManager.instance is { IsDestroyed: false } planes ? planes : null;

    public void InitializeUpgradeSystem()
    {
        upgradeManager = new UpgradeManager();
        slingshot = slingshotData != null ? new UpgradeSlingshot(slingshotData) : null;
        incomeMultiplier = incomeMultiplierData != null ? new UpgradeIncomeMultiplier(incomeMultiplierData) : null;
        ApplyCurrentRewards();
    }

    /// <summary>Only the slingshot has a look to restore; the values are already loaded.</summary>
    public void ApplyCurrentRewards()
    {
        ApplyCurrentReward(slingshot, rewardedSlingshotParts);
        ApplyCurrentReward(Planes?.PlanePowerUp, rewardedPlaneParts);
        ApplyCurrentReward(incomeMultiplier, null);
    }

    public void ApplyCurrentReward(Powerup? powerup, List<RewardedParts>? rewardedParts)
    {
        if (powerup != null) Upgrades.ApplyCurrentUpgrade(powerup, rewardedParts);
    }

    /// <summary>The slingshot button.</summary>
    public void OnSlingshotClicked() =>
        HandlePowerupUpgrade(slingshot, onSlingShotUIUpdate, currencyAnimationHandlerSlingshot, PositionOf(targetPointSlingshot), rewardedSlingshotParts);

    /// <summary>The plane button: the current plane's powerup and UI event.</summary>
    public void PlaneUpgradeClicked() =>
        HandlePowerupUpgrade(Planes?.PlanePowerUp, Planes?.PlaneBoolEvent, currencyAnimationHandlerPlane, PositionOf(targetPointPlane), rewardedPlaneParts);

    /// <summary>The income button.</summary>
    public void OnIncomeMultiplierClicked() =>
        HandlePowerupUpgrade(incomeMultiplier, onIncomeMultiplierUIUpdate, currencyAnimationHandlerIncomeMultiplier, PositionOf(targetPointIncomeMultiplier), null);

    public void HandlePowerupUpgrade(Powerup? powerup, GameEventWithBool? uiEvent, CurrencyAnimationHandler? animationHandler, Vector3 targetPosition, List<RewardedParts>? rewardedParts)
    {
        TryUpgrade(powerup, uiEvent, animationHandler, PositionOf(spawnPoint), targetPosition, rewardedParts);
        PlaySound();
    }

    public void TryUpgrade(Powerup? powerup, GameEventWithBool? uiEvent, CurrencyAnimationHandler? animationHandler, Vector3 spawnPosition, Vector3 targetPosition, List<RewardedParts>? rewardedParts)
    {
        if (powerup == null)
        {
            Log.Warning($"Upgrade pressed on \"{name}\" with no powerup behind the button; nothing happens.");
            return;
        }
        if (priceManager == null)
        {
            Log.Warning($"Upgrade pressed on \"{name}\" with no coin wallet; nothing happens.");
            return;
        }
        Upgrades.TryUpgrade(powerup, priceManager, uiEvent, animationHandler, spawnPosition, targetPosition, rewardedParts);
    }

    /// <summary>The tap feedback of every upgrade press: the click sound and, when the player allows it, a light vibration.</summary>
    public void PlaySound()
    {
        SoundManager.OnPlaySound?.Invoke(ClickSound);
        PlayVibration();
    }

    /// <summary>A light vibration of 50 ms when the "Haptic" setting is on.</summary>
    public void PlayVibration() => HapticFeedback.LightIfEnabled();

    /// <summary>The chest's reward: one plane level for nothing. Without a current plane nothing happens.</summary>
    public void FreeUpgradePlane()
    {
        var planes = Planes;
        if (planes?.PlanePowerUp is not { } plane)
        {
            Log.Warning("A free plane upgrade was asked for with no current plane; nothing happens.");
            return;
        }
        Upgrades.FreeUpgrade(plane, planes.PlaneBoolEvent, rewardedPlaneParts);
    }

    protected override void Start() => InitializeUpgradeSystem();

    /// <summary>The chest can hand out its reward before this component's first frame.</summary>
    private UpgradeManager Upgrades => upgradeManager ??= new UpgradeManager();

    private static Vector3 PositionOf(Transform? point) => point ? point!.position : Vector3.Zero;
}
