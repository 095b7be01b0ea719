using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.World.Course;

/// <summary>
/// The chest floating over the flight path (a trigger volume tagged "Chest" with the chest, its
/// halo and sparkles inside), and the decorative piles beside the deck that show how many
/// environment chests remain (entry i holds i + 1 chests).
/// </summary>
internal static class ChestBuilder
{
    public const string ChestTag = ChestTriggerHandler.ChestTag;

    public const int EnvironmentChestSpots = 3;

    private static readonly Mesh ChestMesh = Model("Chest",
        Cube(new Vector3(1.6f, 0.9f, 1.1f), new Vector3(0f, 0.45f, 0f), WorldColors.Beam),
        Part(MeshBuilder.Cylinder(0.55f, 1.6f, 10), new Vector3(0f, 0.9f, 0f), new Vector3(0f, 0f, 90f), new Vector3(1f, 1f, 1f), WorldColors.Shade(WorldColors.Beam, 1.12f)),
        Cube(new Vector3(0.16f, 0.95f, 1.16f), new Vector3(-0.55f, 0.45f, 0f), WorldColors.Gold),
        Cube(new Vector3(0.16f, 0.95f, 1.16f), new Vector3(0.55f, 0.45f, 0f), WorldColors.Gold),
        Part(MeshBuilder.Cylinder(0.57f, 0.16f, 10), new Vector3(-0.55f, 0.9f, 0f), new Vector3(0f, 0f, 90f), Vector3.One, WorldColors.Gold),
        Part(MeshBuilder.Cylinder(0.57f, 0.16f, 10), new Vector3(0.55f, 0.9f, 0f), new Vector3(0f, 0f, 90f), Vector3.One, WorldColors.Gold),
        Cube(new Vector3(0.32f, 0.38f, 0.12f), new Vector3(0f, 0.85f, -0.6f), WorldColors.Gold),
        Cube(new Vector3(0.1f, 0.14f, 0.06f), new Vector3(0f, 0.8f, -0.67f), WorldColors.Navy));

    /// <returns>The trigger (move it along z to place the chest) and the chest model inside it (spin or bob it).</returns>
    public static (GameObject Trigger, GameObject Model) BuildFloatingChest(WorldMaterials materials, Transform parent)
    {
        // Taller than the chest: a plane flying at the usual height catches it without a dive.
        var trigger = TriggerVolume.Create("ChestTrigger", new Vector3(0f, WorldLayout.ChestHeight, WorldLayout.ChestStartZ), new Vector3(12f, 30f, 6f), parent);
        trigger.tag = ChestTag;
        var model = Solid("ChestModel", ChestMesh, materials.painted, trigger.transform, new Vector3(0f, -0.9f, 0f));
        model.transform.localScale = new Vector3(2.2f);

        var halo = Combined("Chest halo", HaloRing());
        Solid("ChestHalo", halo, materials.glow, trigger.transform, Vector3.Zero);

        var sparkles = new GameObject("ChestSparkles", trigger.transform);
        ParticlePresets.ChestSparkles.AddTo(sparkles);
        return (trigger, model);
    }

    /// <summary>The three piles beside the deck; only the pile for three remaining chests is shown at first.</summary>
    public static List<GameObject> BuildEnvironmentChests(TerrainGrid grid, WorldMaterials materials, Transform parent)
    {
        var root = Empty("EnvironmentChests", parent, new Vector3(-7.5f, grid.HeightAt(-7.5f, -3f), -3f), Quaternion.Euler(0f, 25f, 0f));
        var spots = new List<GameObject>(EnvironmentChestSpots);
        Vector3[] stack = [new(0f, 0f, 0f), new(1.9f, 0f, 0.3f), new(0.9f, 1.25f, 0.15f)];
        float[] turns = [0f, -14f, 8f];
        for (int count = 1; count <= EnvironmentChestSpots; count++)
        {
            var pile = Enumerable.Range(0, count).Select(i => MeshPart.At(ChestMesh, stack[i], Quaternion.Euler(0f, turns[i], 0f), Vector3.One, Color.white));
            var spot = Solid($"Chests{count}", Combined($"Chest pile {count}", pile), materials.painted, root.transform, Vector3.Zero);
            spot.SetActive(count == EnvironmentChestSpots);
            spots.Add(spot);
        }
        return spots;
    }

    /// <summary>A flat glowing ring standing round the chest, facing down the track.</summary>
    private static IEnumerable<MeshPart> HaloRing()
    {
        const int beads = 16;
        var bead = MeshBuilder.Sphere(0.28f, 6);
        for (int i = 0; i < beads; i++)
        {
            float angle = i * MathF.Tau / beads;
            yield return MeshPart.At(bead, new Vector3(MathF.Cos(angle) * 3.3f, MathF.Sin(angle) * 3.3f, 0f), Quaternion.Identity, Vector3.One, Color.FromHex("#FFD54F"));
        }
    }
}
