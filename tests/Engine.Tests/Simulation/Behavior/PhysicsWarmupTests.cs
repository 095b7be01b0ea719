namespace Skyfling.Engine.Tests.Simulation.Behavior;

/// <summary>The warm-up runs in a world of its own: the game's bodies, contacts and ids go on as if it had never run.</summary>
public sealed class PhysicsWarmupTests
{
    private static (Vector3 Position, Vector3 Velocity, bool HitGround) Drop(bool warmUpHalfway)
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground(width: 100f);
        // Where the warm-up puts its loose bodies: in a shared world the ball would run into them.
        var ball = scene.Ball(new Vector3(0f, 1f, 14f));
        ball.velocity = new Vector3(1f, 0f, 0.5f);
        var world = PhysicsWorld.Existing;
        scene.Harness.Step(20);
        if (warmUpHalfway)
        {
            PhysicsWarmup.Run();
            Assert.Same(world, PhysicsWorld.Existing);
            Assert.Null(GameObject.Find("PhysicsWarmup"));
        }
        scene.Harness.Step(40);
        bool hit = Physics.Raycast(ball.position, Vector3.down, out var below, 5f) && below.collider == ground;
        return (ball.position, ball.velocity, hit);
    }

    [Fact]
    public void Once_a_warm_up_ran_in_the_process_a_later_boot_finds_it_done()
    {
        using var scene = new PhysicsScene();
        PhysicsWarmup.Run();

        Assert.True(PhysicsWarmup.Done);
        Assert.False(PhysicsWarmup.RunOnce());
        Assert.Null(GameObject.Find("PhysicsWarmup"));
    }

    [Fact]
    public void A_warm_up_between_steps_changes_nothing_in_the_game_world()
    {
        var plain = Drop(warmUpHalfway: false);
        var warmed = Drop(warmUpHalfway: true);

        Assert.True(plain.HitGround);
        Assert.Equal(plain, warmed);
    }
}
