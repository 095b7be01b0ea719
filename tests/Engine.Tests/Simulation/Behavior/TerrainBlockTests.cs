/*
 * Builds the same land twice, once as the reference and once in blocks, each in a fresh
 * PhysicsScene, and requires identical results. Run plays a Scenario step by step and records a
 * Trace, while Cast and ClosestPoint answer one query on unstepped land. A Placement supplies the
 * land through TerrainFixture, either plain or moved, turned and scaled. Since results are
 * compared exactly, a scenario must do the same things at the same steps in both runs. Separate
 * checks make sure that the scenes touch the land, that the rays hit or miss as meant and that the
 * blocks were only partly loaded.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

/// <summary>
/// A terrain that joins the world in blocks behaves bit for bit as the same triangles all in at
/// once (<see cref="TerrainFixture"/>): bodies, callbacks, rays, closest points and bounds.
/// </summary>
public class TerrainBlockTests
{
    /// <summary>
    /// Build adds its bodies to the list, whose order fixes both the order of recorded poses and
    /// the indices EachStep uses. EachStep gets the step number from 0 and the land's collider, and
    /// runs before that step.
    /// </summary>
    private sealed record Scenario(int Steps, Action<PhysicsScene, List<Rigidbody>> Build, Action<int, Collider, List<Rigidbody>>? EachStep = null);

    private static readonly Dictionary<string, Scenario> Scenarios = new()
    {
        ["a ball rolling over block borders on the hills"] = new(300, (scene, bodies) =>
        {
            var ball = scene.Ball(new Vector3(14f, 7.5f, 26f));
            ball.velocity = new Vector3(5f, 0f, 4f);
            bodies.Add(ball);
        }),
        ["a ball dropped on the corner of four blocks"] = new(200, (scene, bodies) => bodies.Add(scene.Ball(new Vector3(20f, 9f, 40f)))),
        ["a box sliding over a block border on the flat"] = new(150, (scene, bodies) =>
        {
            // Starts 4 m short of the block border at x = 20 and heads towards it.
            var box = scene.Box(new Vector3(16f, 3.25f, 10f), new Vector3(1f, 0.4f, 1f));
            box.velocity = new Vector3(8f, 0f, 1f);
            bodies.Add(box);
        }),
        ["a 60 m/s ball with continuous detection"] = new(150, (scene, bodies) =>
        {
            var ball = scene.Ball(new Vector3(10f, 16f, 70f), radius: 0.25f);
            ball.collisionDetectionMode = CollisionDetectionMode.Continuous;
            // About 59 m/s, or 1.2 m in a step of 0.02 s: more than twice the ball's diameter of
            // 0.5, so without continuous detection it could skip the surface between two steps.
            ball.velocity = new Vector3(30f, -51f, 0f);
            bodies.Add(ball);
        }),
        ["a trigger ball falling through the land"] = new(120, (scene, bodies) =>
            bodies.Add(scene.Ball(new Vector3(30f, 8f, 30f), configure: go => go.GetComponent<SphereCollider>()!.isTrigger = true))),
        ["a ball sliding at 60 m/s over the flat"] = new(60, (scene, bodies) =>
        {
            var ball = scene.Ball(new Vector3(2f, 3.5f, 10f));
            // Covers up to 1.2 m a step, so new blocks are needed in quick succession.
            ball.velocity = new Vector3(60f, 0f, 0.5f);
            bodies.Add(ball);
        }),
        ["a kinematic trigger swept over the land at 60 m/s"] = new(80, (scene, bodies) =>
        {
            var sweeper = scene.Box(new Vector3(2f, 3.2f, 10f), new Vector3(2f, 1f, 2f), configure: go => go.GetComponent<BoxCollider>()!.isTrigger = true);
            // Kinematic, so it goes just where EachStep sends it: 1.2 m along x a step, from 3.2
            // at step 0 to 98 at step 79, rising 1 cm each time.
            sweeper.isKinematic = true;
            bodies.Add(sweeper);
        }, (step, _, bodies) => bodies[0].MovePosition(new Vector3(2f + 1.2f * (step + 1), 3.2f + 0.01f * step, 10f + 0.1f * step))),
        ["a sleeping ball, the land moved under it, then a push"] = new(320, (scene, bodies) => bodies.Add(scene.Ball(new Vector3(50f, 4f, 10f))), (step, land, bodies) =>
        {
            // By step 180, 3.6 s in, the ball has had time to land and fall asleep, so the land
            // shifts under a resting body. The push at step 250 comes 70 steps later, once the
            // effects of the shift have been recorded.
            if (step == 180) land.transform.position += new Vector3(0.5f, 0.1f, 0f);
            if (step == 250) bodies[0].AddForce(new Vector3(3f, 2f, 1f), ForceMode.Impulse);
        }),
    };

    /// <summary>
    /// Passes only the names, which the test runner can show and list as separate cases; the test
    /// looks up the scenario, with its delegates, by name.
    /// </summary>
    public static TheoryData<string> ScenarioNames => new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void Bodies_on_a_terrain_in_blocks_move_and_call_back_as_on_all_of_it(string name)
    {
        var reference = Run(Scenarios[name], reference: true);
        var blocks = Run(Scenarios[name], reference: false);

        AssertSame(reference.Poses, blocks.Poses, "pose bits");
        Assert.Equal(reference.Callbacks, blocks.Callbacks);
        Assert.Equal(reference.Contacts, blocks.Contacts);
        // At least one triangle but not all of them: otherwise the run would have missed the land
        // or compared a full terrain with a full terrain.
        Assert.InRange(blocks.Loaded, 1, TerrainFixture.TriangleCount - 1);
    }

    [Fact]
    public void The_scenarios_touch_the_land()
    {
        // Guards the comparisons above against scenes that miss the land.
        foreach (var (name, scenario) in Scenarios)
            Assert.True(Run(scenario, reference: false).Callbacks.Any(c => c.Contains("Land")), name);
    }

    public static TheoryData<Vector3, Vector3, float> Rays => new()
    {
        { new Vector3(-5f, 9f, 30f), new Vector3(1f, -0.06f, 0.6f), float.PositiveInfinity }, // long and shallow, over many blocks
        { new Vector3(10f, 3.5f, 10f), new Vector3(1f, -0.008f, 0f), float.PositiveInfinity }, // grazing the flat over a border
        { new Vector3(20f, 20f, 40f), -Vector3.UnitY, float.PositiveInfinity }, // down the corner of four blocks
        { new Vector3(40f, 20f, 45f), -Vector3.UnitY, float.PositiveInfinity }, // down an edge on a block border
        { new Vector3(31f, 20f, 31f), -Vector3.UnitY, 30f }, // down a cell's diagonal
        { new Vector3(50f, 5.4f, 30f), new Vector3(0.3f, -1f, 0.2f), 10f }, // from inside the terrain's box
        { new Vector3(60f, 3f, 60f), new Vector3(1f, 0.15f, -0.3f), float.PositiveInfinity }, // under the land, up and away
        { new Vector3(30f, -5f, 30f), Vector3.UnitY, float.PositiveInfinity }, // from below: the back faces
        { new Vector3(10f, 10f, 10f), -Vector3.UnitY, 5f }, // stops short of the ground
        { new Vector3(90f, 8f, 90f), new Vector3(-1f, -0.1f, -1f), float.PositiveInfinity }, // from outside, corner to corner
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_hits_a_terrain_in_blocks_where_it_hits_all_of_it(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var reference = Cast(origin, direction, maxDistance, reference: true);
        var blocks = Cast(origin, direction, maxDistance, reference: false);

        Assert.Equal(reference, blocks);
    }

    [Fact]
    public void The_rays_above_hit_and_miss_as_meant()
    {
        // Uses the land in blocks alone, as the test above already ties it to the reference.
        var hits = Rays.Select(r => Cast((Vector3)r[0], (Vector3)r[1], (float)r[2], reference: false).Hit).ToArray();

        // One entry per ray, in the order of Rays, so a new ray needs its entry here. The three
        // misses are the ray starting under the land, the one from below, and the one that stops
        // at y = 5 above the ground.
        Assert.Equal([true, true, true, true, true, true, false, false, false, true], hits);
    }

    public static TheoryData<Vector3> Points => new()
    {
        new Vector3(30f, 12f, 50f), // above the hills
        new Vector3(-10f, 2f, -10f), // outside the corner
        new Vector3(40f, -3f, 60f), // under the land
        new Vector3(20f, 3.2f, 20f), // just over the corner of four blocks
        new Vector3(40f, 30f, 41f), // high over a block border
        new Vector3(120f, 5f, 45f), // far off one side
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_closest_point_of_a_terrain_in_blocks_is_that_of_all_of_it(Vector3 position)
    {
        Assert.Equal(ClosestPoint(position, reference: true), ClosestPoint(position, reference: false));
    }

    [Fact]
    public void The_bounds_of_a_terrain_in_blocks_cover_all_of_it_without_loading_it()
    {
        var at = new Vector3(-3f, 1f, 2f);
        Bounds expected;
        // The reference scene is disposed before the other is created, so the two lands never
        // share a world; only the bounds value is carried over.
        using (var scene = new PhysicsScene()) expected = TerrainFixture.Land(scene, reference: true, at).bounds;
        using var other = new PhysicsScene();
        var terrain = (TerrainCollider)TerrainFixture.Land(other, reference: false, at);

        Assert.Equal(expected, terrain.bounds);
        // Neither building the terrain nor reading its bounds may bring in a triangle.
        Assert.Equal(0, terrain.LoadedTriangleCount);
    }

    [Fact]
    public void A_turned_and_scaled_terrain_in_blocks_matches_all_of_it()
    {
        // Yaw, a slight tilt and uneven scale together, so block borders no longer line up with
        // the world's axes.
        var turned = new Placement(new Vector3(-20f, 1f, 10f), Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(0.6f, 0.07f, -0.05f)), new Vector3(1.25f, 1f, 0.75f));
        var rolling = new Scenario(300, (scene, bodies) =>
        {
            var ball = scene.Ball(new Vector3(5f, 9f, 40f));
            ball.velocity = new Vector3(6f, 0f, 3f);
            bodies.Add(ball);
        });

        var reference = Run(rolling, reference: true, turned);
        var blocks = Run(rolling, reference: false, turned);

        AssertSame(reference.Poses, blocks.Poses, "pose bits");
        Assert.Equal(reference.Callbacks, blocks.Callbacks);
        // Shows that the ball really met the moved land; without it two runs that both missed
        // would pass.
        Assert.Contains(blocks.Callbacks, c => c.Contains("CollisionEnter Land"));
        Assert.InRange(blocks.Loaded, 1, TerrainFixture.TriangleCount - 1);
        // The rays and points stay in world space and are not turned with the land, so they may
        // strike elsewhere than noted at their definitions. Only agreement between the two lands
        // is checked here.
        foreach (var ray in Rays)
        {
            var (origin, direction, maxDistance) = ((Vector3)ray[0], (Vector3)ray[1], (float)ray[2]);
            Assert.Equal(Cast(origin, direction, maxDistance, reference: true, turned), Cast(origin, direction, maxDistance, reference: false, turned));
        }
        foreach (Vector3 point in Points) Assert.Equal(ClosestPoint(point, reference: true, turned), ClosestPoint(point, reference: false, turned));
    }

    private sealed record Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        /// <summary>
        /// Stands in for a null placement, since an optional parameter can't have a record instance
        /// as its default.
        /// </summary>
        public static readonly Placement Plain = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

        public Collider Land(PhysicsScene scene, bool reference) => TerrainFixture.Land(scene, reference, Position, Rotation, Scale);
    }

    /// <summary>
    /// Poses holds seven ints per body and step, so one body over 300 steps gives 2100; Contacts
    /// holds seven per contact point. Loaded is −1 when the land is not a TerrainCollider.
    /// </summary>
    private sealed record Trace(List<int> Poses, List<string> Callbacks, List<int> Contacts, int Loaded);

    private static Trace Run(Scenario scenario, bool reference, Placement? placement = null)
    {
        using var scene = new PhysicsScene();
        // The land comes before the bodies in both runs, so the order of creation is the same and
        // can't cause a difference.
        var land = (placement ?? Placement.Plain).Land(scene, reference);
        var bodies = new List<Rigidbody>();
        scenario.Build(scene, bodies);
        // The logs are attached after Build, which makes the bodies, and before the first step, so
        // no callback is missed. ToList attaches them now and once; a lazy query would run Watch
        // again each time it was read.
        var logs = bodies.Select(PhysicsScene.Watch<ContactLog>).ToList();
        var poses = new List<int>();
        for (int step = 0; step < scenario.Steps; step++)
        {
            // Comes before the step, so a move or push given here is already part of this step's
            // recorded pose.
            scenario.EachStep?.Invoke(step, land, bodies);
            scene.Harness.Step();
            foreach (var body in bodies) poses.AddRange(Bits(body.position, body.rotation));
        }
        var callbacks = logs.SelectMany(l => l.Entries.Select(e => $"{l.gameObject.name}: {e}")).ToList();
        // The Quaternion is only a carrier here: the normal fills X, Y and Z and the impulse W, so
        // Bits can turn a contact point into seven ints.
        var contacts = logs.SelectMany(l => l.Enters).SelectMany(c => c.contacts).SelectMany(p => Bits(p.point, new Quaternion(p.normal, p.impulse))).ToList();
        return new Trace(poses, callbacks, contacts, land is TerrainCollider terrain ? terrain.LoadedTriangleCount : -1);
    }

    private static (bool Hit, Vector3 Point, Vector3 Normal, float Distance, string All) Cast(Vector3 origin, Vector3 direction, float maxDistance, bool reference, Placement? placement = null)
    {
        using var scene = new PhysicsScene();
        (placement ?? Placement.Plain).Land(scene, reference);
        bool hit = Physics.Raycast(origin, direction, out var info, maxDistance);
        // Adds the full list of hits as text, so extra, missing or reordered hits behind the first
        // one also break the equality.
        var all = string.Join(" ", Physics.RaycastAll(origin, direction, maxDistance).Select(h => $"{h.collider.gameObject.name} {h.point} {h.normal}"));
        return (hit, info.point, info.normal, info.distance, all);
    }

    private static Vector3 ClosestPoint(Vector3 position, bool reference, Placement? placement = null)
    {
        using var scene = new PhysicsScene();
        return (placement ?? Placement.Plain).Land(scene, reference).ClosestPoint(position);
    }

    /// <summary>
    /// Raw bit patterns make the comparison stricter than float equality: 0 and −0 are equal as
    /// floats but differ here.
    /// </summary>
    private static int[] Bits(Vector3 p, Quaternion q) =>
    [
        BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y), BitConverter.SingleToInt32Bits(p.Z),
        BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W),
    ];

    private static void AssertSame(List<int> expected, List<int> actual, string what)
    {
        // Checked first so the loop can't read past the end of the shorter list.
        Assert.Equal(expected.Count, actual.Count);
        // Stops at the first difference and gives its index, which points to the step where the
        // runs parted. With one body, index 9 is 9 / 7 = step 1, remainder 2, its z position.
        for (int i = 0; i < expected.Count; i++)
            Assert.True(expected[i] == actual[i], $"{what} differ first at value {i}");
    }
}
