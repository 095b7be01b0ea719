namespace Skyfling.Game.Content.Planes;

/// <summary>
/// Puts a plane together: the body with its physics, and parts added one call each — painted
/// parts (their renderer takes the stage's paint), trimmed parts (an empty object whose model
/// child keeps its own colours), wings, detachable parts, propellers and booster rockets. Each part
/// appears at a stage (0 = from the start) and may be replaced at a later one; <see cref="Finish"/>
/// turns that into the stage lists and shows the stage asked for.
/// </summary>
internal sealed class PlaneKit
{
    public const int StageCount = 15;

    /// <summary>Levels between the starts of two stages.</summary>
    public const int LevelsPerStage = 3;

    /// <summary>
    /// Points a trail makes room for when built: a wing's at top speed (0.7 s at about 0.3 m a
    /// point) or a rocket's at a fast frame rate, so the trails grow no arrays in flight.
    /// </summary>
    private const int TrailPoints = 256;

    public const int BoosterLevels = 9;

    /// <summary>Above the menu's and the run's shots (priority 10).</summary>
    private const int CloseUpPriority = 20;

    private static readonly Vector3 CloseUpTarget = new(0f, 0.15f, -0.1f);

    /// <summary>The booster level from which the rockets wear their big fins.</summary>
    private const int BigFinsLevel = 5;

    /// <summary>A jointed part weighs next to nothing, so it does not change how the plane flies or launches.</summary>
    private const float PartMass = 0.005f;

    private readonly List<Part> _parts = new();
    private readonly List<GameObject> _detachable = new();
    private readonly List<GameObject> _propellers = new();
    private readonly List<GameObject> _trails = new();
    private readonly Material[] _paints;
    private readonly bool _twoTone;

    public PlaneKit(int planeNumber, PlaneBody body, Material[] paints, bool twoTone)
    {
        _paints = paints;
        _twoTone = twoTone;
        root = new GameObject($"Plane_{planeNumber}") { layer = GameLayers.Plane };
        refs.planeNumber = planeNumber;
        refs.root = root;
        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.mass = body.mass;
        rigidbody.drag = body.drag;
        rigidbody.angularDrag = 0.5f;
        rigidbody.friction = TrackBuilder.RunwayFriction;
        rigidbody.constraints = RigidbodyConstraints.FreezeRotation;
        rigidbody.collisionDetectionMode = CollisionDetectionMode.Continuous;
        refs.body = rigidbody;
        var box = root.AddComponent<BoxCollider>();
        box.size = body.boxSize;
        box.center = body.boxCenter;
        refs.launchCollider = box;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.direction = 2;
        capsule.radius = body.capsuleRadius;
        capsule.height = body.capsuleHeight;
        capsule.enabled = false;
        refs.flightCollider = capsule;
        refs.flagPoint = Child("FlagPoint", root.transform, Vector3.Zero);
    }

    public GameObject root { get; }

    public PlaneRefs refs { get; } = new();

    /// <summary>Vertex-coloured trim that keeps its colours through every stage.</summary>
    public Material trim { get; } = new("Plane trim", Color.white);

    public Material glass { get; } = new("Glass", new Color(0.75f, 0.93f, 1f, 0.5f)) { transparent = true };

    /// <summary>A part whose own renderer takes the stage's paint.</summary>
    public GameObject Painted(string name, Transform parent, Mesh mesh, Vector3 position, int stage = 0, int retiredAt = StageCount, Vector3 euler = default)
    {
        var go = Child(name, parent, position, euler);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = _paints[0];
        _parts.Add(new Part(go, stage, retiredAt, painted: true));
        return go;
    }

    /// <summary>A part in its own colours: an empty object (nothing to repaint) holding the model.</summary>
    public GameObject Trimmed(string name, Transform parent, Mesh mesh, Vector3 position, int stage = 0, int retiredAt = StageCount, Vector3 euler = default)
    {
        var go = ModelHolder(name, parent, mesh, position, euler);
        _parts.Add(new Part(go, stage, retiredAt, painted: false));
        return go;
    }

    /// <summary>The cockpit canopy, named "Glass" so no stage repaints it.</summary>
    public GameObject Glass(Transform parent, Mesh mesh, Vector3 position, int stage)
    {
        var go = Child("Glass", parent, position);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = glass;
        _parts.Add(new Part(go, stage, StageCount, painted: false));
        return go;
    }

    /// <summary>
    /// A painted wing with its box collider (a trigger, off until controlled flight) and its
    /// tip trail. <paramref name="tip"/> is the wing tip in the wing's space.
    /// </summary>
    public GameObject Wing(bool left, Mesh mesh, Vector3 position, Vector3 euler, Vector3 colliderSize, Vector3 tip)
    {
        var wing = Painted(left ? "LeftWing" : "RightWing", root.transform, mesh, position, euler: euler);
        AddPartCollider(wing, colliderSize, Vector3.Zero);
        var trail = Child(left ? "WingTrail_L" : "WingTrail_R", wing.transform, tip);
        var ribbon = trail.AddComponent<TrailRenderer>();
        ribbon.time = 0.7f;
        ribbon.startWidth = 0.14f;
        ribbon.endWidth = 0f;
        ribbon.minVertexDistance = 0.3f;
        // Past top speed at a slow frame; only a teleport or a tip whipping round the tumble moves more.
        ribbon.maxSegmentLength = 3f;
        ribbon.colorGradient = Gradient.Between(Color.white.WithAlpha(0.7f), Color.white.WithAlpha(0f));
        ribbon.Reserve(TrailPoints);
        _trails.Add(trail);
        if (left) refs.leftWing = wing;
        else refs.rightWing = wing;
        return wing;
    }

    /// <summary>Makes a part one that breaks off: a trigger collider (off until controlled flight), its own light rigid body, a fixed joint to the body.</summary>
    public GameObject Detachable(GameObject part, Vector3 colliderSize, Vector3 colliderCenter)
    {
        AddPartCollider(part, colliderSize, colliderCenter);
        var body = part.AddComponent<Rigidbody>();
        body.mass = PartMass;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        part.AddComponent<FixedJoint>().connectedBody = refs.body;
        _detachable.Add(part);
        return part;
    }

    /// <summary>A propeller (or fan) that spins about its own forward axis, in its own colours.</summary>
    public GameObject Propeller(string name, Transform parent, Mesh mesh, Vector3 position)
    {
        var go = ModelHolder(name, parent, mesh, position);
        _propellers.Add(go);
        return go;
    }

    /// <summary>
    /// The two booster rockets under their mounts at ±x of <paramref name="mount"/>, each with its
    /// flame and trail (hidden) and the big fins of the higher booster levels.
    /// </summary>
    public void Boosters(Vector3 mount, Mesh rocket, Mesh bigFins, Vector3 nozzle)
    {
        var rockets = new List<GameObject>();
        var trails = new List<GameObject>();
        var fins = new List<GameObject>();
        foreach (bool left in (ReadOnlySpan<bool>)[true, false])
        {
            string side = left ? "L" : "R";
            var holder = Child($"BoosterMount_{side}", root.transform, mount with { X = left ? -mount.X : mount.X });
            var go = Child($"BoosterRocket_{side}", holder.transform, Vector3.Zero);
            go.AddComponent<MeshFilter>().mesh = rocket;
            go.AddComponent<MeshRenderer>().material = trim;
            Detachable(go, new Vector3(0.24f, 0.24f, 0.9f), Vector3.Zero);
            fins.Add(ModelHolder($"BoosterFins_{side}", go.transform, bigFins, Vector3.Zero));
            trails.Add(BoosterFlame($"BoosterTrail_{side}", go.transform, nozzle));
            go.SetActive(false);
            rockets.Add(go);
        }
        refs.boosterRockets = rockets;
        refs.boosterTrails = trails;
        var stages = new List<PartStage> { new([], [.. rockets, .. fins]) };
        for (int level = 1; level < BoosterLevels; level++)
        {
            stages.Add(level < BigFinsLevel ? new PartStage(rockets, fins) : new PartStage([.. rockets, .. fins], []));
        }
        refs.boosterStages = stages;
        foreach (var fin in fins) fin.SetActive(false);
    }

    /// <summary>White speed streaks rushing past the plane during a boost (hidden).</summary>
    public void Wind(Vector3 volume)
    {
        var wind = Child("WindParticle", root.transform, new Vector3(0f, 0.2f, 6f), new Vector3(0f, 180f, 0f));
        var streaks = wind.AddComponent<ParticleSystem>();
        streaks.shape = ParticleShape.Box;
        streaks.shapeBox = volume;
        streaks.rateOverTime = 60f;
        streaks.startLifetime = new ValueRange(0.3f, 0.45f);
        streaks.startSpeed = new ValueRange(24f, 32f);
        streaks.startSize = new ValueRange(0.05f, 0.1f);
        streaks.colorOverLifetime = new Gradient((0f, Color.white.WithAlpha(0f)), (0.2f, Color.white.WithAlpha(0.8f)), (1f, Color.white.WithAlpha(0f)));
        streaks.maxParticles = 40;
        wind.SetActive(false);
        refs.windParticle = wind;
    }

    /// <summary>
    /// The close-up of a part's first reveal: a shot off the plane's front quarter (hidden, above
    /// every other shot when shown), the charge round the plane and the burst the part appears with.
    /// </summary>
    public void CloseUp(Vector3 shotPosition)
    {
        var shot = Child("CloseUpVC", root.transform, shotPosition);
        shot.transform.rotation = Quaternion.LookRotation(CloseUpTarget - shotPosition, Vector3.UnitY);
        var camera = shot.AddComponent<Skyfling.Engine.Cameras.VirtualCamera>();
        camera.Priority = CloseUpPriority;
        camera.fieldOfView = 42f;
        shot.SetActive(false);
        refs.closeUpShot = shot;
        refs.revealCharge = ShowcaseEffects.Charge("UpgradeCharge", Vector3.Zero, root.transform);
        refs.revealBurst = ShowcaseEffects.RevealBurst(Vector3.Zero, root.transform);
    }

    /// <summary>The stage lists, and the plane shown as it looks at <paramref name="shownStage"/>.</summary>
    public PlaneRefs Finish(int[] paintSchedule, int shownStage)
    {
        var stages = new List<PlaneStage>(StageCount);
        for (int stage = 0; stage < StageCount; stage++)
        {
            var shown = _parts.Where(p => p.stage <= stage && stage < p.retiredAt).Select(p => p.go).ToList();
            var hidden = _parts.Where(p => p.retiredAt <= stage).Select(p => p.go).ToList();
            stages.Add(new PlaneStage(1 + stage * LevelsPerStage, new PartStage(shown, hidden), paintSchedule[stage]));
        }
        int paint = paintSchedule[shownStage];
        foreach (var part in _parts)
        {
            part.go.SetActive(part.stage <= shownStage && shownStage < part.retiredAt);
            if (part.painted) part.go.GetComponent<MeshRenderer>()!.material = _paints[PaintIndex(part.go.name, paint)];
        }
        foreach (var go in root.GetComponentsInChildren<Transform>(includeInactive: true)) go.gameObject.layer = GameLayers.Plane;
        refs.stages = stages;
        refs.materials = _paints;
        refs.twoTone = _twoTone;
        refs.detachableParts = _detachable.Where(p => !refs.boosterRockets.Contains(p)).ToList();
        refs.propellers = _propellers;
        refs.revealedParts = _parts.Where(p => p.stage > 0).Select(p => p.go).ToList();
        refs.wingTrails = _trails;
        refs.parts = root.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t != root.transform && t.name != "Model")
            .ToDictionary(t => t.name, t => t.gameObject);
        return refs;
    }

    /// <summary>The two-tone plane paints its "base…" parts with the first two materials and the rest with the last two.</summary>
    private int PaintIndex(string partName, int paint) => _twoTone && !partName.Contains("base", StringComparison.Ordinal) ? paint + 2 : paint;

    private static GameObject Child(string name, Transform parent, Vector3 position, Vector3 euler = default)
    {
        var go = new GameObject(name, parent);
        go.transform.SetLocalPositionAndRotation(position, Quaternion.Euler(euler));
        return go;
    }

    /// <summary>An empty object holding a "Model" child drawn in the trim.</summary>
    private GameObject ModelHolder(string name, Transform parent, Mesh mesh, Vector3 position, Vector3 euler = default)
    {
        var go = Child(name, parent, position, euler);
        var model = new GameObject("Model", go.transform);
        model.AddComponent<MeshFilter>().mesh = mesh;
        model.AddComponent<MeshRenderer>().material = trim;
        return go;
    }

    private static void AddPartCollider(GameObject part, Vector3 size, Vector3 center)
    {
        var box = part.AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
        box.isTrigger = true;
        box.enabled = false;
    }

    private static GameObject BoosterFlame(string name, Transform parent, Vector3 nozzle)
    {
        var go = Child(name, parent, nozzle, new Vector3(0f, 180f, 0f));
        var flame = go.AddComponent<ParticleSystem>();
        flame.material = EffectMaterials.glowParticles;
        flame.rateOverTime = 80f;
        flame.shapeAngle = 8f;
        flame.shapeRadius = 0.06f;
        flame.startLifetime = new ValueRange(0.15f, 0.3f);
        flame.startSpeed = new ValueRange(4f, 7f);
        flame.startSize = new ValueRange(0.25f, 0.4f);
        flame.colorOverLifetime = new Gradient((0f, Color.FromHex("#FFF59D")), (0.4f, Color.FromHex("#FF9100")), (1f, Color.FromHex("#FF3D00").WithAlpha(0f)));
        flame.sizeOverLifetime = Curve.Linear(1f, 0.3f);
        flame.maxParticles = 40;
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.startWidth = 0.22f;
        trail.endWidth = 0f;
        trail.colorGradient = Gradient.Between(Color.FromHex("#FFB74D"), Color.FromHex("#FF5722").WithAlpha(0f));
        trail.Reserve(TrailPoints);
        go.SetActive(false);
        return go;
    }

    private sealed record Part(GameObject go, int stage, int retiredAt, bool painted);
}
