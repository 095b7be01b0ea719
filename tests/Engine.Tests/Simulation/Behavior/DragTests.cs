/*
 * Checks that linear and angular drag scale the velocity once per step by 1 − drag · dt, and never
 * past zero.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class DragTests
{
    [Theory]
    [InlineData(false, 0.05f, 50)]
    [InlineData(false, 5f, 20)]
    [InlineData(false, 60f, 2)]    // 1 − 60·0.02 < 0: stops dead
    [InlineData(true, 2f, 25)]
    public void Each_step_multiplies_velocity_by_one_minus_drag_dt(bool angular, float drag, int steps)
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0f, 10f, 0f));
        ball.useGravity = false;
        if (angular)
        {
            ball.angularDrag = drag;
            ball.angularVelocity = new Vector3(0f, 5f, 0f);
        }
        else
        {
            ball.drag = drag;
            ball.angularDrag = 0f;
            ball.velocity = new Vector3(5f, 0f, 0f);
        }

        scene.Harness.Step(steps);

        // Drag 5 over 20 steps leaves 5 · 0.9²⁰ ≈ 0.61. For drag 60 the factor would be −0.2 and
        // reverse the motion, so it is held at 0.
        double expected = 5.0 * Math.Pow(Math.Max(0.0, 1.0 - drag * PhysicsScene.Step), steps);
        float actual = angular ? ball.angularVelocity.Y : ball.velocity.X;
        Assert.Equal(expected, actual, 4);
    }
}
