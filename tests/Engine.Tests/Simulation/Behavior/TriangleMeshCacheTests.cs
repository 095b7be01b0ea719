namespace Skyfling.Engine.Tests.Simulation.Behavior;

/// <summary>
/// A land built again (a reload) takes the triangle mesh built the first time instead of finding
/// every triangle's neighbours anew; other land gets a mesh of its own, and bodies land on the
/// shared one as on a fresh one.
/// </summary>
public class TriangleMeshCacheTests
{
    [Fact]
    public void The_same_land_built_again_shares_its_mesh_and_other_land_gets_its_own()
    {
        var first = Landing(Hills(0f), out int firstBuilds);
        var again = Landing(Hills(0f), out int againBuilds);
        Landing(Hills(0.01f), out int raisedBuilds);

        Assert.Equal(1, firstBuilds);
        Assert.Equal(0, againBuilds);
        Assert.Equal(1, raisedBuilds);
        Assert.Equal(first, again);
    }

    /// <summary>The fixture's hills with one corner of this test's own (no other test built this land), raised by <paramref name="raise"/>.</summary>
    private static float[,] Hills(float raise)
    {
        var heights = TerrainFixture.Heights();
        heights[0, 0] = 0.123f + raise;
        return heights;
    }

    /// <summary>Drops a ball on the hills; the ball's path, and the meshes the land built.</summary>
    private static List<Vector3> Landing(float[,] heights, out int builds)
    {
        using var scene = new PhysicsScene();
        // A step of its own first, so what this land builds is counted alone.
        scene.Harness.Step();
        int before = TriangleMeshCache.Builds;
        scene.Harness.Create("Land", go => go.AddComponent<TerrainCollider>().SetHeights(heights, TerrainFixture.Size));
        var ball = scene.Ball(new Vector3(40f, 9f, 50f), radius: 0.4f);
        ball.velocity = new Vector3(1f, 0f, 3f);
        var path = new List<Vector3>();
        for (int i = 0; i < 120; i++)
        {
            scene.Harness.Step();
            path.Add(ball.position);
        }
        builds = TriangleMeshCache.Builds - before;
        return path;
    }
}
