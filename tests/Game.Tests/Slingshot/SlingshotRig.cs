using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Slingshot;

/// <summary>
/// A slingshot as the game scene lays it out, built in code: a root with <see cref="PlaneForceSystem"/>,
/// its anchor at (0, 1.5, 0), a drag handle (trigger box) resting 1 m behind it, the plane resting at
/// the anchor (mass 3.5, drag 0.05, no gravity, with its flight controller and trigger handler), a
/// main camera behind and above, the UI manager's back button and drag tutorial, a hidden flight
/// joystick and a plane manager reporting the plane level. One physics step per frame (0.02 s).
/// Records every sound callback and every <see cref="PlaneForceSystem.planeReleased"/>.
/// </summary>
internal sealed class SlingshotRig : IDisposable
{
    public const float PlaneMass = 3.5f;
    public static readonly Vector3 AnchorPosition = new(0f, 1.5f, 0f);
    public static readonly Vector3 HandleRest = new(0f, 1.5f, -1f);

    private readonly PrefsSandbox _sandbox = new(frameDelta: 0.02f);
    private readonly Camera _camera;

    public SlingshotRig(float slingshotForce = 100f, float glideSeconds = 0.2f, int planeLevel = 7, float handleX = 0f)
    {
        SoundManager.OnPlaySound += RecordPlay;
        SoundManager.OnPlayMachineSFX += RecordMachine;
        SoundManager.OnStopMachineSFX += RecordStopMachine;
        SoundManager.OnPlayHoldBack += RecordHoldBack;
        SoundManager.OnStopHoldBack += RecordStopHoldBack;
        PlaneForceSystem.planeReleased += RecordRelease;

        UpgradeData = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
        UpgradeData.slingshotForce = slingshotForce;
        GlideSeconds = DataAsset.Create<Float>("smoothBackPosTime", f => f.DefaultValue = glideSeconds);
        PlaneDefinition = DataAsset.Create<PlaneUpgrade>("Plane_1");
        PlaneDefinition.currentLevel = planeLevel;

        _camera = Harness.Create("Main Camera", go =>
        {
            go.tag = "MainCamera";
            go.transform.position = new Vector3(0f, 8f, -14f);
            go.transform.LookAt(new Vector3(0f, 1.5f, -2.5f));
        }).AddComponent<Camera>();

        Harness.Create("UI", go =>
        {
            UI = go.AddComponent<UIManager>();
            UI.backBtn = new GameObject("BackButton", go.transform);
            UI.dragTutorial = new GameObject("DragTutorial", go.transform);
            Joystick = new GameObject("Joystick", go.transform).AddComponent<Joystick>();
            Joystick.gameObject.SetActive(false);
        });

        Root = Harness.Create("Slingshot", go =>
        {
            Slingshot = go.AddComponent<PlaneForceSystem>();
            Anchor = new GameObject("InitialPosition", go.transform).transform;
            Anchor.position = AnchorPosition;

            var handle = new GameObject("DragHandle", go.transform);
            handle.transform.position = HandleRest with { X = handleX };
            var grip = handle.AddComponent<BoxCollider>();
            grip.size = new Vector3(0.4f, 0.4f, 0.4f);
            grip.isTrigger = true;
            Handle = handle.AddComponent<DragObject>();

            var plane = new GameObject("Plane", go.transform);
            plane.transform.position = AnchorPosition;
            plane.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.3f, 1f);
            Body = plane.AddComponent<Rigidbody>();
            Body.mass = PlaneMass;
            Body.drag = 0.05f;
            Body.useGravity = false;
            Trigger = plane.AddComponent<PlaneTriggerHandler>();
            Controller = plane.AddComponent<PlaneController>();
            Controller.planeUpgradeData = UpgradeData;
            Controller.variableJoystick = Joystick;
            plane.AddComponent<PlanePowerUps>().planeUpgradeRef = PlaneDefinition;

            Slingshot.InitialPosition = Anchor;
            Slingshot.planeObject = plane;
            Slingshot.planeUpgradeData = UpgradeData;
            Slingshot.dragObject = handle;
            Slingshot.smoothBackPosTime = GlideSeconds;
        });

        Harness.Create("PlaneManager", go => go.AddComponent<PlaneManager>().currentPlane = Body.gameObject);
        Harness.Step();
    }

    public HeadlessHarness Harness => _sandbox.Harness;

    public GameObject Root { get; }

    public PlaneForceSystem Slingshot { get; private set; } = null!;

    public Transform Anchor { get; private set; } = null!;

    public DragObject Handle { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public Transform Plane => Body.transform;

    public PlaneController Controller { get; private set; } = null!;

    public PlaneTriggerHandler Trigger { get; private set; } = null!;

    public UIManager UI { get; private set; } = null!;

    public Joystick Joystick { get; private set; } = null!;

    public PlaneUpgradeData UpgradeData { get; }

    public PlaneUpgrade PlaneDefinition { get; }

    public Float GlideSeconds { get; }

    /// <summary>Every sound callback raised, as "callback:clip" (or just "callback" for the stops).</summary>
    public List<string> Sounds { get; } = new();

    public int Releases { get; private set; }

    public bool HintsShown => UI.backBtn!.activeSelf && UI.dragTutorial!.activeSelf;

    public bool HintsHidden => !UI.backBtn!.activeSelf && !UI.dragTutorial!.activeSelf;

    /// <summary>Holds the handle at <paramref name="z"/> as a finger would and lets one frame run.</summary>
    public void HoldHandleAt(float z)
    {
        Handle.transform.position = Handle.transform.position with { Z = z };
        Handle.isDragging = true;
        Harness.Step();
    }

    /// <summary>Lets go of a handle held by <see cref="HoldHandleAt"/> and lets one frame run.</summary>
    public void LetGo()
    {
        Handle.isDragging = false;
        Harness.Step();
    }

    public Vector2 ScreenPoint(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A finger goes down over <paramref name="world"/> (the touch begins in the next frame).</summary>
    public void TouchDown(Vector3 world)
    {
        Harness.PointerDown(ScreenPoint(world));
        Harness.Step();
    }

    public void TouchMove(Vector3 world)
    {
        Harness.PointerMove(ScreenPoint(world));
        Harness.Step();
    }

    public void TouchUp()
    {
        Harness.PointerUp();
        Harness.Step();
    }

    /// <summary>Holds the gamepad stick; the flight joystick reads it while no finger drives it.</summary>
    public void SetStick(float horizontal, float vertical)
    {
        Harness.Devices.GamepadConnected = true;
        Harness.Devices.GamepadStick = new Vector2(horizontal, vertical);
    }

    /// <summary>
    /// What the plane's trigger handler does at "Fly2" that the controller depends on, with the plane
    /// high above the track at <paramref name="rotation"/>, flying at <paramref name="velocity"/>
    /// (default 20 m/s down the track).
    /// </summary>
    public void StartControlledFlight(Quaternion? rotation = null, Vector3? velocity = null)
    {
        Handle.gameObject.SetActive(false);
        Plane.SetParent(null);
        Plane.SetPositionAndRotation(new Vector3(0f, 50f, 30f), rotation ?? Quaternion.Identity);
        Body.velocity = velocity ?? new Vector3(0f, 0f, 20f);
        Joystick.gameObject.SetActive(true);
        Trigger.checkCollision = true;
        Controller.enabled = true;
    }

    public void Dispose()
    {
        SoundManager.OnPlaySound -= RecordPlay;
        SoundManager.OnPlayMachineSFX -= RecordMachine;
        SoundManager.OnStopMachineSFX -= RecordStopMachine;
        SoundManager.OnPlayHoldBack -= RecordHoldBack;
        SoundManager.OnStopHoldBack -= RecordStopHoldBack;
        PlaneForceSystem.planeReleased -= RecordRelease;
        _sandbox.Dispose();
        UIManager.instance = null;
        PlaneManager.instance = null;
    }

    private void RecordPlay(string clip) => Sounds.Add("OnPlaySound:" + clip);

    private void RecordMachine(string clip) => Sounds.Add("OnPlayMachineSFX:" + clip);

    private void RecordStopMachine() => Sounds.Add("OnStopMachineSFX");

    private void RecordHoldBack(string clip) => Sounds.Add("OnPlayHoldBack:" + clip);

    private void RecordStopHoldBack() => Sounds.Add("OnStopHoldBack");

    private void RecordRelease() => Releases++;
}
