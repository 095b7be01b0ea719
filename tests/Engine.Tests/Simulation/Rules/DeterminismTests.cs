/*
 * Checks that the physics gives the same result, bit for bit, when a scene is built and run twice
 * in one process. Run and RunOverTerrain each build a fresh scene from fixed formulas and pass it
 * to Record, which steps it and collects poses and callbacks. The tests then compare the two
 * recordings, after making sure that they hold enough to be worth comparing.
 */
namespace Skyfling.Engine.Tests.Simulation.Rules;

public class DeterminismTests
{
    [Fact]
    public void The_same_scene_twice_gives_bit_identical_poses_and_callbacks()
    {
        var first = Run();
        var second = Run();

        // Keeps two empty recordings from passing as equal; 39 bodies with 7 numbers over 150
        // steps give 40950.
        Assert.True(first.Poses.Count > 1000);
        Assert.Equal(first.Poses, second.Poses);
        Assert.NotEmpty(first.Callbacks);
        Assert.Equal(first.Callbacks, second.Callbacks);
    }

    [Fact]
    public void The_same_scene_over_a_terrain_in_blocks_twice_gives_bit_identical_poses_and_callbacks()
    {
        var first = RunOverTerrain();
        var second = RunOverTerrain();

        Assert.True(first.Poses.Count > 1000);
        Assert.Equal(first.Poses, second.Poses);
        // Makes sure that a logged ball really touched the land, so contacts are part of what is
        // compared.
        Assert.Contains(first.Callbacks, c => c.Contains("CollisionEnter Land"));
        Assert.Equal(first.Callbacks, second.Callbacks);
    }

    private static (List<int> Poses, List<string> Callbacks) RunOverTerrain()
    {
        using var scene = new PhysicsScene();
        TerrainFixture.Land(scene, reference: false);
        for (int i = 0; i < 6; i++)
        {
            var ball = scene.Ball(new Vector3(8f + 11f * i, 9f, 15f + 9f * i), radius: 0.3f + 0.1f * i);
            ball.velocity = new Vector3(3f - i, 0f, 4f);
        }
        return Record(scene, 200);
    }

    private static (List<int> Poses, List<string> Callbacks) Run()
    {
        using var scene = new PhysicsScene();
        WeldedShot(scene);
        return Record(scene, 150);
    }

    /// <summary>A body of welded parts thrown over a water trigger into a field of loose props.</summary>
    private static void WeldedShot(PhysicsScene scene)
    {
        scene.Ground(width: 60f);
        scene.Trigger(new Vector3(0f, 0.25f, 20f), new Vector3(60f, 0.5f, 8f), layer: Layers.Water, name: "Water");
        var core = scene.Box(new Vector3(0f, 3f, 0f), new Vector3(0.8f, 0.8f, 3f), mass: 2f, name: "Core");
        core.collisionDetectionMode = CollisionDetectionMode.Continuous;
        core.velocity = new Vector3(0f, 2f, 30f);
        for (int i = 0; i < 8; i++)
        {
            // Two layers of four: i = 5 gives x = -0.55, y = 0.1 and z = -1.4 from the core.
            var offset = new Vector3((i % 4 - 1.5f) * 1.1f, 0.1f * (i / 4), i < 4 ? 0.2f : -1.4f);
            var part = scene.Box(core.position + offset, new Vector3(0.9f, 0.15f, 0.6f), mass: 0.15f, name: "Part",
                configure: go => go.AddComponent<FixedJoint>().connectedBody = core);
            // The parts start at the core's speed, so the welds are not jolted at launch.
            part.velocity = core.velocity;
        }
        for (int i = 0; i < 30; i++)
        {
            // Rows of seven, 3 apart and 6 deep: i = 9 lands at (-3, 0.6, 21) and, being divisible
            // by 3, is a ball.
            var at = new Vector3(-9f + (i % 7) * 3f, 0.5f + (i % 2) * 0.1f, 15f + (i / 7) * 6f);
            if (i % 3 == 0) scene.Ball(at, mass: 2f, name: "Prop");
            else scene.Box(at, Vector3.One, mass: 2f, name: "Prop");
        }
    }

    private static (List<int> Poses, List<string> Callbacks) Record(PhysicsScene scene, int steps)
    {
        // Fetched once, before the first step, so poses are written in one fixed body order; the
        // comparison needs that order to be the same in both runs.
        var bodies = EngineObject.FindObjectsOfType<Rigidbody>();
        // Every fourth body gets a log, which makes 10 of the 39 in the welded scene.
        var logs = bodies.Where((_, i) => i % 4 == 0).Select(b => b.gameObject.AddComponent<ContactLog>()).ToList();
        var poses = new List<int>();
        for (int step = 0; step < steps; step++)
        {
            scene.Harness.Step();
            foreach (var body in bodies)
            {
                var p = body.transform.position;
                var r = body.transform.rotation;
                // Raw bits are stricter than comparing floats, which would take 0 and -0 as equal.
                poses.AddRange([BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y), BitConverter.SingleToInt32Bits(p.Z),
                    BitConverter.SingleToInt32Bits(r.X), BitConverter.SingleToInt32Bits(r.Y), BitConverter.SingleToInt32Bits(r.Z), BitConverter.SingleToInt32Bits(r.W)]);
            }
        }
        // Entries are grouped by body, not by time, but each carries its step number, so a
        // callback that came in another step still breaks equality.
        return (poses, logs.SelectMany(l => l.Entries.Select(e => $"{l.gameObject.name}: {e}")).ToList());
    }
}
