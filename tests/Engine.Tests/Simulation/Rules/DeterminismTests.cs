namespace Skyfling.Engine.Tests.Simulation.Rules;

public class DeterminismTests
{
    [Fact]
    public void The_same_scene_twice_gives_bit_identical_poses_and_callbacks()
    {
        var first = Run();
        var second = Run();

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
        PhysicsBenchmark.Build();
        return Record(scene, 150);
    }

    private static (List<int> Poses, List<string> Callbacks) Record(PhysicsScene scene, int steps)
    {
        var bodies = EngineObject.FindObjectsOfType<Rigidbody>();
        var logs = bodies.Where((_, i) => i % 4 == 0).Select(b => b.gameObject.AddComponent<ContactLog>()).ToList();
        var poses = new List<int>();
        for (int step = 0; step < steps; step++)
        {
            scene.Harness.Step();
            foreach (var body in bodies)
            {
                var p = body.transform.position;
                var r = body.transform.rotation;
                poses.AddRange([BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y), BitConverter.SingleToInt32Bits(p.Z),
                    BitConverter.SingleToInt32Bits(r.X), BitConverter.SingleToInt32Bits(r.Y), BitConverter.SingleToInt32Bits(r.Z), BitConverter.SingleToInt32Bits(r.W)]);
            }
        }
        return (poses, logs.SelectMany(l => l.Entries.Select(e => $"{l.gameObject.name}: {e}")).ToList());
    }
}
