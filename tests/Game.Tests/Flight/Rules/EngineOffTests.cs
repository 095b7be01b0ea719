/*
 * Checks the two attitude rules that switch the engine off, a climb that is too steep and a turn
 * past 90° from upright, and what the plane does afterwards. Tests start controlled flight in a
 * chosen attitude, step the harness and read the static flag PlaneController.isPlaneCrashed. A
 * counter on the static isPlaneCrashedEvent shows how often the switch-off happened; it is
 * subscribed in the constructor and must be removed in Dispose, or it would outlive the test.
 */
using Skyfling.Game.Tests.Slingshot;

namespace Skyfling.Game.Tests.Flight.Rules;

/// <summary>The stall and upside-down rules that switch the engine off, with a level-7 plane (no tumble).</summary>
public sealed class EngineOffTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly SlingshotRig _rig = new(planeLevel: 7);
    private int _engineOffEvents;

    public EngineOffTests() => PlaneController.isPlaneCrashedEvent += CountEngineOff;

    public void Dispose()
    {
        PlaneController.isPlaneCrashedEvent -= CountEngineOff;
        _rig.Dispose();
    }

    /// <summary>
    /// The rows fit a threshold on the sine of half the climb angle: 9.0° gives 0.078 and 9.4°
    /// gives 0.082, either side of 0.08, while 34.5° and 35.3° give 0.297 and 0.303 around 0.3.
    /// With 0.02 configured, 5° gives 0.044 and would stall if the threshold were not raised.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 9.0f, false)]
    [InlineData(0.08f, 9.4f, true)]
    [InlineData(0.3f, 34.5f, false)]
    [InlineData(0.3f, 35.3f, true)]
    // Below the range the threshold is raised to 0.08.
    [InlineData(0.02f, 5f, false)]
    [InlineData(0.02f, 9.4f, true)]
    public void Climbing_steeper_than_the_threshold_stalls_the_engine_at_once(float threshold, float noseUpDegrees, bool stalls)
    {
        _rig.UpgradeData.yRotationThreshold = threshold;
        _rig.StartControlledFlight(Quaternion.Euler(-noseUpDegrees, 0f, 0f));

        _rig.Harness.Step();

        Assert.Equal(stalls, PlaneController.isPlaneCrashed);
        Assert.Equal(stalls ? 1 : 0, _engineOffEvents);
        Assert.InRange(_rig.UpgradeData.yRotationThreshold, 0.08f, 0.3f);
    }

    [Theory]
    [InlineData(15f, true)]
    [InlineData(-15f, false)]
    public void The_stall_rule_reads_the_attitude_whatever_the_sign_its_quaternion_is_stored_with(float noseUpDegrees, bool stalls)
    {
        var q = Quaternion.Euler(-noseUpDegrees, 0f, 0f);
        // A quaternion and its negation describe the same rotation, so a rule reading one raw
        // component would confuse a climb with a dive here.
        _rig.StartControlledFlight(new Quaternion(-q.X, -q.Y, -q.Z, -q.W));

        _rig.Harness.Step();

        Assert.Equal(stalls, PlaneController.isPlaneCrashed);
    }

    [Fact]
    public void A_stall_halves_the_speed_along_the_track_and_the_plane_then_sinks_under_extra_gravity()
    {
        _rig.StartControlledFlight(Quaternion.Euler(-15f, 0f, 0f), new Vector3(1f, 2f, 20f));

        _rig.Harness.Step();

        float keep = 1f - 0.05f * Step;
        Assert.True(PlaneController.isPlaneCrashed);
        // Only z is halved, from 20 to 10; x and y keep their values, and one step of drag then
        // scales all three by 0.999.
        Assert.Equal(new Vector3(1f, 2f, 10f) * keep, _rig.Body.velocity);

        _rig.Harness.Step(10);

        // 10 m/s² of extra gravity from the next step on (the body's own gravity is off in the rig).
        Assert.Equal(2f - 10f * Step * 10f, _rig.Body.velocity.Y, 1);
        Assert.Equal(1, _engineOffEvents);
    }

    /// <summary>
    /// What counts is the tilt of the plane's up direction: rolling or pitching beyond 90° turns it
    /// downwards, while a yaw of 90° leaves it upright.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 95f, true)]
    [InlineData(0f, 0f, -120f, true)]
    [InlineData(0f, 0f, 179f, true)]
    [InlineData(0f, 0f, 85f, false)]
    [InlineData(100f, 0f, 0f, true)]
    [InlineData(0f, 90f, 0f, false)]
    public void Turning_past_90_degrees_from_upright_switches_the_engine_off_within_a_frame(float x, float y, float z, bool off)
    {
        _rig.UpgradeData.yRotationThreshold = 0.3f;
        _rig.StartControlledFlight(Quaternion.Euler(x, y, z));

        _rig.Harness.Step();

        Assert.Equal(off, _rig.Controller.IsUpsideDown());
        Assert.Equal(off, PlaneController.isPlaneCrashed);
    }

    [Fact]
    public void The_engine_goes_off_once_and_later_tests_leave_it_alone()
    {
        _rig.StartControlledFlight(Quaternion.Euler(0f, 0f, 120f), new Vector3(0f, 0f, 20f));

        _rig.Harness.Step(20);

        Assert.Equal(1, _engineOffEvents);
        // Only the first switch-off halved it.
        Assert.InRange(_rig.Body.velocity.Z, 9.5f, 10f);
    }

    [Fact]
    public void With_the_engine_off_the_stick_still_turns_but_no_longer_aligns_or_pushes()
    {
        _rig.UpgradeData.planeRotation = 50f;
        _rig.StartControlledFlight(Quaternion.Euler(-20f, 0f, 0f));
        _rig.Harness.Step();
        Assert.True(PlaneController.isPlaneCrashed);
        // Rotation and velocity are captured after the stall, so its halving of the speed does not
        // enter the comparison.
        var rotation = _rig.Plane.rotation;
        var velocity = _rig.Body.velocity;

        _rig.SetStick(-1f, 0f);
        _rig.Harness.Step();
        _rig.SetStick(0f, 1f);
        _rig.Harness.Step();

        // Each step turns 50 · 0.02 = 1° about a world axis. Later turns multiply from the left,
        // so the roll of the first step stands nearest the starting rotation.
        var turned = Quaternion.Euler(50f * Step, 0f, 0f) * Quaternion.Euler(0f, 0f, 50f * Step) * rotation;
        Assert.True(Quaternion.Angle(turned, _rig.Plane.rotation) < 0.01f);
        Assert.Equal(velocity.X, _rig.Body.velocity.X);
        // Compared to one decimal because drag still acts on z. The y component is left out, since
        // the extra gravity changes it.
        Assert.Equal(velocity.Z, _rig.Body.velocity.Z, 1);
    }

    [Fact]
    public void Before_controlled_flight_a_steep_climb_does_not_stall()
    {
        _rig.StartControlledFlight(Quaternion.Euler(-30f, 0f, 0f));
        // The attitude would stall the plane in controlled flight; clearing this flag before the
        // first step keeps the rule from running.
        _rig.Trigger.checkCollision = false;

        _rig.Harness.Step(5);

        Assert.False(PlaneController.isPlaneCrashed);
    }

    [Fact]
    public void The_engine_off_flag_is_cleared_when_a_controller_becomes_active()
    {
        PlaneController.isPlaneCrashed = true;

        // Disabling leaves the static flag set, which shows that enabling the controller is what
        // clears it.
        _rig.Controller.enabled = false;
        Assert.True(PlaneController.isPlaneCrashed);
        _rig.Controller.enabled = true;

        Assert.False(PlaneController.isPlaneCrashed);
    }

    private void CountEngineOff() => _engineOffEvents++;
}
