using static Skyfling.Game.Content.World.Look.LowPoly;
using static Skyfling.Game.Content.World.WorldLayout;

namespace Skyfling.Game.Content.World.LaunchSite;

/// <summary>
/// The slingshot: a big red Y planted through the deck (its fork above the deck, its stem down to
/// the ground), two elastic bands from the fork tips to a leather pouch behind the plane, the drag
/// handle that carries the pouch, the anchor, the plane's resting place, winch gears, and the
/// sparks of the pull.
/// </summary>
internal static class SlingshotBuilder
{
    /// <summary>Where the pouch sits behind the middle of a resting plane (every plane's tail is in front of it).</summary>
    private static readonly Vector3 PouchOffset = new(0f, 0.05f, -1.75f);

    /// <summary>The static frame, to be batched with the rest of the launch site.</summary>
    public static void BuildFrame(TerrainGrid grid, WorldMaterials materials, Transform parent)
    {
        var parts = new List<MeshPart>();
        var joint = new Vector3(0f, DeckTop - 1.7f, 0f);
        parts.Add(Rod(new Vector3(0f, grid.HeightAt(0f, 0f) - 0.5f, 0f), joint, 0.62f, WorldColors.Red));
        parts.Add(Part(MeshBuilder.Sphere(0.42f, 8), joint, WorldColors.Red));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(side * ForkHalfWidth, DeckTop + 0.2f, 0f);
            var bend = new Vector3(side * ForkHalfWidth, DeckTop + 1.15f, 0f);
            var tip = new Vector3(side * (ForkHalfWidth + 0.22f), ForkTipHeight, 0f);
            parts.Add(Rod(joint, foot, 0.46f, WorldColors.Red));
            parts.Add(Cube(new Vector3(0.9f, 0.4f, 0.9f), new Vector3(side * ForkHalfWidth, DeckTop + 0.2f, 0f), WorldColors.Beam));
            parts.Add(Rod(foot, bend, 0.42f, WorldColors.Red));
            parts.Add(Cube(new Vector3(0.5f, 0.16f, 0.5f), new Vector3(side * ForkHalfWidth, DeckTop + 0.85f, 0f), WorldColors.White));
            parts.Add(Rod(bend, tip, 0.38f, WorldColors.Red));
            parts.Add(Cube(new Vector3(0.46f, 0.14f, 0.46f), Vector3.Lerp(bend, tip, 0.55f), WorldColors.White, new Vector3(0f, 0f, -side * 17f)));
            parts.Add(Part(MeshBuilder.Sphere(0.3f, 8), tip + new Vector3(0f, 0.05f, 0f), WorldColors.Yellow));
        }
        Solid("SlingshotFrame", Model("Slingshot frame", parts), materials.painted, parent, Vector3.Zero);
    }

    /// <summary>The slingshot's root (for the launch component) and everything on it that moves, into <paramref name="refs"/>.</summary>
    public static void BuildRig(WorldMaterials materials, Transform parent, WorldRefs refs)
    {
        var root = new GameObject("Slingshot", parent);
        refs.slingshotRoot = root;
        refs.initialPosition = Empty("InitialPosition", root.transform, AnchorPosition).transform;
        refs.planeParent = Empty("PlaneParent", root.transform, PlaneRestPosition).transform;
        var handle = BuildHandle(materials, root.transform);
        refs.dragHandle = handle;

        var tips = new List<Transform>();
        var bands = new List<LineRenderer>();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            string suffix = side < 0f ? "L" : "R";
            var tip = Empty($"ForkTip_{suffix}", root.transform, new Vector3(side * (ForkHalfWidth + 0.1f), ForkTipHeight, 0f)).transform;
            var attach = Empty($"BandAttach_{suffix}", handle.transform, PouchOffset + new Vector3(side * 0.42f, 0f, 0f)).transform;
            tips.Add(tip);
            bands.Add(BuildBand($"Band_{suffix}", tip, attach, refs.initialPosition, root.transform));
        }
        refs.bandAnchors = tips;
        refs.bands = bands;
        refs.machineGears = [BuildGear("Gear_L", -1f, materials, root.transform), BuildGear("Gear_R", 1f, materials, root.transform)];
        refs.slingshotStages = SlingshotStages.Build(materials, root.transform);
        BuildSparks(root.transform, refs);
    }

    /// <summary>
    /// The handle the player presses: a trigger box round the whole resting plane and a metre
    /// behind it, so a press on the plane or just behind it starts the pull. It carries the pouch.
    /// </summary>
    private static GameObject BuildHandle(WorldMaterials materials, Transform parent)
    {
        var handle = Empty("DragHandle", parent, PlaneRestPosition);
        var grip = handle.AddComponent<BoxCollider>();
        grip.isTrigger = true;
        grip.center = new Vector3(0f, 0.35f, -0.75f);
        grip.size = new Vector3(4.2f, 1.9f, 3.9f);
        var pouch = Model("Pouch",
            Cube(new Vector3(0.84f, 0.34f, 0.14f), Vector3.Zero, WorldColors.Leather),
            Cube(new Vector3(0.6f, 0.2f, 0.16f), new Vector3(0f, 0f, -0.02f), WorldColors.Shade(WorldColors.Leather, 1.2f)),
            Cube(new Vector3(0.12f, 0.4f, 0.2f), new Vector3(-0.44f, 0f, 0f), WorldColors.Rubber),
            Cube(new Vector3(0.12f, 0.4f, 0.2f), new Vector3(0.44f, 0f, 0f), WorldColors.Rubber));
        Solid("Pouch", pouch, materials.painted, handle.transform, PouchOffset);
        return handle;
    }

    private static LineRenderer BuildBand(string name, Transform tip, Transform attach, Transform rest, Transform parent)
    {
        var go = new GameObject(name, parent);
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = 0.13f;
        line.endWidth = 0.1f;
        line.startColor = Color.FromHex("#8E3B2E");
        line.endColor = Color.FromHex("#6B2A22");
        line.SetPositions([tip.position, attach.position]);
        var band = go.AddComponent<ElasticBand>();
        band.tip = tip;
        band.pouch = attach;
        band.rest = rest;
        return line;
    }

    /// <summary>A winch gear beside a fork foot, its axle along x (spin it about local x).</summary>
    private static GameObject BuildGear(string name, float side, WorldMaterials materials, Transform parent)
    {
        var parts = new List<MeshPart>
        {
            Part(MeshBuilder.Cylinder(0.48f, 0.16f, 12), Vector3.Zero, new Vector3(0f, 0f, 90f), Vector3.One, WorldColors.Yellow),
            Part(MeshBuilder.Cylinder(0.14f, 0.3f, 8), Vector3.Zero, new Vector3(0f, 0f, 90f), Vector3.One, WorldColors.DarkMetal),
        };
        for (int i = 0; i < 10; i++)
        {
            float angle = i * 36f * Mathf.Deg2Rad;
            var at = new Vector3(0f, MathF.Cos(angle) * 0.52f, MathF.Sin(angle) * 0.52f);
            parts.Add(Cube(new Vector3(0.14f, 0.16f, 0.12f), at, WorldColors.Shade(WorldColors.Yellow, 0.9f), new Vector3(i * 36f, 0f, 0f)));
        }
        // Three spokes on each face, one of them red: a turn of the ten even teeth alone can look like none at all.
        for (int i = 0; i < 3; i++)
        {
            float angle = i * 120f * Mathf.Deg2Rad;
            var rim = new Vector3(0f, MathF.Cos(angle) * 0.4f, MathF.Sin(angle) * 0.4f);
            foreach (float face in (ReadOnlySpan<float>)[-0.085f, 0.085f])
                parts.Add(Rod(new Vector3(face, 0f, 0f), rim with { X = face }, 0.07f, i == 0 ? WorldColors.Red : WorldColors.DarkMetal));
        }
        return Solid(name, Model("Gear", parts), materials.painted, parent, new Vector3(side * (ForkHalfWidth + 0.65f), DeckTop + 0.75f, 0f));
    }

    /// <summary>Sparks that fly where the plane scrapes the deck; the emitter stays on the slingshot.</summary>
    private static void BuildSparks(Transform parent, WorldRefs refs)
    {
        var emitter = Empty("SparkEmitter", parent, new Vector3(0f, DeckTop + 0.05f, -1.2f), Quaternion.Euler(-55f, 180f, 0f));
        var sparks = new GameObject("Sparks", emitter.transform);
        ParticlePresets.DeckSparks.AddTo(sparks);
        sparks.SetActive(false);
        refs.sparkEmitter = emitter;
        refs.sparks = sparks;
    }
}
