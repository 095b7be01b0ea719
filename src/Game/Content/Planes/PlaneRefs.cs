namespace Skyfling.Game.Content.Planes;

/// <summary>
/// What the wiring of a plane template needs from one built plane. The root is the plane's body:
/// its rigid body (rotation frozen, continuous collision detection), its launch box and its
/// flight capsule (off) are on it. Every object is on the layer "Plane".
/// </summary>
public sealed class PlaneRefs
{
    public int planeNumber { get; internal set; }

    /// <summary>The plane's body and the template's root.</summary>
    public GameObject root { get; internal set; } = null!;

    public Rigidbody body { get; internal set; } = null!;

    /// <summary>The body's collider on the launch track.</summary>
    public BoxCollider launchCollider { get; internal set; } = null!;

    /// <summary>The body's collider in controlled flight; off until then.</summary>
    public CapsuleCollider flightCollider { get; internal set; } = null!;

    public GameObject leftWing { get; internal set; } = null!;

    public GameObject rightWing { get; internal set; } = null!;

    /// <summary>The wing-tip trails, left then right (children of the wings).</summary>
    public IReadOnlyList<GameObject> wingTrails { get; internal set; } = [];

    /// <summary>Parts that break off at a crash and are not wings: each has a trigger collider (off), its own rigid body and a fixed joint to the body.</summary>
    public IReadOnlyList<GameObject> detachableParts { get; internal set; } = [];

    /// <summary>The objects to spin about their own forward axis.</summary>
    public IReadOnlyList<GameObject> propellers { get; internal set; } = [];

    /// <summary>The booster rockets, left then right (hidden): each is a detachable part under a mount of its own, so it can be cast loose.</summary>
    public IReadOnlyList<GameObject> boosterRockets { get; internal set; } = [];

    /// <summary>The flames and trails of the boost, left then right (hidden).</summary>
    public IReadOnlyList<GameObject> boosterTrails { get; internal set; } = [];

    /// <summary>Booster looks by booster level 0…8.</summary>
    public IReadOnlyList<PartStage> boosterStages { get; internal set; } = [];

    /// <summary>Speed streaks round the plane for the boost (hidden).</summary>
    public GameObject windParticle { get; internal set; } = null!;

    /// <summary>The child the ground point for the flag is looked up from.</summary>
    public GameObject flagPoint { get; internal set; } = null!;

    /// <summary>Parts that first appear at a later stage: each is revealed with a close-up the first time.</summary>
    public IReadOnlyList<GameObject> revealedParts { get; internal set; } = [];

    /// <summary>The close-up shot of a reveal (hidden), its charge and its burst (hidden).</summary>
    public GameObject closeUpShot { get; internal set; } = null!;

    public GameObject revealCharge { get; internal set; } = null!;

    public GameObject revealBurst { get; internal set; } = null!;

    /// <summary>Every part by name.</summary>
    public IReadOnlyDictionary<string, GameObject> parts { get; internal set; } = new Dictionary<string, GameObject>();

    /// <summary>The plane's paints; a stage's <see cref="PlaneStage.materialIndex"/> points into it.</summary>
    public IReadOnlyList<Material> materials { get; internal set; } = [];

    /// <summary>The visual stages, by level; a level between two stages keeps the earlier one.</summary>
    public IReadOnlyList<PlaneStage> stages { get; internal set; } = [];

    /// <summary>Whether the plane is painted two-tone ("base…" parts apart from the rest).</summary>
    public bool twoTone { get; internal set; }
}
