using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;
using Skyfling.Game.Tests.Crash;

namespace Skyfling.Game.Tests.Distance;

/// <summary>
/// The end of a run, one physics step per frame: a plane (3.5 kg, no gravity, so it keeps the
/// velocity a test gives it) with its distance tracker and a flag finder on a child, a floor of
/// top height <see cref="FloorTop"/> under the track, the UI manager's end-of-run widgets, and a
/// speedometer that stays inactive until <see cref="Launch"/>, as in the game. The plane's
/// controller is there as the plane's handle and stays switched off.
/// </summary>
internal sealed class RunEndRig : IDisposable
{
    public const string BestDistanceKey = "BestDistance";
    public const string BestFlagHeightKey = "BestFlagHeight";
    public const float FloorTop = 2f;

    private readonly PrefsSandbox _sandbox = new(frameDelta: 0.02f);

    public RunEndRig()
    {
        GameLayers.Define();
        PlaneController.isPlaneCrashed = false;
        Journal = new RunJournal();
        Distance = DataAsset.Create<Int>("Distance");
        CurrentDistance = DataAsset.Create<Int>("CurrentDistance");
        FlagYPosTemp = DataAsset.Create<Float>("FlagYPosTemp");
        Upgrades = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
    }

    public HeadlessHarness Harness => _sandbox.Harness;

    public PrefsSandbox Sandbox => _sandbox;

    public RunJournal Journal { get; }

    public Int Distance { get; }

    public Int CurrentDistance { get; }

    public Float FlagYPosTemp { get; }

    public PlaneUpgradeData Upgrades { get; }

    /// <summary>Loaded from the store when the rig is built, so set a stored best before <see cref="Build"/>.</summary>
    public DBInt BestDistance { get; private set; } = null!;

    public DBFloat BestFlagHeight { get; private set; } = null!;

    public GameObject Plane { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public DistanceTracker Tracker { get; private set; } = null!;

    public FlagHandling Flag { get; private set; } = null!;

    public MeterHandler Meter { get; private set; } = null!;

    /// <summary>Only when built with the UI.</summary>
    public UIManager UI { get; private set; } = null!;

    public GameObject FlagPole { get; private set; } = null!;

    public GameObject Confetti { get; private set; } = null!;

    public Text KmhText { get; private set; } = null!;

    public RectTransform Needle { get; private set; } = null!;

    public GameObject Reward => UI.reward!;

    /// <summary>Builds the scene; without <paramref name="withUI"/> there is no UI manager.</summary>
    public RunEndRig Build(bool withUI = true)
    {
        BestDistance = DataAsset.Create<DBInt>("DistanceDB", v => v.Key = BestDistanceKey);
        BestFlagHeight = DataAsset.Create<DBFloat>("FlagYPosp", v => v.Key = BestFlagHeightKey);
        Harness.Create("Floor", go =>
        {
            go.tag = PlaneTriggerHandler.GroundTag;
            go.transform.position = new Vector3(0f, FloorTop - 0.5f, 500f);
            go.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 1200f);
        });
        if (withUI) BuildUI();
        BuildPlane();
        BuildMeter();
        return this;
    }

    /// <summary>Sends the plane off at <paramref name="velocity"/>: the launch event, then (unless told otherwise) the in-flight speedometer.</summary>
    public void Launch(Vector3 velocity, bool showMeter = true)
    {
        Body.velocity = velocity;
        Slingshot.StaticEvents.Raise<PlaneForceSystem>(nameof(PlaneForceSystem.planeReleased));
        if (showMeter) ShowMeter();
    }

    public void ShowMeter() => Meter.gameObject.SetActive(true);

    /// <summary>Runs until the end-of-run sequence starts; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool StepUntilSequenceStarts(float maxSeconds = 10f) =>
        Harness.StepUntil(() => Meter.isPanelShowed, (int)(maxSeconds / Harness.FrameDelta));

    public void Dispose()
    {
        Journal.Dispose();
        _sandbox.Dispose();
        PlaneController.isPlaneCrashed = false;
    }

    private void BuildUI() =>
        Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            var ui = go.AddComponent<UIManager>();
            var t = go.transform;
            ui.distanceText = UIFactory.CreateText("DistanceText", t, "0 M");
            ui.distanceText.gameObject.SetActive(false);
            ui.gainCoins = UIFactory.CreateText("GainCoins", t, "");
            ui.gainCoins.gameObject.SetActive(false);
            ui.boosterButton = Panel("BoosterButton", t, active: true);
            ui.newRecord = Panel("NewRecord", t, active: false);
            ui.engImageMultiplierSection = Panel("EngImageMultiplierSection", t, active: false);
            ui.coinsAnim = Panel("CoinsAnim", t, active: false);
            ui.reward = Panel("Reward", t, active: false);
            UI = ui;
        });

    private static GameObject Panel(string name, Transform parent, bool active)
    {
        var panel = UIFactory.CreateRect(name, parent).gameObject;
        panel.SetActive(active);
        return panel;
    }

    private void BuildPlane() =>
        Harness.Create("Plane", go =>
        {
            Plane = go;
            go.layer = GameLayers.Plane;
            go.transform.position = new Vector3(0f, FloorTop + 3f, 0f);
            Body = go.AddComponent<Rigidbody>();
            Body.mass = 3.5f;
            Body.useGravity = false;
            Body.constraints = RigidbodyConstraints.FreezeRotation;
            go.AddComponent<CapsuleCollider>().direction = 2;
            go.AddComponent<PlaneController>().enabled = false;
            Tracker = go.AddComponent<DistanceTracker>();
            Tracker.distance = Distance;
            Tracker.currentDistance = CurrentDistance;
            Tracker.distanceDB = BestDistance;
            Tracker.flagYPosTemp = FlagYPosTemp;
            Tracker.flagYPosp = BestFlagHeight;
            Tracker.currentValues = Upgrades;
            var flag = new GameObject("FlagFinder", go.transform);
            Flag = flag.AddComponent<FlagHandling>();
            Flag.FlagYPosTemp = FlagYPosTemp;
        });

    private void BuildMeter()
    {
        Harness.Create("FlagStand", go =>
        {
            go.transform.rotation = Quaternion.Euler(0f, 40f, 0f);
            FlagPole = new GameObject("FlagPoleBase1", go.transform);
            FlagPole.SetActive(false);
        });
        Confetti = Harness.Create("Confetti", go => go.SetActive(false));
        Harness.Create("Speedometer", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            KmhText = UIFactory.CreateText("Kmh", go.transform, "");
            Needle = UIFactory.CreateRect("Needle", go.transform);
            Meter = go.AddComponent<MeterHandler>();
            Meter.planeController = Plane.GetComponent<PlaneController>();
            Meter.targetRB = Body;
            Meter.kmhText = KmhText;
            Meter.needlePivot = Needle;
            Meter.maxAngle = -120f;
            Meter.minAngle = 120f;
            Meter.flagPoleBase1 = FlagPole;
            Meter.distanceDB = BestDistance;
            Meter.currentDistance = CurrentDistance;
            Meter.confettiParticle = Confetti;
            go.SetActive(false);
        });
    }
}
