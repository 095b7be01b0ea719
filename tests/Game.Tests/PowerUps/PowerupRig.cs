using BaseArchitecture.Events;
using Skyfling.Engine.Testing;
using Skyfling.Game.Tests.Sdks;
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.PowerUps;

/// <summary>
/// The upgrade flow on a fresh store with every outside service replaced by its double and the
/// real ad front over the scriptable mediation service: a wallet, the current values, the
/// slingshot (24-entry table), the income and a current plane (45-entry table) with their UI
/// events, 25 slingshot stages (stage k shows "Stage k" and hides "Stage k−1") and the menu's
/// <see cref="PowerupUpgradeSystem"/>. It journals every event the flow raises.
/// </summary>
internal sealed class PowerupRig : IDisposable
{
    public const int SlingshotEntries = 24;
    public const int PlaneEntries = 45;
    public const int SlingshotStages = 25;

    private readonly SdkSandbox _sdk = new();

    public PowerupRig(int coins = 300, int sessionCount = 5, int slingshotEntries = SlingshotEntries, int planeEntries = PlaneEntries)
    {
        Ads = _sdk.CreateAdsManager(sessionCount);
        Values = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
        Wallet = DataAsset.Create<EconomyManager>("Wallet");
        Wallet.totalPrice = coins;
        var slingshotTable = Table("slingshot", slingshotEntries, k => new RewardsMeta { slingshotForce = 1f + k, planeRotation = 0.5f });
        PlaneTable = Table("plane", planeEntries, k => new RewardsMeta { planeRotation = 0.25f, horizontalTilt = 0.1f, yRotationThreshold = 0.001f * (k + 1) });
        Slingshot = Definition<SlingShotRewards>("Slingshot", CurrencyPlacement.LaunchpadUpgrade, a => a.slingshotRewardsMeta = slingshotTable);
        Income = Definition<PowerupMeta>("IncomeMultiplier", CurrencyPlacement.IncomeUpgrade);
        Plane = Definition<PlaneUpgrade>("PlaneOne", CurrencyPlacement.PlaneUpgrade, a => a.rewardsMeta = PlaneTable);
        SlingshotEvent = Event("SlingshotUIUpdate");
        IncomeEvent = Event("IncomeUIUpdate");
        PlaneEvent = Event("PlaneUIUpdate");

        Harness.Create("PlaneManager", go =>
        {
            var plane = new GameObject("Plane_1", go.transform);
            var holder = plane.AddComponent<PlanePowerUps>();
            holder.planeUpgrade = Plane;
            holder.planeUpgradeRef = Plane;
            holder.onPlaneUIUpdate = PlaneEvent;
            go.AddComponent<PlaneManager>().currentPlane = plane;
        });
        var stageRoot = Harness.Create("SlingshotStages").transform;
        StageObjects = Enumerable.Range(0, SlingshotStages).Select(k => new GameObject($"Stage{k}", stageRoot)).ToList();
        foreach (var stage in StageObjects) stage.SetActive(false);
        Stages = Enumerable.Range(0, SlingshotStages).Select(k => new RewardedParts
        {
            enableParts = [StageObjects[k]],
            disableParts = k > 0 ? [StageObjects[k - 1]] : [],
        }).ToList();

        GameEvents.onRampAction += CountRamp;
        GameEvents.onBoosterUpgradeEnable += CountBooster;
        GameEvents.planePartsUpgrade += RecordPartsDelay;
        GameEvents.onNoAdsToastShow += CountToast;
        PowerupsUIHandler.planeLevelUp += RecordLevelUp;
    }

    public HeadlessHarness Harness => _sdk.Harness;

    public FakeAdMediation Mediation => _sdk.Ads;

    public RecordingAnalytics Analytics => _sdk.Analytics;

    public TestServices Services => _sdk.Services;

    public MaxAdsManager Ads { get; }

    public PlaneUpgradeData Values { get; }

    public EconomyManager Wallet { get; }

    public PlaneRewardsMeta PlaneTable { get; }

    public SlingShotRewards Slingshot { get; }

    public PowerupMeta Income { get; }

    public PlaneUpgrade Plane { get; }

    public GameEventWithBool SlingshotEvent { get; }

    public GameEventWithBool IncomeEvent { get; }

    public GameEventWithBool PlaneEvent { get; }

    public List<GameObject> StageObjects { get; }

    public List<RewardedParts> Stages { get; }

    /// <summary>Each raise of a UI event, as "event name=flag".</summary>
    public List<string> UiEvents { get; } = new();

    public List<bool> LevelUps { get; } = new();

    public List<float> PartsDelays { get; } = new();

    public int Ramps { get; private set; }

    public int BoosterRefreshes { get; private set; }

    public int Toasts { get; private set; }

    /// <summary>The design events of the upgrade buttons, in order.</summary>
    public IEnumerable<string> MenuEvents => Analytics.DesignEvents.Where(e => e.StartsWith("MainMenu:", StringComparison.Ordinal));

    /// <summary>The index of the one slingshot stage object shown, or −1 when none or several are.</summary>
    public int ShownStage => StageObjects.Count(s => s.activeSelf) == 1 ? StageObjects.FindIndex(s => s.activeSelf) : -1;

    /// <summary>The menu component, awake; it builds its powerups on its first frame.</summary>
    public PowerupUpgradeSystem CreateSystem(Action<PowerupUpgradeSystem>? configure = null)
    {
        var system = Harness.Create("UpgradeSystem", go =>
        {
            var s = go.AddComponent<PowerupUpgradeSystem>();
            s.slingshotData = Slingshot;
            s.incomeMultiplierData = Income;
            s.priceManager = Wallet;
            s.onSlingShotUIUpdate = SlingshotEvent;
            s.onIncomeMultiplierUIUpdate = IncomeEvent;
            s.rewardedSlingshotParts = Stages;
            configure?.Invoke(s);
        }).GetComponent<PowerupUpgradeSystem>()!;
        Harness.Step();
        return system;
    }

    /// <summary>The player watched the video to the end: the service reports the reward and the front grants it 0.3 s later.</summary>
    public void EarnReward()
    {
        Mediation.DeliverReward();
        Harness.StepSeconds(0.5f);
    }

    /// <summary>Reads the store back from disk, as a new process would.</summary>
    public void KillAndRestart() => _sdk.KillAndRestart();

    public void Dispose()
    {
        GameEvents.onRampAction -= CountRamp;
        GameEvents.onBoosterUpgradeEnable -= CountBooster;
        GameEvents.planePartsUpgrade -= RecordPartsDelay;
        GameEvents.onNoAdsToastShow -= CountToast;
        PowerupsUIHandler.planeLevelUp -= RecordLevelUp;
        _sdk.Dispose();
    }

    private T Definition<T>(string name, CurrencyPlacement placement, Action<T>? configure = null) where T : PowerupMeta, new() =>
        DataAsset.Create<T>(name, a =>
        {
            a.powerupName = name;
            a.placement = placement;
            a.reward = Values;
            configure?.Invoke(a);
        });

    private GameEventWithBool Event(string name)
    {
        var uiEvent = DataAsset.Create<GameEventWithBool>(name);
        uiEvent.Handler += flag => UiEvents.Add($"{name}={flag}");
        return uiEvent;
    }

    private static PlaneRewardsMeta Table(string name, int entries, Func<int, RewardsMeta> entry) =>
        DataAsset.Create<PlaneRewardsMeta>(name, t => t.rewardsMeta = Enumerable.Range(0, entries).Select(entry).ToList());

    private void CountRamp() => Ramps++;

    private void CountBooster() => BoosterRefreshes++;

    private void RecordPartsDelay(float delay) => PartsDelays.Add(delay);

    private void CountToast() => Toasts++;

    private void RecordLevelUp(bool paid) => LevelUps.Add(paid);
}
