/*
 * Checks that changes made to a Rigidbody in a running world take effect at the next step, neither
 * lost nor mixed with older state. The tests usually step first so the body is already simulated,
 * then change it, step again and read the result. Expected speeds are worked out from a single
 * step of PhysicsScene.Step seconds, so the number of steps between a change and its check
 * matters.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class RuntimeChangeTests
{
    [Fact]
    public void A_new_mass_counts_from_the_next_step()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0f, 10f, 0f));
        ball.useGravity = false;
        // Puts the body into the world with its first mass, so the change below has to replace a
        // value already in use.
        scene.Harness.Step();

        ball.mass = 3.5f;
        ball.AddForce(new Vector3(7f, 0f, 0f), ForceMode.Force);
        scene.Harness.Step();

        Assert.Equal(0.04f, ball.velocity.X, 5); // 7·0.02/3.5, not /1
    }

    [Fact]
    public void Kinematic_holds_still_from_the_next_step_and_falls_from_rest_after()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0f, 50f, 0f));
        scene.Harness.Step(10);
        // Makes sure there is falling speed to lose; otherwise the checks for rest below would
        // prove nothing.
        Assert.True(ball.velocity.Y < -1f);

        ball.isKinematic = true;
        scene.Harness.Step();
        // Read after one step as kinematic, since stillness is promised from the next step on.
        var held = ball.transform.position;
        scene.Harness.Step(5);
        Assert.Equal(held, ball.transform.position);
        Assert.Equal(Vector3.Zero, ball.velocity);

        ball.AddForce(Vector3.UnitX * 100f, ForceMode.Impulse); // ignored while kinematic
        ball.isKinematic = false;
        scene.Harness.Step();
        // One step of gravity from rest, about −0.196 m/s. Speed kept from the first ten steps
        // would add roughly −1.96.
        Assert.Equal(-9.81f * PhysicsScene.Step, ball.velocity.Y, 4);
        // The impulse was dropped, not stored up for the moment the body became dynamic again.
        Assert.Equal(0f, ball.velocity.X);
        Assert.True(ball.transform.position.Y < held.Y);
    }

    [Fact]
    public void A_push_wakes_a_sleeping_body()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.5f, 0f));
        scene.Harness.StepSeconds(3f);
        Assert.True(ball.IsSleeping());

        ball.AddForce(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        scene.Harness.Step();

        Assert.False(ball.IsSleeping());
        // VelocityChange adds 5 m/s whatever the mass, and the same step takes off about 0.196 for
        // gravity.
        Assert.Equal(5f - 9.81f * PhysicsScene.Step, ball.velocity.Y, 3);
        Assert.True(ball.position.Y > 0.55f);
    }

    [Fact]
    public void A_kinematic_move_lands_on_its_target_and_pushes_what_is_in_the_way()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var pusher = scene.Box(new Vector3(-2f, 0.5f, 0f), Vector3.One, name: "Pusher");
        pusher.isKinematic = true;
        var crate = scene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, name: "Crate");
        scene.Harness.Step(5);

        for (int i = 1; i <= 30; i++)
        {
            // Moves 5 cm a step from x = −2 to −0.5. The two unit boxes touch when the pusher
            // reaches −1, at step 20, and the last ten steps push the crate about 0.5 m; the check
            // for 0.3 below leaves some slack.
            var target = new Vector3(-2f + i * 0.05f, 0.5f, 0f);
            pusher.MovePosition(target);
            scene.Harness.Step();
            Assert.Equal(target, pusher.transform.position);
        }

        // The moves show in the pose but leave no velocity to read on the body.
        Assert.Equal(Vector3.Zero, pusher.velocity);
        Assert.True(crate.position.X > 0.3f, $"crate at {crate.position}");
    }

    [Fact]
    public void A_kinematic_turn_lands_on_its_target_rotation()
    {
        using var scene = new PhysicsScene();
        var door = scene.Box(new Vector3(0f, 5f, 0f), new Vector3(2f, 3f, 0.2f));
        door.isKinematic = true;
        scene.Harness.Step();

        var target = Quaternion.Euler(0f, 40f, 0f);
        door.MoveRotation(target);
        scene.Harness.Step();

        Assert.True(Quaternion.Angle(target, door.transform.rotation) < 0.01f);
        Assert.Equal(new Vector3(0f, 5f, 0f), door.transform.position);
    }

    [Fact]
    public void A_spinning_body_s_points_move_with_its_spin()
    {
        using var scene = new PhysicsScene();
        var wheel = scene.Ball(new Vector3(0f, 5f, 0f));
        wheel.useGravity = false;
        // Without drag the spin is still 2 rad/s after the step, as the sum below needs.
        wheel.angularDrag = 0f;
        wheel.velocity = new Vector3(1f, 0f, 0f);
        wheel.angularVelocity = new Vector3(0f, 0f, 2f);
        scene.Harness.Step();

        // ω × r = (0, 0, 2) × (0, 0.5, 0) = (−1, 0, 0): the top stands still.
        var top = wheel.GetPointVelocity(wheel.worldCenterOfMass + new Vector3(0f, 0.5f, 0f));
        // The body's own (1, 0, 0) and the spin's (−1, 0, 0) cancel out.
        Assert.True(top.Length() < 1e-4f, $"top moves at {top}");
    }

    [Fact]
    public void A_body_put_to_sleep_hangs_until_woken()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0f, 5f, 0f));
        // Lets the ball pick up speed first, so that Sleep has motion to stop in mid-air.
        scene.Harness.Step(5);

        ball.Sleep();
        Assert.True(ball.IsSleeping());
        var hung = ball.transform.position;
        scene.Harness.Step(10);
        Assert.Equal(hung, ball.transform.position);
        Assert.Equal(Vector3.Zero, ball.velocity);

        ball.WakeUp();
        scene.Harness.Step();
        Assert.False(ball.IsSleeping());
        Assert.True(ball.transform.position.Y < hung.Y);
    }
}
