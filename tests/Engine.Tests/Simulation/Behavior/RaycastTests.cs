/*
 * Checks which colliders a ray reports, in what order, and at which point and distance, through
 * Raycast, RaycastAll and RaycastNonAlloc. Each test builds its own PhysicsScene, places colliders
 * at known heights and mostly casts straight down, so an expected distance is a plain difference
 * in height. Apart from the test that moves a ball after a step, they cast without stepping the
 * world, and so rely on new or changed colliders being seen by the very next query. Where the
 * one-result forms are tested, a longer buffer or RaycastAll supplies the ordered list they must
 * agree with.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class RaycastTests
{
    /// <summary>
    /// Unit length, so a hit's distance reads directly as metres below the origin.
    /// </summary>
    private static readonly Vector3 Down = -Vector3.UnitY;

    [Fact]
    public void A_ray_straight_down_hits_the_ground_at_the_point_below()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground(top: 0f);

        Assert.True(Physics.Raycast(new Vector3(2f, 10f, -3f), Down, out var hit));

        // The ray keeps its x and z and drops from y = 10 to the ground's top at 0, which gives
        // this point and a distance of 10.
        Assert.Equal(new Vector3(2f, 0f, -3f), hit.point);
        Assert.Equal(Vector3.UnitY, hit.normal);
        Assert.Equal(10f, hit.distance, 4);
        Assert.Same(ground, hit.collider);
        Assert.Null(hit.rigidbody);
        // With no body behind the collider, the hit's transform is that of the collider itself.
        Assert.Same(ground.transform, hit.transform);
    }

    /// <summary>
    /// The ground lies 10 m below the origin: a limit of 9.9 ends 0.1 m above it and 10.1 goes just
    /// past it. The masks without the ground's layer miss it at unlimited range, so there the mask
    /// alone decides.
    /// </summary>
    [Theory]
    [InlineData("Ground", float.PositiveInfinity, true)]
    [InlineData("Default", float.PositiveInfinity, false)]
    [InlineData("Water", float.PositiveInfinity, false)]
    [InlineData("Ground", 9.9f, false)]
    [InlineData("Ground", 10.1f, true)]
    public void The_layer_mask_and_distance_decide_what_is_hit(string layer, float maxDistance, bool hits)
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f, layer: PhysicsScene.GroundLayer);

        Assert.Equal(hits, Physics.Raycast(new Vector3(0f, 10f, 0f), Down, maxDistance, LayerMask.GetMask(layer)));
    }

    [Fact]
    public void The_ignore_raycast_layer_is_skipped_by_default()
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f, layer: Layers.IgnoreRaycast);

        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), Down));
        // The same ray with the mask widened to all layers does hit, which proves the miss above
        // came from the layer and not from an empty scene.
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), Down, float.PositiveInfinity, Physics.AllLayers));
    }

    /// <summary>
    /// UseGlobal defers to Physics.queriesHitTriggers, while Ignore and Collide override it; their
    /// rows set the global flag the opposite way, so obeying it by mistake would give the wrong
    /// name.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Trigger")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Ground")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Ground")]
    [InlineData(QueryTriggerInteraction.Collide, false, "Trigger")]
    public void Triggers_are_hit_as_asked(QueryTriggerInteraction query, bool hitTriggersByDefault, string expected)
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f);
        // The trigger's top is at y = 6, above the ground, so it is the nearest hit whenever
        // triggers count.
        scene.Trigger(new Vector3(0f, 5f, 0f), new Vector3(2f, 2f, 2f));
        Physics.queriesHitTriggers = hitTriggersByDefault;

        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), Down, out var hit, 100f, Physics.DefaultRaycastLayers, query));
        Assert.Equal(expected, hit.collider.gameObject.name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f);
        // The box spans y = 2 to 4 and the ray starts at its centre. If its inner face counted, it
        // would be hit after 1 m, ahead of the ground 3 m down.
        scene.Box(new Vector3(0f, 3f, 0f), new Vector3(2f, 2f, 2f)).useGravity = false;

        Assert.True(Physics.Raycast(new Vector3(0f, 3f, 0f), Down, out var hit));
        Assert.Equal("Ground", hit.collider.gameObject.name);
    }

    [Fact]
    public void A_body_moved_by_code_is_hit_where_it_now_is_before_any_step()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0f, 5f, 0f));
        ball.useGravity = false;
        // This step puts the ball into the world at x = 0, so the move below has an old pose to
        // replace.
        scene.Harness.Step();

        // Set on the transform with no step after it: the query itself has to pick up the new
        // position.
        ball.transform.position = new Vector3(10f, 5f, 0f);

        Assert.True(Physics.Raycast(new Vector3(10f, 10f, 0f), Down, out var hit));
        Assert.Same(ball, hit.rigidbody);
        Assert.Same(ball.transform, hit.transform);
        // The ball's centre is at y = 5 and its radius is 0.5, so its top is at 5.5.
        Assert.Equal(5.5f, hit.point.Y, 3);
        // The scene has no ground, so a hit here could only be the ball left behind at its old
        // place.
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), Down));
    }

    [Fact]
    public void RaycastAll_returns_every_collider_on_the_line_nearest_first()
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f);
        scene.Trigger(new Vector3(0f, 5f, 0f), new Vector3(2f, 2f, 2f));
        scene.Trigger(new Vector3(0f, 2f, 0f), new Vector3(2f, 2f, 2f), name: "Lower");

        var hits = Physics.RaycastAll(new Vector3(0f, 10f, 0f), Down);

        // The ground is made first but comes last: the order follows distance, not creation. The
        // tops lie at y = 6, 3 and 0, which from y = 10 gives 4, 7 and 10.
        Assert.Equal(["Trigger", "Lower", "Ground"], hits.Select(h => h.collider.gameObject.name));
        Assert.Equal([4f, 7f, 10f], hits.Select(h => MathF.Round(h.distance, 3)));
    }

    [Fact]
    public void RaycastNonAlloc_fills_the_nearest_hits_that_fit_without_allocating()
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f);
        scene.Trigger(new Vector3(0f, 5f, 0f), new Vector3(2f, 2f, 2f));
        scene.Trigger(new Vector3(0f, 2f, 0f), new Vector3(2f, 2f, 2f), name: "Lower");
        var all = new RaycastHit[8];
        var two = new RaycastHit[2];
        var origin = new Vector3(0f, 10f, 0f);

        Assert.Equal(3, Physics.RaycastNonAlloc(origin, Down, all));
        // Only the first three of the eight slots were filled, so the rest are left out of the
        // comparison.
        Assert.Equal(Physics.RaycastAll(origin, Down), all.Take(3));
        // With three hits and two slots, the return value is the number written, and the farthest
        // hit, the ground, is the one dropped.
        Assert.Equal(2, Physics.RaycastNonAlloc(origin, Down, two));
        Assert.Equal(["Trigger", "Lower"], two.Select(h => h.collider.gameObject.name));

        // The buffers exist and the method has already run above, so one-time work of a first call
        // stays out of the count. The counter covers this thread only, so tests running on other
        // threads don't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Physics.RaycastNonAlloc(origin, Down, all);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void RaycastNonAlloc_passes_unseen_through_the_colliders_it_is_told_to_ignore()
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f);
        var hull = scene.Box(new Vector3(0f, 3f, 0f), new Vector3(2f, 0.5f, 2f), name: "Hull");
        scene.Harness.Create("Fin", go => go.AddComponent<BoxCollider>().size = new Vector3(0.2f, 1f, 0.2f), hull.transform);
        scene.Trigger(new Vector3(0f, 1.5f, 0f), new Vector3(2f, 0.5f, 2f), name: "Below");
        var one = new RaycastHit[1];
        // IsChildOf must also be true for the hull's own transform, so that one predicate covers
        // both the hull and its fin.
        Predicate<Collider> ownParts = c => c.transform.IsChildOf(hull.transform);
        var origin = new Vector3(0f, 10f, 0f);

        // The hull and fin are nearer than the trigger, so an ignored collider must not use up the
        // single slot; if it did, the result would be empty or wrong.
        Assert.Equal(1, Physics.RaycastNonAlloc(origin, Down, one, ownParts));
        Assert.Equal("Below", one[0].collider.gameObject.name);
        // With triggers ignored as well, "Below" drops out too and the ground is the first thing
        // left.
        Assert.Equal(1, Physics.RaycastNonAlloc(origin, Down, one, ownParts, layerMask: Physics.DefaultRaycastLayers, queryTriggerInteraction: QueryTriggerInteraction.Ignore));
        Assert.Equal("Ground", one[0].collider.gameObject.name);
        Assert.Equal(4, Physics.RaycastNonAlloc(origin, Down, new RaycastHit[8])); // without it: the fin, the hull, the trigger, the ground
        // Five metres down from y = 10 ends at y = 5, above everything in the scene.
        Assert.Equal(0, Physics.RaycastNonAlloc(origin, Down, one, ownParts, maxDistance: 5f));
    }

    /// <summary>
    /// In the stack, "Below" has its top at y = 1.75, 8.25 m down, and the ground is 10 m down. So
    /// 8.5 reaches the trigger alone, 9.99 ends just short of the ground and 10 ends exactly on it.
    /// In the tie, the boxes' tops are all 10 m down, so 10 tests the limit itself and 9.5 leaves
    /// nothing once the hull is passed through.
    /// </summary>
    public static TheoryData<string, float, bool> OneSlotCases => new()
    {
        // What is under the ray, how far it may go, whether the hull's own parts are passed through.
        { "stack", float.PositiveInfinity, false },
        { "stack", float.PositiveInfinity, true },
        { "stack", 8.5f, true },
        { "stack", 10f, true },
        { "stack", 9.99f, true },
        { "tie", float.PositiveInfinity, false },
        { "tie", 10f, true },
        { "tie", 9.5f, true },
        { "terrain edge", float.PositiveInfinity, true },
        { "nothing", float.PositiveInfinity, true },
    };

    [Theory]
    [MemberData(nameof(OneSlotCases))]
    public void RaycastNonAlloc_with_room_for_one_gives_what_the_full_list_puts_first(string under, float maxDistance, bool ignoreHull)
    {
        using var scene = new PhysicsScene();
        var hull = scene.Box(new Vector3(0f, 3f, 0f), new Vector3(2f, 0.5f, 2f), name: "Hull");
        hull.useGravity = false;
        scene.Harness.Create("Fin", go => go.AddComponent<BoxCollider>().size = new Vector3(0.2f, 1f, 0.2f), hull.transform);
        if (under == "stack")
        {
            scene.Ground(top: 0f);
            scene.Trigger(new Vector3(0f, 1.5f, 0f), new Vector3(2f, 0.5f, 2f), name: "Below");
        }
        // Made later but alike and in one place: the one made first comes first in the list.
        if (under == "tie") for (int i = 0; i < 4; i++) scene.Ground(top: 0f, width: 4f, name: $"Box{i}");
        // Four by four heights over 3 m make cells of 1 m, so the origin (1, 1) used for this case
        // lies on an inner grid corner where several triangles meet.
        if (under == "terrain edge") scene.Harness.Create("Terrain", go => go.AddComponent<TerrainCollider>().SetHeights(new float[4, 4], new Vector3(3f, 1f, 3f)));
        Predicate<Collider> ownParts = c => c.transform.IsChildOf(hull.transform);
        // At x = 0.3 the ray goes through the hull but passes beside the fin, whose half width is
        // 0.1.
        var origin = under == "terrain edge" ? new Vector3(1f, 10f, 1f) : new Vector3(0.3f, 10f, 0.2f);
        var all = new RaycastHit[16];
        var one = new RaycastHit[1];

        // Sixteen slots are more than any case can fill, so this is the full list that the
        // one-slot call below is held to.
        int found = ignoreHull
            ? Physics.RaycastNonAlloc(origin, Down, all, ownParts, maxDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide)
            : Physics.RaycastNonAlloc(origin, Down, all, maxDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide);
        int first = ignoreHull
            ? Physics.RaycastNonAlloc(origin, Down, one, ownParts, maxDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide)
            : Physics.RaycastNonAlloc(origin, Down, one, maxDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide);

        Assert.Equal(Math.Min(found, 1), first);
        // Compares the whole hit, not just the collider, so point, normal and distance have to
        // agree as well.
        if (found > 0) Assert.Equal(all[0], one[0]);
        // Guards against cases that agree only because both lists are empty. Just two cases may
        // find nothing: bare space with the hull ignored, and the tie cut off at 9.5. The tie at
        // exactly 10 must therefore hit, so the distance limit is inclusive.
        Assert.Equal((under == "nothing" && ignoreHull) || maxDistance == 9.5f, found == 0);
    }

    [Fact]
    public void A_terrain_is_hit_on_its_surface_from_above_only()
    {
        using var scene = new PhysicsScene();
        TerrainCollider terrain = null!;
        scene.Harness.Create("Terrain", go =>
        {
            go.transform.position = new Vector3(-10f, 0f, -10f);
            terrain = go.AddComponent<TerrainCollider>();
            // A ramp rising along x: 0 m at x = −10, 4 m at x = +10.
            terrain.SetHeights(new float[,] { { 0f, 0.5f, 1f }, { 0f, 0.5f, 1f }, { 0f, 0.5f, 1f } }, new Vector3(20f, 4f, 20f));
        });

        Assert.True(Physics.Raycast(new Vector3(5f, 20f, 3f), Down, out var hit));
        Assert.Same(terrain, hit.collider);
        // World x = 5 is 15 m along the 20 m ramp, and 15 / 20 of its 4 m rise is 3.
        Assert.Equal(3f, hit.point.Y, 3);
        // The same spot from below: the surface is one-sided, so a ray going up passes through.
        Assert.False(Physics.Raycast(new Vector3(5f, -20f, 3f), Vector3.UnitY));
    }

    [Fact]
    public void A_ray_down_a_shared_triangle_edge_still_hits()
    {
        using var scene = new PhysicsScene();
        scene.Harness.Create("Terrain", go => go.AddComponent<TerrainCollider>().SetHeights(new float[4, 4], new Vector3(3f, 1f, 3f)));

        // Every cell's diagonal runs from (x, z) to (x + 1, z + 1): on the edge of two triangles.
        for (float t = 0.05f; t < 3f; t += 0.1f)
        {
            // Both coordinates take the same t, so the ray stays exactly on the diagonal whatever
            // rounding t gathers. Steps of 0.1 from 0.05 also keep it off the grid corners, for
            // example 0.95 and then 1.05.
            Assert.True(Physics.Raycast(new Vector3(t, 5f, t), Down, out var hit), $"missed at {t}");
            Assert.Equal(0f, hit.point.Y, 4);
        }
    }

    /// <summary>
    /// Different counts and ray positions vary how the tied boxes are stored and reached, while the
    /// answer must stay the same. The boxes are put in a list at once, which fixes their order of
    /// creation as Box0, Box1 and so on.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(3, 0.3f)]
    [InlineData(5, -0.7f)]
    public void Of_colliders_hit_at_the_same_distance_rays_report_the_one_made_first(int count, float x)
    {
        using var scene = new PhysicsScene();
        // Alike and in one place: a tie for the ray, wherever the tree happens to keep each.
        var made = Enumerable.Range(0, count).Select(i => scene.Ground(top: 0f, width: 4f, name: $"Box{i}")).ToList();

        Assert.True(Physics.Raycast(new Vector3(x, 5f, 0.2f), Down, out var hit));
        Assert.Same(made[0], hit.collider);
        Assert.Equal(5f, hit.distance);
        // The whole list keeps creation order among ties, not just its first entry.
        Assert.Equal(made, Physics.RaycastAll(new Vector3(x, 5f, 0.2f), Down).Select(h => h.collider));
    }

    [Fact]
    public void A_mesh_collider_takes_a_mesh_or_raw_triangles()
    {
        using var scene = new PhysicsScene();
        // One clockwise-from-above quad at y = 1.
        Vector3[] quad = [new(-1f, 1f, -1f), new(-1f, 1f, 1f), new(1f, 1f, 1f), new(1f, 1f, -1f)];
        // The two triangles share the diagonal from corner 0 to corner 2. The first ray below, at
        // (0.5, 0.5), falls on that diagonal; the second, at (0.5, −0.5) from its object's centre,
        // falls inside the second triangle.
        int[] triangles = [0, 1, 2, 0, 2, 3];
        var mesh = new Mesh { name = "Quad" };
        mesh.Set(quad, triangles);
        scene.Harness.Create("FromMesh", go => go.AddComponent<MeshCollider>().sharedMesh = mesh);
        scene.Harness.Create("FromArrays", go =>
        {
            go.transform.position = new Vector3(10f, 0f, 0f);
            go.AddComponent<MeshCollider>().SetTriangles(quad, triangles);
        });

        Assert.True(Physics.Raycast(new Vector3(0.5f, 5f, 0.5f), Down, out var fromMesh));
        Assert.Equal(("FromMesh", 1f), (fromMesh.collider.gameObject.name, fromMesh.point.Y));
        Assert.True(Physics.Raycast(new Vector3(10.5f, 5f, -0.5f), Down, out var fromArrays));
        Assert.Equal(("FromArrays", 1f), (fromArrays.collider.gameObject.name, fromArrays.point.Y));

        // Edits the mesh already assigned, without setting sharedMesh again or stepping: the
        // collider has to notice the new contents by the next query.
        mesh.Set([new(-1f, 2f, -1f), new(-1f, 2f, 1f), new(1f, 2f, 1f), new(1f, 2f, -1f)], triangles);
        Assert.True(Physics.Raycast(new Vector3(0.5f, 5f, 0.5f), Down, out var edited));
        Assert.Equal(2f, edited.point.Y, 4);
    }
}
