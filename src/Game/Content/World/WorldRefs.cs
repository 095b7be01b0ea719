namespace Skyfling.Game.Content.World;

/// <summary>
/// The objects of one built world that the game's components are wired to. Filled by
/// <see cref="WorldBuilder.Build"/>; everything lives as long as the scene it was built into.
/// </summary>
public sealed class WorldRefs
{
    /// <summary>The root of everything the world builder made.</summary>
    public GameObject root { get; internal set; } = null!;

    public Light sun { get; internal set; } = null!;

    /// <summary>The land, tagged "Ground" on the layer "Ground", with its height-field collider.</summary>
    public GameObject ground { get; internal set; } = null!;

    /// <summary>The faceted ground heights, for placing things on the land.</summary>
    public TerrainGrid terrain { get; internal set; } = null!;

    public GameObject launchDeck { get; internal set; } = null!;

    /// <summary>The slingshot's root: the launch component goes here (identity rotation, at the origin).</summary>
    public GameObject slingshotRoot { get; internal set; } = null!;

    /// <summary>The anchor between the fork tips, 1.5 m above the deck.</summary>
    public Transform initialPosition { get; internal set; } = null!;

    /// <summary>Parent of the plane model: a plane template built at its origin rests on the deck under the anchor.</summary>
    public Transform planeParent { get; internal set; } = null!;

    /// <summary>The drag handle (a generous trigger box round the resting plane and behind it), carrying the pouch.</summary>
    public GameObject dragHandle { get; internal set; } = null!;

    /// <summary>The two fork tips the bands are tied to, left then right.</summary>
    public IReadOnlyList<Transform> bandAnchors { get; internal set; } = [];

    /// <summary>The two elastic bands, left then right; their <see cref="ElasticBand"/> keeps them on the pouch.</summary>
    public IReadOnlyList<LineRenderer> bands { get; internal set; } = [];

    /// <summary>Winch gears beside the fork's feet, turning about their local x while the rope is pulled.</summary>
    public IReadOnlyList<GameObject> machineGears { get; internal set; } = [];

    /// <summary>The slingshot's looks by level: entry k belongs to level k + 1 (22 entries).</summary>
    public List<RewardedParts> slingshotStages { get; internal set; } = [];

    /// <summary>The spark effect's emitter on the slingshot and the sparks themselves (hidden).</summary>
    public GameObject sparkEmitter { get; internal set; } = null!;

    public GameObject sparks { get; internal set; } = null!;

    public GameObject track { get; internal set; } = null!;

    public GameObject rampSmall { get; internal set; } = null!;

    public GameObject rampLarge { get; internal set; } = null!;

    public GameObject rampTriggerSmall { get; internal set; } = null!;

    public GameObject rampTriggerLarge { get; internal set; } = null!;

    /// <summary>The volume tagged "Fly2" across the track at z ≈ 25.</summary>
    public GameObject fly2Trigger { get; internal set; } = null!;

    /// <summary>The river volumes on the layer "Water", nearest first.</summary>
    public IReadOnlyList<GameObject> waterVolumes { get; internal set; } = [];

    /// <summary>The chequered flag (hidden) under a root at the origin: set its local position to the world point to plant it.</summary>
    public GameObject flag { get; internal set; } = null!;

    /// <summary>Coin props beside the flag, shown with it (scale zero until they pop up).</summary>
    public IReadOnlyList<GameObject> flagCoins { get; internal set; } = [];

    /// <summary>The best-distance marker's parent and the marker itself (hidden until a best distance exists).</summary>
    public GameObject bestDistanceMarker { get; internal set; } = null!;

    public GameObject bestDistanceParticle { get; internal set; } = null!;

    /// <summary>The record confetti (hidden; showing it plays the burst).</summary>
    public ParticleSystem confetti { get; internal set; } = null!;

    /// <summary>The volume at z = 3000 that ends a run which gets that far.</summary>
    public GameObject gameEnd { get; internal set; } = null!;

    /// <summary>The floating chest's trigger, tagged "Chest" (move it along z), and the chest model inside it.</summary>
    public GameObject chestTrigger { get; internal set; } = null!;

    public GameObject chestModel { get; internal set; } = null!;

    /// <summary>The decorative chest piles beside the deck; entry i holds i + 1 chests.</summary>
    public IReadOnlyList<GameObject> chestSpots { get; internal set; } = [];

    /// <summary>Windmill rotors on the hills, turning about their local z.</summary>
    public IReadOnlyList<GameObject> windmillRotors { get; internal set; } = [];

    /// <summary>The hot-air balloons' solid envelopes, colliders off until controlled flight.</summary>
    public IReadOnlyList<GameObject> balloonBodies { get; internal set; } = [];

    /// <summary>A burst at the resting plane to restart on every plane change (hidden).</summary>
    public GameObject swapBurst { get; internal set; } = null!;

    /// <summary>Where the main-menu and the slingshot shots stand, looking at the resting plane.</summary>
    public Transform mainMenuShot { get; internal set; } = null!;

    public Transform slingshotShot { get; internal set; } = null!;

    /// <summary>Parent for pooled effects (dust, splashes).</summary>
    public Transform effectsRoot { get; internal set; } = null!;

    /// <summary>Where every tree, rock, bush, flower and cloud was put.</summary>
    public SceneryPlan scenery { get; internal set; } = null!;
}
