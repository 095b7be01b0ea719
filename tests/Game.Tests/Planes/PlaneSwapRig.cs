using BaseArchitecture.Events;
using Skyfling.Engine.Testing;
using Skyfling.Game.Tests.Sdks;
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Planes;

/// <summary>
/// The plane panel on a fresh store with the service doubles and the real ad front: three plane
/// templates (each a body with its <see cref="PlanePowerUps"/>: definition "PlaneN" and a 45-entry
/// table whose entry k adds k + 1 to the rotation), a 24-entry slingshot table whose entry k adds
/// 100 × (k + 1) to the force, the plane manager, and the <see cref="PlaneSwapHandler"/> with one
/// select button and mark per plane, the unlock button, the lock overlay and the swap burst.
/// </summary>
internal sealed class PlaneSwapRig : IDisposable
{
    public const int PlaneEntries = 45;
    public const int SlingshotEntries = 24;

    private readonly SdkSandbox _sdk = new();

    public PlaneSwapRig(int sessionCount = 5)
    {
        _sdk.CreateAdsManager(sessionCount);
        Values = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
        var slingshotTable = Table("slingshot", SlingshotEntries, k => new RewardsMeta { slingshotForce = 100f * (k + 1) });
        Slingshot = DataAsset.Create<SlingShotRewards>("Slingshot", a =>
        {
            a.powerupName = "Slingshot";
            a.reward = Values;
            a.slingshotRewardsMeta = slingshotTable;
        });
        Planes = Enumerable.Range(1, PlaneSwapHandler.PlaneCount).Select(n => DataAsset.Create<PlaneUpgrade>($"Plane{n}", a =>
        {
            a.powerupName = $"Plane{n}";
            a.reward = Values;
            a.rewardsMeta = Table($"plane{n}", PlaneEntries, k => new RewardsMeta { planeRotation = k + 1 });
        })).ToList();
        foreach (int n in Enumerable.Range(1, PlaneSwapHandler.PlaneCount))
        {
            var definition = Planes[n - 1];
            var uiEvent = DataAsset.Create<GameEventWithBool>($"Plane{n}UIUpdate");
            Resources.Register(PlaneManager.TemplatePath(n), () =>
            {
                var body = new GameObject($"Plane_{n}");
                var holder = body.AddComponent<PlanePowerUps>();
                holder.planeUpgrade = definition;
                holder.planeUpgradeRef = definition;
                holder.planeRewardsMeta = definition.rewardsMeta;
                holder.onPlaneUIUpdate = uiEvent;
                return body;
            });
        }
        Manager = Harness.Create("PlaneManager", go => go.AddComponent<PlaneManager>().PlaneParent = go.transform).GetComponent<PlaneManager>()!;
        GameEvents.OnPlaneSwap += CountSwap;
        GameEvents.onNoAdsToastShow += CountToast;
    }

    public HeadlessHarness Harness => _sdk.Harness;

    public FakeAdMediation Mediation => _sdk.Ads;

    public RecordingAnalytics Analytics => _sdk.Analytics;

    public PlaneUpgradeData Values { get; }

    public SlingShotRewards Slingshot { get; }

    public IReadOnlyList<PlaneUpgrade> Planes { get; }

    public PlaneManager Manager { get; }

    public GameObject[] Marks { get; private set; } = [];

    public GameObject[] Selects { get; private set; } = [];

    public GameObject Unlock { get; private set; } = null!;

    public GameObject LockOverlay { get; private set; } = null!;

    public GameObject Menu { get; private set; } = null!;

    public GameObject ShowButton { get; private set; } = null!;

    public int Swaps { get; private set; }

    public int Toasts { get; private set; }

    /// <summary>The design events of the panel, in order.</summary>
    public IEnumerable<string> ShopEvents => Analytics.DesignEvents.Where(e => e.StartsWith("Shop:", StringComparison.Ordinal));

    /// <summary>The plane number of the current model, or 0 without one.</summary>
    public int CurrentPlaneNumber => Manager.currentPlane is { IsDestroyed: false } plane ? int.Parse(plane.name["Plane_".Length..], System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>The panel, awake; it builds the stored plane on its first frame.</summary>
    public PlaneSwapHandler CreatePanel()
    {
        var handler = Harness.Create("PlanePanel", go =>
        {
            var h = go.AddComponent<PlaneSwapHandler>();
            h.currentValues = Values;
            h.slingshotMeta = Slingshot.slingshotRewardsMeta;
            h.slingshotUpgrade = Slingshot;
            Marks = Enumerable.Range(1, 3).Select(n => new GameObject($"Selected{n}", go.transform)).ToArray();
            Selects = Enumerable.Range(1, 3).Select(n => new GameObject($"Select{n}", go.transform)).ToArray();
            Unlock = new GameObject("Unlock", go.transform);
            LockOverlay = new GameObject("Lock", go.transform);
            Menu = new GameObject("Menu", go.transform);
            ShowButton = new GameObject("Show", go.transform);
            h.selectedImages = Marks;
            h.selectBtns = Selects;
            h.adClaimBtn = Unlock;
            h.lockOverly = LockOverlay;
            h.planeMenu = Menu;
            h.showPlaneBtn = ShowButton;
            h.swapBust = new GameObject("Burst", go.transform);
        }).GetComponent<PlaneSwapHandler>()!;
        Harness.Step();
        return handler;
    }

    /// <summary>The player watched the video to the end: the service reports the reward and the front grants it 0.3 s later.</summary>
    public void EarnReward()
    {
        Mediation.DeliverReward();
        Harness.StepSeconds(0.5f);
    }

    public void Dispose()
    {
        GameEvents.OnPlaneSwap -= CountSwap;
        GameEvents.onNoAdsToastShow -= CountToast;
        _sdk.Dispose();
    }

    private static PlaneRewardsMeta Table(string name, int entries, Func<int, RewardsMeta> entry) =>
        DataAsset.Create<PlaneRewardsMeta>(name, t => t.rewardsMeta = Enumerable.Range(0, entries).Select(entry).ToList());

    private void CountSwap() => Swaps++;

    private void CountToast() => Toasts++;
}
