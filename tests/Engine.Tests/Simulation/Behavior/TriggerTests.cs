/*
 * Checks when trigger callbacks come and that triggers never push. The tests place a trigger and a
 * ball with PhysicsScene, attach a ContactLog to one side or both before stepping, and then count
 * the logged entries by prefix. They cover falling through, sleeping inside, being moved by code,
 * a trigger carried by the body itself, and a collider switched off while inside.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class TriggerTests
{
    [Fact]
    public void A_body_falling_through_a_trigger_reports_enter_and_exit_once_and_is_not_pushed()
    {
        using var scene = new PhysicsScene();
        // The box spans y = 4 to 6, so a ball of radius 0.5 enters near y = 6.5 and leaves near
        // 3.5, both well within the two seconds stepped below.
        var trigger = scene.Trigger(new Vector3(0f, 5f, 0f), new Vector3(4f, 2f, 4f));
        var ball = scene.Ball(new Vector3(0f, 10f, 0f), name: "Ball");
        var twin = scene.Ball(new Vector3(20f, 10f, 0f), name: "Twin"); // same fall, no trigger
        var ballLog = PhysicsScene.Watch<ContactLog>(ball);
        var triggerLog = PhysicsScene.Watch<ContactLog>(trigger);

        for (int i = 0; i < 100; i++)
        {
            scene.Harness.Step();
            // Compared without tolerance at every step: even a tiny push from the trigger would
            // part the ball from its twin.
            Assert.Equal(twin.transform.position.Y, ball.transform.position.Y);
            Assert.Equal(twin.velocity, ball.velocity);
        }

        Assert.Equal(2, ballLog.Entries.Count);
        Assert.StartsWith("TriggerEnter Trigger", ballLog.Entries[0]);
        Assert.StartsWith("TriggerExit Trigger", ballLog.Entries[1]);
        Assert.Equal(["TriggerEnter Ball", "TriggerExit Ball"], triggerLog.Entries.Select(e => e[..e.IndexOf(" @", StringComparison.Ordinal)]));
        // Both sides must hear of the enter in the same step, and likewise of the exit.
        Assert.Equal(ballLog.Entries.Select(Step), triggerLog.Entries.Select(Step));
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_stays_inside()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var trigger = scene.Trigger(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        var ball = scene.Ball(new Vector3(0f, 0.6f, 0f));
        var log = PhysicsScene.Watch<ContactLog>(trigger);

        scene.Harness.StepSeconds(4f);

        // Without this check the counts below could pass for a ball that was still awake.
        Assert.True(ball.IsSleeping());
        Assert.Equal(1, log.Count("TriggerEnter"));
        Assert.Equal(0, log.Count("TriggerExit"));
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_enters_and_leaves_a_static_trigger()
    {
        using var scene = new PhysicsScene();
        var trigger = scene.Trigger(new Vector3(0f, 5f, 0f), new Vector3(2f, 2f, 2f));
        var ball = scene.Ball(new Vector3(-5f, 5f, 0f));
        ball.isKinematic = true;
        var log = PhysicsScene.Watch<ContactLog>(trigger);
        // Puts the ball into the world outside the trigger, which reaches only from x = -1 to 1,
        // so the enter comes from the move.
        scene.Harness.Step();

        ball.transform.position = new Vector3(0f, 5f, 0f);
        scene.Harness.Step(3);
        Assert.Equal(1, log.Count("TriggerEnter"));

        ball.transform.position = new Vector3(5f, 5f, 0f);
        scene.Harness.Step(3);
        Assert.Equal(1, log.Count("TriggerExit"));
        Assert.Equal(2, log.Entries.Count);
    }

    [Fact]
    public void A_trigger_collider_on_a_body_passes_through_the_ground()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 1f, 0f));
        ball.GetComponent<SphereCollider>()!.isTrigger = true;
        var log = PhysicsScene.Watch<ContactLog>(ground);

        scene.Harness.StepSeconds(1f);

        // A solid ground would hold the ball at y = 0.5; a free fall of one second from y = 1 ends
        // near -3.9.
        Assert.True(ball.position.Y < -2f);
        Assert.Equal(1, log.Count("TriggerEnter"));
        // The prefix matches both CollisionEnter and CollisionExit.
        Assert.Equal(0, log.Count("Collision"));
    }

    [Fact]
    public void A_collider_switched_off_inside_a_trigger_leaves_without_exit_and_enters_again_when_back()
    {
        using var scene = new PhysicsScene();
        var trigger = scene.Trigger(new Vector3(0f, 5f, 0f), new Vector3(4f, 4f, 4f));
        var ball = scene.Ball(new Vector3(0f, 5f, 0f));
        ball.useGravity = false;
        var log = PhysicsScene.Watch<ContactLog>(trigger);
        scene.Harness.Step(2);

        ball.GetComponent<SphereCollider>()!.enabled = false;
        scene.Harness.Step(2);
        ball.GetComponent<SphereCollider>()!.enabled = true;
        scene.Harness.Step(2);

        // Enters and exits need not balance: switching the collider off ends the overlap silently,
        // and switching it on counts as a new enter.
        Assert.Equal(2, log.Count("TriggerEnter"));
        Assert.Equal(0, log.Count("TriggerExit"));
    }

    /// <summary>
    /// Keeps the "@" and the step number; it cuts at the first "@", so object names must not
    /// contain one.
    /// </summary>
    private static string Step(string entry) => entry[entry.IndexOf('@')..];
}
