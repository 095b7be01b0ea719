/*
 * Checks how many triangles of a terrain are in the physics world after bodies, rays and
 * closest-point queries have come near it. Each test puts the fixture's land into a new
 * PhysicsScene, causes one kind of demand by stepping or querying, and compares
 * LoadedTriangleCount with a multiple of the triangles in a block. Further tests change the
 * heights, move the terrain or disable it, and expect the count to fall to zero until something
 * reaches the land again. A terrain on a Rigidbody is the exception and is expected whole.
 */
namespace Skyfling.Engine.Tests.Simulation.Rules;

/// <summary>
/// Which blocks of a static terrain are in the world (<see cref="TerrainFixture"/>: 4 × 4 blocks of
/// 20 m and 200 triangles; the first row of blocks is flat at y = 3).
/// </summary>
public class TerrainBlockLoadingTests
{
    /// <summary>
    /// A block is 10 × 10 cells of two triangles, hence 200; expected counts are written as
    /// multiples of it.
    /// </summary>
    private const int Block = TerrainFixture.BlockTriangles;
    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// The moving ball starts at x = 5 and covers 30 m in half a second, reaching x = 35, so the
    /// blocks from 0 to 20 and from 20 to 40 come in. The ball at (20, 20) touches four blocks at
    /// their shared corner.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, int> Bodies => new()
    {
        { "resting in a block", new Vector3(10f, 3.5f, 10f), Vector3.Zero, Block },
        { "on the corner of four blocks", new Vector3(20f, 3.5f, 20f), Vector3.Zero, 4 * Block },
        { "at 60 m/s: the blocks half a second ahead", new Vector3(5f, 3.5f, 10f), new Vector3(60f, 0f, 0f), 2 * Block },
        { "high over the land", new Vector3(30f, 40f, 30f), Vector3.Zero, 0 },
        { "beside the land", new Vector3(-10f, 3.5f, 10f), Vector3.Zero, 0 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_brings_in_only_the_blocks_it_may_reach(string where, Vector3 position, Vector3 velocity, int loaded)
    {
        using var scene = new PhysicsScene();
        var terrain = Terrain(scene);
        // Without gravity the ball stays at the height the row gives, so the count depends on
        // position and velocity alone.
        var ball = scene.Ball(position, configure: go => go.GetComponent<Rigidbody>()!.useGravity = false);
        ball.velocity = velocity;

        scene.Harness.Step();

        Assert.True(loaded == terrain.LoadedTriangleCount, $"{where}: {terrain.LoadedTriangleCount} triangles in");
    }

    [Fact]
    public void A_terrain_nothing_reaches_stays_out_of_the_world()
    {
        using var scene = new PhysicsScene();
        var terrain = Terrain(scene);

        scene.Harness.Step(20);

        Assert.Equal(0, terrain.LoadedTriangleCount);
        // With no block loaded the terrain leaves no proxy in the native tree, so it costs the
        // broad phase nothing.
        Assert.Empty(PhysicsWorld.Instance.Native.DynamicTree.Proxies);
    }

    [Fact]
    public void A_sleeping_body_keeps_its_blocks_and_a_moving_one_gathers_them_on_its_way()
    {
        using var scene = new PhysicsScene();
        var terrain = Terrain(scene);
        var ball = scene.Ball(new Vector3(10f, 3.5f, 10f));
        // The ball must be asleep before the mover starts, because the test then checks that
        // loading other blocks does not wake it.
        Assert.True(scene.Harness.StepUntil(ball.IsSleeping, 500));
        Assert.Equal(Block, terrain.LoadedTriangleCount);

        // The box is 1 m deep around z = 20, so it straddles two rows of blocks, and its underside
        // at y = 3.05 clears the flat at 3.
        var mover = scene.Box(new Vector3(2f, 3.3f, 20f), new Vector3(1f, 0.5f, 1f));
        mover.isKinematic = true;
        for (int step = 1; step <= 112; step++)
        {
            mover.MovePosition(new Vector3(2f + 0.25f * step, 3.3f, 20f));
            scene.Harness.Step();
        }

        // From x = 2 to x = 30 along the border of the first two rows of blocks, seeing 6 m ahead.
        Assert.Equal(4 * Block, terrain.LoadedTriangleCount);
        Assert.True(ball.IsSleeping());
    }

    /// <summary>
    /// A ray 0.02 m above the flat still brings in the blocks it passes over. The slanted ray
    /// leaves the first block at x = 20 with 0.1 m to spare, is 0.02 m above the flat at x = 40 and
    /// meets it at x = 45, so the second and third blocks come in. The ray that stops after 30 m
    /// ends at x = 25, inside the second block.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int> Rays => new()
    {
        { "straight down inside a block", new Vector3(10f, 20f, 50f), Down, float.PositiveInfinity, Block },
        { "straight down a block border", new Vector3(40f, 20f, 50f), Down, float.PositiveInfinity, 2 * Block },
        { "level with the flat across the land", new Vector3(-5f, 3.02f, 10f), Vector3.UnitX, float.PositiveInfinity, 4 * Block },
        { "level with the flat, stopping early", new Vector3(-5f, 3.02f, 10f), Vector3.UnitX, 30f, 2 * Block },
        { "down onto the flat at a slant", new Vector3(-5f, 3.2f, 10f), new Vector3(1f, -0.004f, 0f), float.PositiveInfinity, 2 * Block },
        { "above every hill", new Vector3(-5f, 20f, 10f), new Vector3(1f, 0f, 1f), float.PositiveInfinity, 0 },
        { "away from the land", new Vector3(10f, 20f, 10f), Vector3.UnitY, float.PositiveInfinity, 0 },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_brings_in_only_the_blocks_it_crosses(string what, Vector3 origin, Vector3 direction, float maxDistance, int loaded)
    {
        using var scene = new PhysicsScene();
        var terrain = Terrain(scene);

        // The hit does not matter here; the query itself has to load the blocks, as no step is
        // run.
        Physics.Raycast(origin, direction, maxDistance);

        Assert.True(loaded == terrain.LoadedTriangleCount, $"{what}: {terrain.LoadedTriangleCount} triangles in");
    }

    [Fact]
    public void A_closest_point_brings_in_the_blocks_near_the_point()
    {
        using var scene = new PhysicsScene();
        var terrain = Terrain(scene);

        var point = terrain.ClosestPoint(new Vector3(10f, 3.2f, 10f));

        Assert.True(Vector3.Distance(new Vector3(10f, 3f, 10f), point) < 1e-4f, $"at {point}");
        Assert.Equal(Block, terrain.LoadedTriangleCount);
    }

    [Fact]
    public void New_heights_start_the_loading_over()
    {
        using var scene = new PhysicsScene();
        var terrain = Terrain(scene);
        Physics.Raycast(new Vector3(-5f, 3.02f, 10f), Vector3.UnitX);
        Assert.Equal(4 * Block, terrain.LoadedTriangleCount);

        // 40 cells need 41 samples along each side.
        var raised = new float[TerrainFixture.Cells + 1, TerrainFixture.Cells + 1];
        for (int row = 0; row <= TerrainFixture.Cells; row++)
        {
            for (int column = 0; column <= TerrainFixture.Cells; column++) raised[row, column] = 0.8f;
        }
        terrain.SetHeights(raised, TerrainFixture.Size);
        // The new heights are brought into the world here, before any query could load blocks
        // again and hide the reset to zero.
        Physics.SyncTransforms();
        Assert.Equal(0, terrain.LoadedTriangleCount);

        Assert.True(Physics.Raycast(new Vector3(10f, 20f, 10f), Down, out var hit));
        // 0.8 × 6 m = 4.8 m; a block left over from the old heights would be hit at 3 m.
        Assert.Equal(0.8f * TerrainFixture.Height, hit.point.Y, 4);
        Assert.Equal(Block, terrain.LoadedTriangleCount);
    }

    [Fact]
    public void A_moved_terrain_starts_the_loading_over()
    {
        using var scene = new PhysicsScene();
        var terrain = Terrain(scene);
        Physics.Raycast(new Vector3(-5f, 3.02f, 10f), Vector3.UnitX);

        terrain.transform.position = new Vector3(100f, 0f, 0f);
        Physics.SyncTransforms();
        Assert.Equal(0, terrain.LoadedTriangleCount);

        // The land now spans x = 100 to 180, so its old place must be empty, while x = 110 is the
        // same local point as 10 was before.
        Assert.False(Physics.Raycast(new Vector3(10f, 20f, 10f), Down));
        Assert.True(Physics.Raycast(new Vector3(110f, 20f, 10f), Down, out var hit));
        Assert.Equal(TerrainFixture.FlatTop, hit.point.Y, 4);
        Assert.Equal(Block, terrain.LoadedTriangleCount);
    }

    [Fact]
    public void A_terrain_leaving_the_world_takes_its_blocks_and_comes_back_without_them()
    {
        using var scene = new PhysicsScene();
        var terrain = Terrain(scene);
        Physics.Raycast(new Vector3(-5f, 3.02f, 10f), Vector3.UnitX);

        terrain.enabled = false;
        Assert.False(Physics.Raycast(new Vector3(10f, 20f, 10f), Down));
        // The proxies must be gone without a step or a sync after the disabling.
        Assert.Empty(PhysicsWorld.Instance.Native.DynamicTree.Proxies);

        terrain.enabled = true;
        Physics.SyncTransforms();
        // The four blocks loaded before the disabling do not come back by themselves; the next ray
        // brings in what it needs.
        Assert.Equal(0, terrain.LoadedTriangleCount);
        Assert.True(Physics.Raycast(new Vector3(10f, 20f, 10f), Down));
    }

    [Fact]
    public void A_terrain_on_a_body_is_all_in_at_once()
    {
        using var scene = new PhysicsScene();
        TerrainCollider terrain = null!;
        scene.Harness.Create("Raft", go =>
        {
            terrain = go.AddComponent<TerrainCollider>();
            terrain.SetHeights(TerrainFixture.Heights(), TerrainFixture.Size);
            // The Rigidbody makes the difference: nothing comes near the raft, yet all 3200
            // triangles are expected after one step.
            go.AddComponent<Rigidbody>().isKinematic = true;
        });

        scene.Harness.Step();

        Assert.Equal(TerrainFixture.TriangleCount, terrain.LoadedTriangleCount);
    }

    /// <summary>
    /// The cast holds because Land returns a TerrainCollider when reference is false; with true it
    /// would be a MeshCollider and the cast would throw.
    /// </summary>
    private static TerrainCollider Terrain(PhysicsScene scene) => (TerrainCollider)TerrainFixture.Land(scene, reference: false);
}
