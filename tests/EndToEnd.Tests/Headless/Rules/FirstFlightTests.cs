namespace Skyfling.EndToEnd.Tests.Headless.Rules;

/// <summary>
/// A first flight is worth steering: with a level-1 plane, holding the stick pulled from the
/// moment it appears carries the plane further than leaving the stick alone, and keeps it up
/// for a while. (At level 1 the stick turns the nose up 48°/s against a 75°/s tumble and the
/// flight path follows the nose, so a held stick is a slow dive: the time in the air is set by
/// the height and speed at the hand-over, which comes just past the top of the climb off the
/// launch hill. Left alone, the tumble turns the plane over and the engine stops.)
/// </summary>
public sealed class FirstFlightTests
{
    /// <summary>Seconds a held stick keeps a level-1 plane off the ground after the joystick appears.</summary>
    private const float AirborneSeconds = 2f;

    /// <summary>How much further the held stick must carry it.</summary>
    private const float FurtherBy = 1.08f;

    [Fact]
    public void Holding_the_stick_pulled_keeps_a_first_plane_up_and_carries_it_further()
    {
        var held = Fly(holdPulled: true);
        var alone = Fly(holdPulled: false);

        Assert.True(held.Airborne >= AirborneSeconds, $"Held pulled, the plane touched down {held.Airborne:F2} s after the stick appeared.");
        Assert.True(held.Distance >= alone.Distance * FurtherBy, $"Held pulled it flew {held.Distance} m, left alone {alone.Distance} m.");
    }

    private static (float Airborne, int Distance) Fly(bool holdPulled)
    {
        using var game = new HeadlessGame();
        float? stickAt = null, groundAt = null;
        void Ground() => groundAt ??= Time.time;
        PlaneTriggerHandler.planeHitsGround += Ground;
        PlaneTriggerHandler.planeIsInWater += Ground;
        try
        {
            int frames = (int)(120f / game.Harness.FrameDelta);
            for (int i = 0; i < frames && game.Bot.Runs.Count == 0; i++)
            {
                game.Bot.Drive(game.Harness.Devices);
                bool stick = UIManager.instance?.joyStick is { activeInHierarchy: true };
                if (stick) stickAt ??= Time.time;
                if (stickAt != null)
                {
                    // The player's own hands from the moment the stick shows: pulled, or off.
                    var keys = game.Harness.Devices.Keys;
                    keys[(int)KeyCode.UpArrow] = keys[(int)KeyCode.LeftArrow] = keys[(int)KeyCode.RightArrow] = false;
                    keys[(int)KeyCode.DownArrow] = holdPulled && groundAt == null;
                }
                game.Harness.Step();
            }
        }
        finally
        {
            PlaneTriggerHandler.planeHitsGround -= Ground;
            PlaneTriggerHandler.planeIsInWater -= Ground;
        }
        Assert.True(stickAt != null && groundAt != null && game.Bot.Runs.Count == 1, $"The run did not go through (stick {stickAt}, ground {groundAt}).");
        return (groundAt!.Value - stickAt!.Value, game.Bot.Runs[0].Distance);
    }
}
