/*
 * Fires a small ball at a thin ground and checks that continuous detection stops it, while
 * discrete detection lets it through.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class ContinuousDetectionTests
{
    [Theory]
    [InlineData(CollisionDetectionMode.Continuous, false)]
    [InlineData(CollisionDetectionMode.Discrete, true)]
    public void A_body_at_80_m_s_stops_on_a_thin_ground_only_with_continuous_detection(CollisionDetectionMode mode, bool passesThrough)
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground(top: 0f, thickness: 0.2f);
        var ball = scene.Ball(new Vector3(0f, 3f, 0f), radius: 0.1f);
        ball.collisionDetectionMode = mode;
        // At 80 m/s the ball covers 1.6 m in a step of 0.02 s, eight times the ground's thickness.
        ball.velocity = new Vector3(0f, -80f, 0f);
        var log = PhysicsScene.Watch<ContactLog>(ball);

        scene.Harness.Step(25);

        if (passesThrough) Assert.True(ball.position.Y < -0.2f, $"at {ball.position.Y}");
        else
        {
            // A ball resting on the ground has its centre at 0.1; 0.05 leaves room for a little
            // sinking in.
            Assert.True(ball.position.Y > 0.05f, $"at {ball.position.Y}");
            Assert.Equal(1, log.Count("CollisionEnter"));
            Assert.Same(ground, log.Enters[0].collider);
        }
    }
}
