/*
 * Builds a small terrain with trees and checks the solid copies that TerrainTreeCollider parents
 * under itself when the first frame runs. Each test passes Build a callback that fills the
 * terrain, steps the harness once, then inspects the children. Copies follow the order of
 * treeInstances, which lets the tests pick them by index.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Props;

/// <summary>Solid copies of a tree template on a terrain's trees, before the first frame.</summary>
public sealed class TerrainTreeColliderTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly Template _template = Resources.Register("Tests/SolidTree", () =>
    {
        var go = new GameObject("SolidTree");
        go.AddComponent<CapsuleCollider>();
        // A scale other than one shows that the bend factor multiplies the template's scale and
        // does not replace it.
        go.transform.localScale = new Vector3(2f, 2f, 2f);
        return go;
    });

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_terrain_without_trees_gets_no_copies()
    {
        // A prototype alone plants nothing; copies come from treeInstances.
        var (_, solid) = Build(terrain => terrain.treePrototypes.Add(new TreePrototype("Oak", 1.5f)));

        _harness.Step();

        Assert.Equal(0, solid.transform.childCount);
    }

    [Fact]
    public void Each_tree_gets_a_copy_at_its_place_on_the_terrain_upright_and_scaled_by_its_prototypes_bend_factor()
    {
        var (_, solid) = Build(terrain =>
        {
            terrain.transform.position = new Vector3(-100f, 5f, -200f);
            terrain.size = new Vector3(400f, 50f, 1000f);
            terrain.treePrototypes.Add(new TreePrototype("Oak", 1.5f));
            terrain.treePrototypes.Add(new TreePrototype("Pine", 0.5f));
            terrain.treeInstances.Add(new TreeInstance(new Vector3(0.25f, 0.1f, 0.5f), 0));
            terrain.treeInstances.Add(new TreeInstance(new Vector3(1f, 0f, 0f), 1));
        });
        // Adding the component makes no copies yet; they appear in the step that follows.
        Assert.Equal(0, solid.transform.childCount);

        _harness.Step();

        Assert.Equal(2, solid.transform.childCount);
        var oak = solid.transform.GetChild(0);
        var pine = solid.transform.GetChild(1);
        // Tree positions are fractions of the terrain's size, added to its origin: x is 0.25 * 400
        // - 100 = 0, y is 0.1 * 50 + 5 = 10, z is 0.5 * 1000 - 200 = 300.
        Assert.Equal(new Vector3(0f, 10f, 300f), oak.position);
        Assert.Equal(new Vector3(300f, 5f, -200f), pine.position);
        // Template scale times bend factor: 2 * 1.5 = 3 for the oak, 2 * 0.5 = 1 for the pine.
        Assert.Equal(new Vector3(3f, 3f, 3f), oak.localScale);
        Assert.Equal(new Vector3(1f, 1f, 1f), pine.localScale);
        Assert.Equal(Quaternion.Identity, oak.rotation);
        Assert.NotNull(oak.GetComponent<CapsuleCollider>());
    }

    [Fact]
    public void A_tree_naming_a_missing_prototype_is_reported_and_skipped()
    {
        var (_, solid) = Build(terrain =>
        {
            terrain.size = new Vector3(10f, 10f, 10f);
            terrain.treePrototypes.Add(new TreePrototype("Oak", 1f));
            // Index 3 is out of range with one prototype. The bad tree comes first, so the good
            // one after it proves that the loop carries on.
            terrain.treeInstances.Add(new TreeInstance(new Vector3(0.5f, 0f, 0.5f), 3));
            terrain.treeInstances.Add(new TreeInstance(new Vector3(0.5f, 0f, 0.5f), 0));
        });

        _harness.Step();

        Assert.Equal(1, solid.transform.childCount);
        Assert.Contains(_harness.Log.Lines, l => l.Contains("prototype 3", StringComparison.Ordinal));
    }

    private (TreeTerrain Terrain, TerrainTreeCollider Solid) Build(Action<TreeTerrain> plant)
    {
        TreeTerrain terrain = null!;
        TerrainTreeCollider solid = null!;
        _harness.Create("Terrain", go =>
        {
            terrain = go.AddComponent<TreeTerrain>();
            // The terrain is planted and assigned before the first step, because that is when the
            // copies are made.
            plant(terrain);
            solid = go.AddComponent<TerrainTreeCollider>();
            solid.terrain = terrain;
            solid.treeTemplateWithCollider = _template;
        });
        return (terrain, solid);
    }
}
