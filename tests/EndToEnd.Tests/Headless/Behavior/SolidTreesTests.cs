/*
 * Matches the colliders standing in the loaded game scene, by count and by position, against the
 * tree poses of the land generated from the default seed.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>The scenery's trees beside the course are solid in the game scene; the far ones are not.</summary>
public sealed class SolidTreesTests
{
    [Fact]
    public void Every_tree_within_reach_of_the_course_and_no_other_gets_a_static_collider_where_it_stands()
    {
        using var game = new HeadlessGame();
        game.PlayUntil(() => SceneManager.GetActiveScene().name == "Gameplay" && UIManager.instance != null, 10f, "the game scene loads");
        game.Step();

        var terrain = EngineObject.FindObjectOfType<TreeTerrain>()!;
        var solid = Enumerable.Range(0, terrain.transform.childCount).Select(terrain.transform.GetChild).ToList();
        var trees = GeneratedLand.For(WorldLayout.DefaultSeed).scenery.groups
            .Where(g => g.Name.StartsWith("Pines", StringComparison.Ordinal) || g.Name.StartsWith("Trees", StringComparison.Ordinal))
            .SelectMany(g => g.Poses).ToList();
        // Distance counts along X alone and to either side of zero, so a tree's place along the
        // course plays no part.
        int near = trees.Count(t => MathF.Abs(t.position.X) <= TreeColliders.Reach);

        // Without this range the count check could pass on zero trees, or on a reach that takes in
        // nearly all of them.
        Assert.InRange(near, 100, trees.Count / 2);
        Assert.Equal(near, solid.Count);
        Assert.All(solid, tree =>
        {
            Assert.NotNull(tree.GetComponent<CapsuleCollider>());
            Assert.Null(tree.GetComponent<Rigidbody>());
            Assert.Contains(trees, t => Vector3.Distance(t.position, tree.position) < 0.01f);
        });
    }
}
