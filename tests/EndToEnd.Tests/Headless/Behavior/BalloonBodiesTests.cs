/*
 * Lets the bot play from the start scene through the launch while the test watches the sphere
 * colliders on the objects that carry EnableColliders. PlaneTriggerHandler.flyNow2 marks the
 * moment they may turn solid.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>The hot-air balloons over the course are solid only once the plane flies under control.</summary>
public sealed class BalloonBodiesTests
{
    [Fact]
    public void The_balloons_colliders_are_off_through_the_launch_and_on_once_controlled_flight_begins()
    {
        using var game = new HeadlessGame();
        game.PlayUntil(() => SceneManager.GetActiveScene().name == "Gameplay" && UIManager.instance != null, 10f, "the game scene loads");
        game.Step();
        var balloons = EngineObject.FindObjectsOfType<EnableColliders>().Select(e => e.GetComponent<SphereCollider>()!).ToList();
        Assert.Equal(4, balloons.Count);
        Assert.All(balloons, ball => Assert.False(ball.enabled));

        bool flying = false;
        bool offAtFly2 = true;
        void Fly() => flying = true;
        // The event is static, so the handler is removed in the finally block; left attached, it
        // would outlive this game.
        PlaneTriggerHandler.flyNow2 += Fly;
        try
        {
            game.PlayUntil(() =>
            {
                // One solid balloon on any check before the event turns the flag false for good.
                // Checks stop once the event has fired, since the colliders may change in that
                // same frame.
                if (!flying) offAtFly2 &= balloons.All(ball => !ball.enabled);
                return flying;
            }, 60f, "the plane passes the Fly2 volume");
        }
        finally
        {
            PlaneTriggerHandler.flyNow2 -= Fly;
        }
        // Gives the colliders one more frame to follow the event.
        game.Step();

        Assert.True(offAtFly2, "a balloon turned solid before controlled flight");
        Assert.All(balloons, ball => Assert.True(ball.enabled));
    }
}
