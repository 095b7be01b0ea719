/*
 * Plays a run to the first touch-down, on ground or water, and records when CameraShake reports
 * shaking. With haptics on, the shake must begin at the touch-down and end soon; with haptics off,
 * none may be seen up to two seconds after it.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>The crash jolts the view briefly, unless the player switched the haptics off.</summary>
public sealed class CrashShakeTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_first_touch_down_shakes_the_camera_briefly_when_haptics_are_on(int haptic, bool shakes)
    {
        using var game = new HeadlessGame();
        PreferenceHandler.SaveHaptic(haptic);
        float? groundAt = null, shakeFrom = null, shakeTo = null;
        // Both events may fire, and more than once; ??= keeps the time of the first.
        void Ground() => groundAt ??= Time.time;
        PlaneTriggerHandler.planeHitsGround += Ground;
        PlaneTriggerHandler.planeIsInWater += Ground;
        try
        {
            game.PlayUntil(() =>
            {
                if (EngineObject.FindObjectOfType<CameraShake>() is { isShaking: true })
                {
                    // The first shaking frame sets the start once, while the end moves along with
                    // each later one, so their difference is the length of the shake.
                    shakeFrom ??= Time.time;
                    shakeTo = Time.time;
                }
                return groundAt != null && Time.time > groundAt + 2f;
            }, 60f, "the plane comes down and two seconds pass");
        }
        finally
        {
            PlaneTriggerHandler.planeHitsGround -= Ground;
            PlaneTriggerHandler.planeIsInWater -= Ground;
        }

        Assert.Equal(shakes, shakeFrom != null);
        if (!shakes) return;
        // A negative difference would mean a shake before the touch-down, so the range starts at
        // 0.
        Assert.InRange(shakeFrom!.Value - groundAt!.Value, 0f, 0.05f);
        Assert.InRange(shakeTo!.Value - shakeFrom.Value, 0.2f, 0.5f);
    }
}
