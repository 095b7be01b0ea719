/*
 * Checks how each ForceMode turns a push or a torque into velocity, and how off-centre pushes,
 * pushes along the body's own axes and gravity act. The two tables hold the expected results, and
 * the theories run through them on a ball from FloatingBall, which nothing else moves. Pushes are
 * queued and take effect in the next step, so each test steps before it reads the result.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

/// <summary>One step of 0.02 s after a push of 7 (N, m/s², N·s or m/s; torques likewise) on a ball of radius 0.5.</summary>
public class ForceModeTests
{
    /// <summary>
    /// Each row is mode, mass and expected speed. The mass of 3.5 shows which modes divide by it: a
    /// force gives 7 · 0.02 / 3.5 = 0.04, an acceleration still 7 · 0.02 = 0.14.
    /// </summary>
    public static TheoryData<ForceMode, float, float> Linear => new()
    {
        { ForceMode.Force, 1f, 0.14f },          // F·dt/m
        { ForceMode.Force, 3.5f, 0.04f },
        { ForceMode.Acceleration, 1f, 0.14f },   // a·dt
        { ForceMode.Acceleration, 3.5f, 0.14f },
        { ForceMode.Impulse, 1f, 7f },           // J/m
        { ForceMode.Impulse, 3.5f, 2f },
        { ForceMode.VelocityChange, 1f, 7f },
        { ForceMode.VelocityChange, 3.5f, 7f },
    };

    // A solid ball's inertia is 2/5·m·r² = 0.1·m here; acceleration and velocity change ignore it.
    public static TheoryData<ForceMode, float, float> Angular => new()
    {
        { ForceMode.Force, 1f, 1.4f },           // T·dt/I
        { ForceMode.Force, 3.5f, 0.4f },
        { ForceMode.Acceleration, 1f, 0.14f },
        { ForceMode.Acceleration, 3.5f, 0.14f },
        { ForceMode.Impulse, 1f, 70f },          // L/I
        { ForceMode.Impulse, 3.5f, 20f },
        { ForceMode.VelocityChange, 1f, 7f },
        { ForceMode.VelocityChange, 3.5f, 7f },
    };

    [Theory]
    [MemberData(nameof(Linear))]
    public void AddForce_changes_the_velocity_by_its_formula_in_the_next_step(ForceMode mode, float mass, float expected)
    {
        using var scene = new PhysicsScene();
        var ball = FloatingBall(scene, mass);

        ball.AddForce(new Vector3(7f, 0f, 0f), mode);
        Assert.Equal(Vector3.Zero, ball.velocity); // not before the step
        scene.Harness.Step();
        Assert.Equal(expected, ball.velocity.X, 5);
        scene.Harness.Step();
        Assert.Equal(expected, ball.velocity.X, 5); // once, not every step
        Assert.Equal(0f, ball.velocity.Y);
    }

    [Theory]
    [MemberData(nameof(Angular))]
    public void AddTorque_changes_the_angular_velocity_by_its_formula(ForceMode mode, float mass, float expected)
    {
        using var scene = new PhysicsScene();
        var ball = FloatingBall(scene, mass);

        // The torque is about y alone, and a ball's inertia is the same about every axis, so no
        // turning about x may appear.
        ball.AddTorque(new Vector3(0f, 7f, 0f), mode);
        scene.Harness.Step();
        Assert.Equal(expected, ball.angularVelocity.Y, 3);
        Assert.Equal(0f, ball.angularVelocity.X, 5);
    }

    [Fact]
    public void A_force_off_the_centre_pushes_and_turns()
    {
        using var scene = new PhysicsScene();
        var ball = FloatingBall(scene, mass: 2f);

        // Torque (0.5, 0, 0) × (0, 0, 4) = (0, −2, 0); inertia 0.2.
        ball.AddForceAtPosition(new Vector3(0f, 0f, 4f), ball.position + new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        scene.Harness.Step();
        // The impulse acts in full on the linear motion, 4 / 2 = 2 m/s, and turns the ball as
        // well: −2 / 0.2 = −10 rad/s.
        Assert.Equal(2f, ball.velocity.Z, 4);
        Assert.Equal(-10f, ball.angularVelocity.Y, 3);
    }

    [Fact]
    public void A_relative_force_follows_the_body_s_axes()
    {
        using var scene = new PhysicsScene();
        var ball = FloatingBall(scene, mass: 1f);
        // A quarter turn about y carries local +z onto world +x. A step passes before the push, so
        // the push meets a body that is already turned.
        ball.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        scene.Harness.Step();

        ball.AddRelativeForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange); // local forward is world +x
        scene.Harness.Step();
        Assert.Equal(3f, ball.velocity.X, 4);
        Assert.Equal(0f, ball.velocity.Z, 4);
    }

    [Fact]
    public void Gravity_gives_the_classic_fall()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0f, 100f, 0f));
        ball.angularDrag = 0f;

        // One second is 50 steps, or 100 substeps of 0.01 s. The fall adds up to 9.81 · 0.0001 ·
        // 5050 ≈ 4.954 m, not the 4.905 m of ½·g·t², and two decimals are enough to tell them
        // apart.
        scene.Harness.StepSeconds(1f);
        Assert.Equal(-9.81f, ball.velocity.Y, 3);
        // Gravity acts per substep (two per step) and the position follows each substep's velocity.
        Assert.Equal(100f - 9.81f * 0.01f * 0.01f * (100 * 101 / 2), ball.position.Y, 2);
    }

    /// <summary>
    /// A ball at rest, left to the test's own push: no gravity to add speed and no angular drag to
    /// eat into the torque results. The mass is set at creation, and the radius of 0.5 is what the
    /// inertia of 0.1·m in the expected values rests on. One step runs first, so the push is
    /// measured on a body already in the simulation.
    /// </summary>
    private static Rigidbody FloatingBall(PhysicsScene scene, float mass)
    {
        var ball = scene.Ball(new Vector3(0f, 10f, 0f), radius: 0.5f, mass: mass);
        ball.useGravity = false;
        ball.angularDrag = 0f;
        scene.Harness.Step();
        return ball;
    }
}
