namespace Skyfling.Engine.Scenarios.VisualTest;

/// <summary>The 3D half of the visual test: ground, water, a row of primitives, props, particles, a turning windmill, a thin cloud.</summary>
internal static class VisualTestWorld
{
    /// <summary>The layout has its own seed so every run draws the same picture.</summary>
    private const int LayoutSeed = 20260101;

    /// <summary>Where the row of primitives stands: far enough ahead to show above the UI panel.</summary>
    private const float DeckZ = 16f;

    /// <summary>Side of a square of forest drawn as one mesh (metres).</summary>
    private const float ForestTile = 100f;

    private static readonly Vector3 WindmillBase = new(-14f, GroundHeight(-14f, 45f), 45f);

    public static void Build()
    {
        var random = new Random(LayoutSeed);
        var root = new GameObject("World");
        BuildSunAndCamera(root.transform);
        BuildGround(root.transform);
        BuildStaticSet(root.transform);
        BuildTrees(root.transform, random);
        BuildRocks(root.transform, random);
        BuildWindmill(root.transform);
        BuildParticles(root.transform);
        BuildCloud(root.transform);
    }

    /// <summary>A see-through cloud high on the left, where only the sky lies behind it.</summary>
    private static void BuildCloud(Transform parent)
    {
        var vapour = new Material("Cloud", new Color(1f, 1f, 1f, 0.55f), ShadingMode.Unlit) { transparent = true };
        var cloud = Object("Cloud", MeshBuilder.Box(new Vector3(6f, 2f, 3f)), vapour, parent);
        cloud.transform.position = new Vector3(-8.7f, 19.9f, 48f);
    }

    /// <summary>Height of the ground: a flat valley along the track, hills rising to both sides.</summary>
    public static float GroundHeight(float x, float z)
    {
        float side = MathF.Max(0f, MathF.Abs(x) - 10f);
        float hills = side * 0.18f + MathF.Sin(x * 0.08f) * MathF.Cos(z * 0.06f) * MathF.Min(side, 12f) * 0.35f;
        float ripple = MathF.Sin(x * 0.31f + z * 0.17f) * 0.15f;
        return hills + ripple;
    }

    private static void BuildSunAndCamera(Transform parent)
    {
        var sun = new GameObject("Sun", parent);
        // From behind the camera's right shoulder, so the faces the camera sees are lit.
        sun.transform.rotation = Quaternion.Euler(45f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.9f;

        var camera = new GameObject("Main Camera", parent) { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 7f, -16f);
        camera.transform.rotation = Quaternion.Euler(12f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = 60f;
        // The fog swallows the far end of the valley; what lies past it is not drawn at all.
        lens.farClipPlane = 330f;
        RenderSettings.fogStartDistance = 70f;
        RenderSettings.fogEndDistance = 320f;
    }

    private static void BuildGround(Transform parent)
    {
        Lit("Ground", MeshBuilder.Terrain(GroundHeight, new Rect(-160f, -40f, 320f, 480f), 40, new TerrainPalette { sandLevel = -0.5f }), Color.white, parent);
        var water = new Material("Water", new Color(0.2f, 0.5f, 0.85f, 0.6f)) { transparent = true, doubleSided = true };
        var band = Object("Water", MeshBuilder.Plane(320f, 14f, 8), water, parent);
        band.transform.position = new Vector3(0f, 0.45f, 70f);
    }

    /// <summary>
    /// The track, the deck with its row of primitives and the windmill's tower: separate objects
    /// painted in vertex colours with one material, baked into one mesh by the static batcher.
    /// </summary>
    private static void BuildStaticSet(Transform parent)
    {
        var set = new GameObject("Static Set", parent);
        var paint = new Material("Painted", Color.white);
        Painted("Track", MeshBuilder.Box(new Vector3(6f, 0.4f, 120f)), "#C9B48A", new Vector3(0f, 0.1f, 45f), set.transform, paint);
        Painted("Deck", MeshBuilder.Box(new Vector3(20f, 0.8f, 6f)), "#8D6E63", new Vector3(0f, 0.4f, DeckZ), set.transform, paint);
        (Mesh Mesh, string Colour)[] shapes =
        [
            (MeshBuilder.Box(1.6f), "#E53935"),
            (MeshBuilder.Sphere(0.9f, 16), "#FDD835"),
            (MeshBuilder.Capsule(0.6f, 2f, 12), "#43A047"),
            (MeshBuilder.Cylinder(0.8f, 1.8f, 14), "#1E88E5"),
            (MeshBuilder.Cone(0.9f, 1.9f, 12), "#8E24AA"),
        ];
        for (int i = 0; i < shapes.Length; i++)
        {
            var shape = Painted($"Primitive {shapes[i].Mesh.name}", shapes[i].Mesh, shapes[i].Colour, new Vector3(-8f + i * 4f, 2.6f, DeckZ), set.transform, paint);
            shape.transform.rotation = Quaternion.Euler(0f, 20f * i, 0f);
            shape.transform.localScale = new Vector3(1.6f);
        }
        Painted("Windmill", MeshBuilder.Cylinder(0.7f, 9f, 12), "#ECEFF1", WindmillBase + new Vector3(0f, 4.5f, 0f), set.transform, paint);
        StaticBatcher.Combine(set);

        var glow = new Material("Lamp", Color.FromHex("#FFB74D"), ShadingMode.SelfIlluminated) { emission = new Color(0.5f, 0.3f, 0.05f) };
        var lamp = Object("Lamp", MeshBuilder.Sphere(0.5f, 10), glow, parent);
        lamp.transform.position = new Vector3(9.5f, 4.5f, DeckZ);
    }

    /// <summary>
    /// Two thousand low-poly pines as prop instances: no object per tree, one mesh per tile of
    /// the forest, so the tiles out of view are not drawn at all.
    /// </summary>
    private static void BuildTrees(Transform parent, Random random)
    {
        var tree = LowPoly.Pine();
        var forest = new GameObject("Trees", parent);
        var tiles = new Dictionary<(int, int), List<PropPose>>();
        for (int placed = 0; placed < VisualTestScene.TreeCount;)
        {
            float x = (float)(random.NextDouble() * 300.0 - 150.0);
            float z = (float)(random.NextDouble() * 420.0 - 10.0);
            if (MathF.Abs(x) < 11f) continue;
            var green = Color.Lerp(Color.FromHex("#2E7D32"), Color.FromHex("#9CCC65"), (float)random.NextDouble());
            float scale = 0.8f + (float)random.NextDouble() * 0.9f;
            var pose = new PropPose(new Vector3(x, GroundHeight(x, z) - 0.2f, z), Quaternion.Euler(0f, (float)random.NextDouble() * 90f, 0f), scale, green);
            var tile = ((int)MathF.Floor(x / ForestTile), (int)MathF.Floor(z / ForestTile));
            if (!tiles.TryGetValue(tile, out var poses)) tiles[tile] = poses = new List<PropPose>();
            poses.Add(pose);
            placed++;
        }
        var foliage = new Material("Foliage", Color.white);
        foreach (var ((tx, tz), poses) in tiles)
        {
            // Near trees first within a tile, so the ones behind them fail the depth test early.
            poses.Sort(static (a, b) => a.position.Z.CompareTo(b.position.Z));
            PropScatter.Spawn($"Trees {tx},{tz}", tree, foliage, poses, forest.transform);
        }
    }

    /// <summary>Four hundred rocks as ordinary objects, then baked into a few meshes by the static batcher.</summary>
    private static void BuildRocks(Transform parent, Random random)
    {
        var rocks = new GameObject("Rocks", parent);
        var rock = LowPoly.Rock();
        var stone = new Material("Stone", Color.FromHex("#A1A1A1"));
        for (int i = 0; i < VisualTestScene.RockCount; i++)
        {
            float x = (float)(random.NextDouble() * 160.0 - 80.0);
            float z = (float)(random.NextDouble() * 300.0);
            if (MathF.Abs(x) < 4f) x += MathF.Sign(x) * 4f;
            var go = Object($"Rock {i}", rock, stone, rocks.transform);
            go.transform.position = new Vector3(x, GroundHeight(x, z), z);
            go.transform.localScale = new Vector3(0.6f + (float)random.NextDouble(), 0.4f + (float)random.NextDouble() * 0.5f, 0.6f + (float)random.NextDouble());
            go.transform.rotation = Quaternion.Euler(0f, (float)random.NextDouble() * 360f, 0f);
        }
        StaticBatcher.Combine(rocks);
    }

    /// <summary>The windmill's sails: one mesh of four blades, turning.</summary>
    private static void BuildWindmill(Transform parent)
    {
        var blade = MeshBuilder.Box(new Vector3(0.5f, 5f, 0.1f));
        var parts = new List<MeshPart>();
        for (int i = 0; i < 4; i++)
        {
            var turn = Quaternion.Euler(0f, 0f, 90f * i);
            parts.Add(new MeshPart(blade, Matrix4x4.CreateTranslation(0f, 2.5f, 0f) * Matrix4x4.CreateFromQuaternion(turn)));
        }
        var rotor = Lit("Rotor", MeshBuilder.Combine("Sails", parts), Color.FromHex("#D84315"), parent);
        rotor.transform.position = WindmillBase + new Vector3(0f, 8.7f, -0.9f);
        rotor.gameObject.AddComponent<Spinner>().degreesPerSecond = 60f;
    }

    private static void BuildParticles(Transform parent)
    {
        var smoke = new GameObject("Smoke", parent);
        smoke.transform.position = new Vector3(12f, 1f, DeckZ + 6f);
        smoke.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var puffs = smoke.AddComponent<ParticleSystem>();
        puffs.rateOverTime = 25f;
        puffs.startLifetime = new ValueRange(1.5f, 2.5f);
        puffs.startSpeed = new ValueRange(1.5f, 3f);
        puffs.startSize = new ValueRange(0.6f, 1.2f);
        puffs.shapeAngle = 15f;
        puffs.colorOverLifetime = new Gradient((0f, new Color(1f, 1f, 1f, 0.9f)), (1f, new Color(0.8f, 0.85f, 0.9f, 0f)));
        puffs.sizeOverLifetime = Curve.Linear(0.6f, 1.8f);

        var sparks = new GameObject("Sparks", parent);
        sparks.transform.position = new Vector3(-8f, 5f, DeckZ);
        var glow = sparks.AddComponent<ParticleSystem>();
        glow.material = EffectMaterials.glowParticles;
        glow.rateOverTime = 40f;
        glow.startLifetime = new ValueRange(0.6f, 1.2f);
        glow.startSpeed = new ValueRange(2f, 4f);
        glow.startSize = new ValueRange(0.15f, 0.3f);
        glow.gravityModifier = 0.6f;
        glow.shape = ParticleShape.Sphere;
        glow.startColor = Color.FromHex("#FFCA28");
    }

    private static GameObject Painted(string name, Mesh mesh, string colour, Vector3 position, Transform parent, Material paint)
    {
        var go = Object(name, MeshBuilder.Tinted(mesh, Color.FromHex(colour)), paint, parent);
        go.transform.position = position;
        return go;
    }

    private static MeshRenderer Lit(string name, Mesh mesh, Color color, Transform parent) =>
        Object(name, mesh, new Material(name, color), parent).GetComponent<MeshRenderer>()!;

    private static GameObject Object(string name, Mesh mesh, Material material, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
        return go;
    }
}
