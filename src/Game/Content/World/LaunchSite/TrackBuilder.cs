using static Skyfling.Game.Content.World.Look.LowPoly;
using static Skyfling.Game.Content.World.WorldLayout;

namespace Skyfling.Game.Content.World.LaunchSite;

/// <summary>
/// The launch track from the deck to z ≈ 40: a raised wooden runway on trestles with striped
/// curbs, arrows and pennants; the small and the large take-off ramps with their trigger volumes;
/// and the "Fly2" volume that hands the plane to the player.
/// </summary>
internal static class TrackBuilder
{
    public const string Fly2Tag = "Fly2";

    /// <summary>
    /// Friction of the deck, the runway and the ramps: waxed boards, so a launched plane keeps its
    /// speed to the ramp (the plane's own side is low too; rough ground still grips).
    /// </summary>
    public const float RunwayFriction = 0.02f;

    private const float CurbLength = 1.2f;

    /// <summary>Metres along the track the ramp's collider reaches back under the track's surface.</summary>
    private const float RampLead = 1.5f;

    /// <summary>The static runway, to be batched with the deck.</summary>
    public static GameObject BuildRunway(TerrainGrid grid, WorldMaterials materials, Transform parent)
    {
        var track = new GameObject("LaunchTrack", parent);
        var parts = new List<MeshPart>();
        float length = TrackEndZ - DeckFrontZ;
        for (float z = DeckFrontZ; z < TrackEndZ - 0.01f; z += 2f)
        {
            var tint = (int)((z - DeckFrontZ) / 2f) % 2 == 0 ? WorldColors.Plank : WorldColors.Shade(WorldColors.Plank, 0.92f);
            parts.Add(Cube(new Vector3(TrackHalfWidth * 2f - 0.4f, 0.2f, 1.96f), new Vector3(0f, DeckTop - 0.1f, z + 1f), tint));
        }
        int curb = 0;
        for (float z = DeckFrontZ; z < TrackEndZ - 0.01f; z += CurbLength, curb++)
        {
            var colour = curb % 2 == 0 ? WorldColors.Red : WorldColors.White;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                parts.Add(Cube(new Vector3(0.24f, 0.28f, CurbLength), new Vector3(side * (TrackHalfWidth - 0.1f), DeckTop - 0.06f, z + CurbLength / 2f), colour));
            }
        }
        for (float z = DeckFrontZ + 3f; z < TrackEndZ - 2f; z += 4f) AddArrow(parts, z);
        for (float z = DeckFrontZ + 2f; z < TrackEndZ; z += 4.5f) AddTrestle(parts, grid, z, 1.9f);
        for (float z = DeckFrontZ + 4f; z < TrackEndZ; z += 6f) AddPennantPole(parts, z, (int)z);

        Solid("TrackModel", Model("Track", parts), materials.painted, track.transform, Vector3.Zero);
        var surface = Empty("TrackSurface", track.transform, new Vector3(0f, DeckTop - 0.3f, DeckFrontZ + length / 2f));
        var collider = surface.AddComponent<BoxCollider>();
        collider.size = new Vector3(TrackHalfWidth * 2f, 0.6f, length);
        collider.friction = RunwayFriction;
        return track;
    }

    /// <summary>Both ramps at the end of the track and their triggers, each on its own so it can be shown or hidden; the large ones start hidden.</summary>
    public static void BuildRamps(TerrainGrid grid, WorldMaterials materials, Transform parent, WorldRefs refs)
    {
        refs.rampSmall = BuildRamp("RampSmall", SmallRampLength, SmallRampRise, TrackHalfWidth, WorldColors.Orange, grid, materials, parent);
        refs.rampLarge = BuildRamp("RampLarge", LargeRampLength, LargeRampRise, TrackHalfWidth + 0.15f, WorldColors.Blue, grid, materials, parent);
        refs.rampTriggerSmall = TriggerVolume.Create("RampTriggerSmall", new Vector3(0f, DeckTop + SmallRampRise + 1.5f, TrackEndZ + SmallRampLength - 1f), new Vector3(7f, 4f, 3f), parent);
        refs.rampTriggerLarge = TriggerVolume.Create("RampTriggerLarge", new Vector3(0f, DeckTop + LargeRampRise + 1.5f, TrackEndZ + LargeRampLength - 1f), new Vector3(7f, 4f, 3f), parent);
        // A fresh slingshot has only the small ramp; upgrades bring in the large one.
        refs.rampLarge.SetActive(false);
        refs.rampTriggerLarge.SetActive(false);
    }

    /// <summary>A tall, wide, thin volume across the track: whatever flies or slides down the track passes it.</summary>
    public static GameObject BuildFly2(Transform parent)
    {
        var fly2 = TriggerVolume.Create("Fly2", new Vector3(0f, DeckTop + 40f, Fly2Z), new Vector3(220f, 120f, 6f), parent);
        fly2.tag = Fly2Tag;
        return fly2;
    }

    /// <summary>
    /// A wedge rising <paramref name="rise"/> over <paramref name="length"/> from the end of the
    /// track, its front edge flush with the track, striped across, on posts; with a solid collider
    /// along its top.
    /// </summary>
    private static GameObject BuildRamp(string name, float length, float rise, float halfWidth, Color stripe, TerrainGrid grid, WorldMaterials materials, Transform parent)
    {
        var ramp = Empty(name, parent, new Vector3(0f, DeckTop, TrackEndZ));
        float slope = MathF.Atan2(rise, length);
        float run = MathF.Sqrt(rise * rise + length * length);
        var along = new Vector3(0f, MathF.Sin(slope), MathF.Cos(slope));
        var normal = new Vector3(0f, MathF.Cos(slope), -MathF.Sin(slope));
        var tilt = new Vector3(-slope * Mathf.Rad2Deg, 0f, 0f);
        const float thickness = 0.3f;

        var parts = new List<MeshPart>();
        const int stripes = 6;
        for (int i = 0; i < stripes; i++)
        {
            var centre = along * (run * (i + 0.5f) / stripes) - normal * (thickness / 2f);
            parts.Add(Cube(new Vector3(halfWidth * 2f, thickness, run / stripes), centre, i % 2 == 0 ? stripe : WorldColors.White, tilt));
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var lip = along * run;
            parts.Add(Rod(new Vector3(side * halfWidth, 0.05f, 0f), new Vector3(side * halfWidth, lip.Y + 0.05f, lip.Z), 0.18f, WorldColors.White));
            foreach (float t in (ReadOnlySpan<float>)[0.5f, 1f])
            {
                var top = along * (run * t) - normal * thickness;
                float ground = grid.HeightAt(side * (halfWidth - 0.3f), TrackEndZ + top.Z) - DeckTop - 0.3f;
                parts.Add(Rod(new Vector3(side * (halfWidth - 0.3f), ground, top.Z - 0.2f), new Vector3(side * (halfWidth - 0.3f), top.Y, top.Z - 0.2f), 0.32f, WorldColors.Post));
            }
        }
        Solid("RampModel", Model(name, parts), materials.painted, ramp.transform, Vector3.Zero);

        // The collider's slope starts inside the track, below its top, so a sliding plane meets
        // the rising face rather than the ramp's front edge.
        float lead = RampLead / MathF.Cos(slope);
        var collider = Empty("RampCollider", ramp.transform, along * ((run - lead) / 2f) - normal * (thickness / 2f), Quaternion.Euler(tilt));
        var face = collider.AddComponent<BoxCollider>();
        face.size = new Vector3(halfWidth * 2f, thickness, run + lead);
        face.friction = RunwayFriction;
        return ramp;
    }

    /// <summary>A yellow chevron painted on the runway, pointing down the track.</summary>
    private static void AddArrow(List<MeshPart> parts, float z)
    {
        float y = DeckTop + 0.01f;
        parts.Add(Rod(new Vector3(-0.9f, y, z - 0.7f), new Vector3(0.05f, y, z + 0.25f), 0.32f, WorldColors.Yellow));
        parts.Add(Rod(new Vector3(0.9f, y, z - 0.7f), new Vector3(-0.05f, y, z + 0.25f), 0.32f, WorldColors.Yellow));
    }

    private static void AddTrestle(List<MeshPart> parts, TerrainGrid grid, float z, float halfSpan)
    {
        float ground = grid.HeightAt(0f, z) - 0.3f;
        float top = DeckTop - 0.2f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Add(Rod(new Vector3(side * (halfSpan + 0.25f), ground, z), new Vector3(side * halfSpan, top, z), 0.3f, WorldColors.Post));
        }
        parts.Add(Cube(new Vector3(halfSpan * 2f + 0.4f, 0.26f, 0.3f), new Vector3(0f, top - 0.15f, z), WorldColors.Beam));
        parts.Add(Rod(new Vector3(-halfSpan, ground + 0.5f, z), new Vector3(halfSpan, top - 0.4f, z), 0.16f, WorldColors.Beam));
    }

    /// <summary>A white pole beside the track with a pennant in turn red, yellow or blue.</summary>
    private static void AddPennantPole(List<MeshPart> parts, float z, int turn)
    {
        Color[] colours = [WorldColors.Red, WorldColors.Yellow, WorldColors.Blue];
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * (TrackHalfWidth + 0.35f);
            parts.Add(Cube(new Vector3(0.08f, 1.7f, 0.08f), new Vector3(x, DeckTop + 0.85f, z), WorldColors.White));
            // A flat wedge flying back from the pole's top.
            parts.Add(Part(MeshBuilder.Cone(0.22f, 0.7f, 3), new Vector3(x, DeckTop + 1.5f, z - 0.35f), new Vector3(-90f, 0f, 0f), new Vector3(0.15f, 1f, 1f), colours[(turn / 6 + (side < 0f ? 0 : 1)) % colours.Length]));
        }
    }
}
