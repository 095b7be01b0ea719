namespace Skyfling.Game.Content.World.Scenery;

/// <summary>
/// Scatters the trees, rocks, bushes, flowers, grass and clouds over the land from a seed: the
/// same seed and ground give the same plan. Props keep off the launch site, the flight corridor's
/// middle (trees), the rivers and their banks, and slopes too steep for them.
/// </summary>
public static class SceneryLayout
{
    public static readonly SceneryKind[] Kinds =
    [
        new("Pines", PropMeshes.pine, 630, 30f, 560f, 1.3f, 32f, 0.8f, 1.6f),
        new("Pines light", PropMeshes.pineLight, 345, 28f, 480f, 1.5f, 32f, 0.7f, 1.4f),
        new("Trees", PropMeshes.tree, 400, 16f, 320f, 1.9f, 24f, 0.8f, 1.35f),
        new("Trees light", PropMeshes.treeLight, 290, 16f, 300f, 1.9f, 24f, 0.7f, 1.25f),
        new("Trees autumn", PropMeshes.treeAutumn, 90, 24f, 300f, 1.6f, 24f, 0.8f, 1.2f),
        new("Rocks", PropMeshes.rock, 240, 10f, 600f, 1.4f, 50f, 0.5f, 2.2f, 0.85f, 1f, 0.25f, tilted: true),
        new("Bushes", PropMeshes.bush, 370, 7f, 140f, 1.5f, 28f, 0.7f, 1.5f),
        new("Flowers", PropMeshes.flowers, 275, 3f, 50f, 1.2f, 20f, 0.8f, 1.4f, 0.95f, 1f, 0.05f),
        new("Grass", PropMeshes.grass, 515, 2f, 45f, 1.1f, 25f, 0.8f, 1.5f, 0.85f, 1f, 0.05f),
    ];

    public const int CloudCount = 40;

    /// <summary>Props stand between these z (the terrain reaches a little further).</summary>
    private const float NearZ = -260f, FarZ = WorldLayout.GameEndZ + 260f;

    /// <summary>Ground lower than this is sand or water: nothing grows there.</summary>
    private const float LowestGround = 0.5f;

    /// <summary>Tries per prop before a kind gives up on filling its count (a crowded kind stays short rather than loop).</summary>
    private const int TriesPerProp = 30;

    public static SceneryPlan Plan(TerrainGrid grid, int seed)
    {
        var random = new System.Random(seed);
        var groups = new List<(string, Mesh, IReadOnlyList<PropPose>)>();
        foreach (var kind in Kinds) groups.Add((kind.name, kind.mesh, Scatter(kind, grid, random)));
        var clouds = Clouds(random);
        groups.Add(("Clouds", PropMeshes.cloud, clouds.Where((_, i) => i % 2 == 0).ToList()));
        groups.Add(("Clouds long", PropMeshes.cloudLong, clouds.Where((_, i) => i % 2 == 1).ToList()));
        return new SceneryPlan(groups);
    }

    /// <summary>Whether a prop may stand at x, z: off the launch site and the track, off the rivers and their banks.</summary>
    public static bool IsClear(float x, float z)
    {
        bool launchSite = MathF.Abs(x) < 14f && z > -30f && z < 60f;
        return !launchSite && GroundShape.RiverMask(x, z) <= 0f;
    }

    private static List<PropPose> Scatter(SceneryKind kind, TerrainGrid grid, System.Random random)
    {
        var poses = new List<PropPose>(kind.count);
        for (int tries = 0; poses.Count < kind.count && tries < kind.count * TriesPerProp; tries++)
        {
            float side = random.Next(2) == 0 ? -1f : 1f;
            float x = side * Mathf.LerpUnclamped(kind.nearX, kind.farX, MathF.Pow(Next(random), kind.crowding));
            float z = Mathf.LerpUnclamped(NearZ, FarZ, Next(random));
            float scale = Mathf.LerpUnclamped(kind.minScale, kind.maxScale, Next(random));
            float yaw = Next(random) * 360f;
            float tiltX = kind.tilted ? (Next(random) - 0.5f) * 24f : 0f;
            float tiltZ = kind.tilted ? (Next(random) - 0.5f) * 24f : 0f;
            float brightness = Mathf.LerpUnclamped(kind.minBrightness, kind.maxBrightness, Next(random));
            if (!IsClear(x, z)) continue;
            float ground = grid.HeightAt(x, z);
            if (ground < LowestGround || grid.SlopeAt(x, z) > kind.maxSlope) continue;
            var position = new Vector3(x, ground - kind.sink * scale, z);
            poses.Add(new PropPose(position, Quaternion.Euler(tiltX, yaw, tiltZ), scale, new Color(brightness, brightness, brightness)));
        }
        poses.Sort(static (a, b) => a.position.Z.CompareTo(b.position.Z));
        return poses;
    }

    private static List<PropPose> Clouds(System.Random random)
    {
        var clouds = new List<PropPose>(CloudCount);
        for (int i = 0; i < CloudCount; i++)
        {
            var position = new Vector3((Next(random) - 0.5f) * 1200f, 65f + Next(random) * 105f, -300f + Next(random) * (WorldLayout.GameEndZ + 600f));
            float scale = 0.8f + Next(random) * 1.4f;
            clouds.Add(new PropPose(position, Quaternion.Euler(0f, Next(random) * 360f, 0f), new Vector3(scale, scale * 0.8f, scale), Color.white));
        }
        clouds.Sort(static (a, b) => a.position.Z.CompareTo(b.position.Z));
        return clouds;
    }

    private static float Next(System.Random random) => (float)random.NextDouble();
}
