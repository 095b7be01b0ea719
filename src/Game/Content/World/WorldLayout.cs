namespace Skyfling.Game.Content.World;

/// <summary>
/// Where things stand in the world, in metres. The track runs along +z from the slingshot at
/// z = 0; x = 0 is the middle of the track (the launch window is measured from it).
/// </summary>
public static class WorldLayout
{
    /// <summary>The seed of the scenery when none is given: every load of the game scene looks the same.</summary>
    public const int DefaultSeed = 20260614;

    /// <summary>
    /// Height of the top of the launch deck and of the launch track: 2.8 m above the top of the
    /// launch hill (<see cref="Land.GroundShape.LaunchHillRise"/>), so a first plane comes off the
    /// top of its climb high enough above the meadow to be steered for a while.
    /// </summary>
    public const float DeckTop = 20f;

    public const float DeckBackZ = -8f;
    public const float DeckFrontZ = 3f;
    public const float DeckHalfWidth = 4.2f;

    /// <summary>How high the middle of a resting plane is above the surface it rests on (every plane is built to it).</summary>
    public const float PlaneRestHeight = 0.5f;

    /// <summary>
    /// The slingshot's anchor, between the fork tips, 1.8 m above the deck: 1.3 m above a resting
    /// plane, short of the stretch that launches, and enough above a pulled one that a full pull
    /// throws the plane up at about 21 degrees.
    /// </summary>
    public static readonly Vector3 AnchorPosition = new(0f, DeckTop + 1.8f, 0f);

    /// <summary>Height of the slingshot's fork tips, a little above the anchor.</summary>
    public const float ForkTipHeight = DeckTop + 2.15f;

    /// <summary>Where the plane rests in the slingshot (its middle), under the anchor.</summary>
    public static readonly Vector3 PlaneRestPosition = new(0f, DeckTop + PlaneRestHeight, 0f);

    /// <summary>Half the distance between the two arms of the slingshot's fork.</summary>
    public const float ForkHalfWidth = 2.5f;

    public const float TrackHalfWidth = 2.3f;

    /// <summary>Where the flat launch track ends and the ramps begin.</summary>
    public const float TrackEndZ = 32f;

    public const float SmallRampLength = 6f;
    public const float SmallRampRise = 1.1f;
    public const float LargeRampLength = 9f;
    public const float LargeRampRise = 2.6f;

    /// <summary>
    /// The middle of the volume that hands the plane over to the player: past the top of a full
    /// pull's climb, so the stick first meets a plane that is coming down (and the low levels'
    /// tumble starts late), rather than flattening the climb.
    /// </summary>
    public const float Fly2Z = 115f;

    /// <summary>
    /// The trigger at the far end of the track: where the best planes, boosted, come down. The
    /// launch force reaches its ceiling near the top slingshot levels and those fly about 1.3 km,
    /// so a longer course would only be land nobody reaches.
    /// </summary>
    public const float GameEndZ = 1500f;

    /// <summary>Where the floating chest waits before any chest has been declined.</summary>
    public const float ChestStartZ = 350f;

    /// <summary>A chest declined often enough to drift this far down the track is lost.</summary>
    public const float ChestLimitZ = 1250f;

    public const float ChestHeight = 30f;

    /// <summary>A distance sign stands every this many metres.</summary>
    public const int SignSpacing = 100;

    public const int LastSign = 1400;

    /// <summary>Signs stand this far to each side of the track.</summary>
    public const float SignOffsetX = 9f;

    /// <summary>
    /// Where the parent of the best-distance marker stands: the marker code puts the marker at
    /// z = best distance + 3 in this frame, and the distance is counted from the launch, which
    /// starts about 2.8 m behind z = 0 on a full pull.
    /// </summary>
    public static readonly Vector3 BestMarkerOrigin = new(0f, 0f, -5.8f);

    /// <summary>
    /// The rivers across the corridor. The first one runs under the hand-over, so a first flight
    /// crosses it rather than ending in it; all are narrow, since a plane that comes down in water
    /// stops there and a wide river would catch runs of many different lengths at one distance.
    /// </summary>
    public static readonly WaterBand[] WaterBands =
    [
        new(128f, 10f),
        new(440f, 10f),
        new(790f, 12f),
        new(1240f, 12f),
    ];

    /// <summary>The land the terrain covers: x from −700, z from −320 to a little past the course's end, 1400 × 2150.</summary>
    public static readonly Rect TerrainArea = new(-696f, -324f, 1392f, 2148f);

    /// <summary>Metres per terrain cell, for the drawn facets and the collider alike.</summary>
    public const float TerrainCell = 12f;

    /// <summary>The chase shot: behind and above the plane, in world axes.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 3.2f, -9f);

    /// <summary>The end-of-run shot: off the plane's right shoulder, looking back at it.</summary>
    public static readonly Vector3 EndOfRunOffset = new(7f, 4.5f, -7f);

    /// <summary>Where the boost's shot sits from the plane (world axes): low, close and a little to the side.</summary>
    public static readonly Vector3 BoosterOffset = new(2.4f, 1.4f, -6f);
}
