using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Crash;

/// <summary>
/// A small crash scene, one physics step per frame: a plane body (3.5 kg, launch box plus a
/// disabled flight capsule, rotation frozen) with a left and a right wing (trigger parts) and a
/// tail (a solid part that gets its joint at "Fly2"); a "Ground"-tagged floor around x = 0; and,
/// side by side further along x, an untagged rock, a solid box on the layer "Water", a water
/// volume, an untagged volume and a "Ground"-tagged post. The "Fly2" volume floats at y = 20 over the floor. A UI manager
/// holds the flight widgets, and the effect pools are filled from two registered templates.
/// Set preferences on <see cref="Sandbox"/> only before <see cref="Build"/>.
/// </summary>
internal sealed class CrashRig : IDisposable
{
    public const float PlaneMass = 3.5f;
    public const int PoolSize = 10;
    public static readonly Vector3 Fly2Centre = new(0f, 20f, 0f);
    public static readonly Vector3 TailOffset = new(0f, 0.3f, -1.3f);

    /// <summary>Under the tail's rear half of a plane at x = 150, z = 0, behind the body's capsule.</summary>
    public static readonly Vector3 PostCentre = new(150f, -0.5f, -1.45f);

    private readonly PrefsSandbox _sandbox = new(frameDelta: 0.02f);

    public CrashRig()
    {
        PlaneController.isPlaneCrashed = false;
        Journal = new RunJournal();
    }

    public HeadlessHarness Harness => _sandbox.Harness;

    public PrefsSandbox Sandbox => _sandbox;

    public RunJournal Journal { get; }

    public GameObject Plane { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public PlaneTriggerHandler Handler { get; private set; } = null!;

    public PlaneController Controller { get; private set; } = null!;

    public BoxCollider LaunchBox { get; private set; } = null!;

    public CapsuleCollider FlightCapsule { get; private set; } = null!;

    public DetachParts LeftWing { get; private set; } = null!;

    public DetachParts RightWing { get; private set; } = null!;

    public DetachParts Tail { get; private set; } = null!;

    public GameObject LeftTrail { get; private set; } = null!;

    public ParticlePoolManager Pools { get; private set; } = null!;

    /// <summary>Only when built with the UI.</summary>
    public UIManager UI { get; private set; } = null!;

    public Dictionary<Obstacle, Collider> Obstacles { get; } = new();

    public Collider Ground => Obstacles[Obstacle.Ground];

    /// <summary>
    /// Builds the scene with the plane resting on the floor; it wakes now and starts on the next
    /// frame. Without <paramref name="withUI"/> there is no UI manager; without
    /// <paramref name="withEffectTemplates"/> the pools have nothing to copy.
    /// </summary>
    public CrashRig Build(bool withUI = true, bool withEffectTemplates = true)
    {
        Resources.Register("Effects/Dust", () => new GameObject("Dust"));
        Resources.Register("Effects/Splash", () => new GameObject("Splash"));
        Harness.Create("Effects", go =>
        {
            var pools = go.AddComponent<ParticlePoolManager>();
            if (withEffectTemplates)
            {
                pools.particleTemplate1 = Resources.Load("Effects/Dust");
                pools.particleTemplate2 = Resources.Load("Effects/Splash");
            }
            pools.particleParent1 = new GameObject("DustPool", go.transform).transform;
            pools.particleParent2 = new GameObject("SplashPool", go.transform).transform;
            Pools = pools;
        });
        BuildWorld();
        if (withUI) BuildUI();
        BuildPlane();
        return this;
    }

    /// <summary>Puts the plane into the "Fly2" volume at rest and runs until controlled flight has begun.</summary>
    public void PassFly2()
    {
        Place(Fly2Centre, Vector3.Zero);
        Assert.True(Harness.StepUntil(() => Handler.checkCollision, maxFrames: 5), "The plane never started controlled flight.");
    }

    /// <summary>Flies the plane into the "Fly2" volume along the track at <paramref name="speed"/> m/s and runs until controlled flight has begun.</summary>
    public void FlyThroughFly2(float speed)
    {
        Place(Fly2Centre - new Vector3(0f, 0f, 8f), new Vector3(0f, 0f, speed));
        Assert.True(Harness.StepUntil(() => Handler.checkCollision, maxFrames: 50), "The plane never started controlled flight.");
    }

    /// <summary>Lets the plane fall onto (or into) an obstacle from 1.5 m above its top, then runs <paramref name="seconds"/>.</summary>
    public void DropOnto(Obstacle obstacle, float seconds = 1.5f)
    {
        var bounds = Obstacles[obstacle].bounds;
        Place(new Vector3(bounds.center.X, bounds.max.Y + 1.5f, bounds.center.Z), new Vector3(0f, -4f, 0f));
        Harness.StepSeconds(seconds);
    }

    /// <summary>Teleports the plane with every part on it, all moving at <paramref name="velocity"/> and not turning.</summary>
    public void Place(Vector3 position, Vector3 velocity, Quaternion? rotation = null)
    {
        Plane.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        foreach (var body in Plane.GetComponentsInChildren<Rigidbody>())
        {
            body.velocity = velocity;
            body.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The effect objects of one pool's parent that are out (active) right now.</summary>
    public int ActiveEffects(Transform poolParent) => Enumerable.Range(0, poolParent.childCount).Count(i => poolParent.GetChild(i).gameObject.activeSelf);

    public void Dispose()
    {
        Journal.Dispose();
        _sandbox.Dispose();
        PlaneController.isPlaneCrashed = false;
    }

    private void BuildWorld()
    {
        AddBox(Obstacle.Ground, new Vector3(0f, -0.5f, 150f), new Vector3(40f, 1f, 400f), trigger: false, tag: PlaneTriggerHandler.GroundTag, layer: Layers.Default);
        AddBox(Obstacle.Rock, new Vector3(30f, -0.5f, 0f), new Vector3(10f, 1f, 10f), trigger: false, tag: null, layer: Layers.Default);
        AddBox(Obstacle.SolidOnWaterLayer, new Vector3(60f, -0.5f, 0f), new Vector3(10f, 1f, 10f), trigger: false, tag: null, layer: Layers.Water);
        AddBox(Obstacle.Water, new Vector3(90f, -2f, 0f), new Vector3(10f, 4f, 10f), trigger: true, tag: null, layer: Layers.Water);
        AddBox(Obstacle.UntaggedVolume, new Vector3(120f, -2f, 0f), new Vector3(10f, 4f, 10f), trigger: true, tag: null, layer: Layers.Default);
        AddBox(Obstacle.Post, PostCentre, new Vector3(1f, 1f, 0.1f), trigger: false, tag: PlaneTriggerHandler.GroundTag, layer: Layers.Default);
        Harness.Create("Fly2", go =>
        {
            go.tag = PlaneTriggerHandler.Fly2Tag;
            go.transform.position = Fly2Centre;
            var volume = go.AddComponent<BoxCollider>();
            volume.size = new Vector3(10f, 10f, 10f);
            volume.isTrigger = true;
        });
    }

    private void AddBox(Obstacle obstacle, Vector3 centre, Vector3 size, bool trigger, string? tag, int layer) =>
        Harness.Create(obstacle.ToString(), go =>
        {
            go.tag = tag ?? "";
            go.layer = layer;
            go.transform.position = centre;
            var box = go.AddComponent<BoxCollider>();
            box.size = size;
            box.isTrigger = trigger;
            Obstacles[obstacle] = box;
        });

    private void BuildUI() =>
        Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            var ui = go.AddComponent<UIManager>();
            ui.joyStick = Panel("JoyStick", go.transform, active: false);
            ui.joyStickHand = Panel("JoyStickHand", go.transform, active: false);
            ui.meter = Panel("Meter", go.transform, active: true);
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
            go.transform.position = new Vector3(0f, 0.3f, 0f);
            Body = go.AddComponent<Rigidbody>();
            Body.mass = PlaneMass;
            Body.drag = 0.05f;
            Body.constraints = RigidbodyConstraints.FreezeRotation;
            LaunchBox = go.AddComponent<BoxCollider>();
            LaunchBox.size = new Vector3(1f, 0.5f, 2f);
            FlightCapsule = go.AddComponent<CapsuleCollider>();
            FlightCapsule.radius = 0.3f;
            FlightCapsule.height = 2.4f;
            FlightCapsule.direction = 2;
            FlightCapsule.enabled = false;
            // Off until "Fly2", as on the launch track.
            Controller = go.AddComponent<PlaneController>();
            Controller.enabled = false;
            Handler = go.AddComponent<PlaneTriggerHandler>();
            LeftWing = Part(go.transform, "LeftWing", new Vector3(-1.2f, 0f, 0f), new Vector3(1.4f, 0.1f, 0.8f), part => part.leftWing = true);
            RightWing = Part(go.transform, "RightWing", new Vector3(1.2f, 0f, 0f), new Vector3(1.4f, 0.1f, 0.8f), part => part.rightWing = true);
            Tail = Part(go.transform, "Tail", TailOffset, new Vector3(0.2f, 0.6f, 0.4f), _ => { });
            LeftTrail = new GameObject("LeftTrail", LeftWing.transform);
            LeftWing.trailObject = LeftTrail;
            RightWing.trailObject = new GameObject("RightTrail", RightWing.transform);
            Handler.detachRB = Tail;
        });

    private static DetachParts Part(Transform plane, string name, Vector3 offset, Vector3 size, Action<DetachParts> configure)
    {
        var go = new GameObject(name, plane) { layer = GameLayers.Plane };
        go.transform.localPosition = offset;
        go.AddComponent<BoxCollider>().size = size;
        var part = go.AddComponent<DetachParts>();
        configure(part);
        return part;
    }
}
