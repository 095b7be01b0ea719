/*
 * Drives a gear and a propeller by writing the flags they read, then measures the result after a
 * known stretch of simulated time. The inputs are fields on a DragObject and two static flags,
 * isDistanceMeet and isPlaneCrashed. Because statics outlive a test, the constructor and Dispose
 * both reset them. Expected angles and speeds are ranges where the exact frame count matters, and
 * exact values where motion must have stopped.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Props;

/// <summary>The slingshot's gears and the plane's propellers against the drag handle's flags, the full stretch, the launch and the crash.</summary>
public sealed class PropSpinTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();
    private readonly DragObject _handle;

    public PropSpinTests()
    {
        PlaneForceSystem.isDistanceMeet = false;
        PlaneController.isPlaneCrashed = false;
        // The handle is added disabled, so it serves as a holder for the flags the tests set.
        _handle = Harness.Create("DragHandle", go => go.AddComponent<DragObject>().enabled = false).GetComponent<DragObject>()!;
    }

    private HeadlessHarness Harness => _sandbox.Harness;

    public void Dispose()
    {
        PlaneForceSystem.isDistanceMeet = false;
        PlaneController.isPlaneCrashed = false;
        _sandbox.Dispose();
    }

    [Fact]
    public void A_gear_turns_while_the_rope_is_pulled_short_of_full_stretch_and_stops_at_it()
    {
        var gear = Gear();
        Harness.Step(10);
        Assert.Equal(0f, Angle(gear), 3);

        _handle.isDragging = true;
        Harness.StepSeconds(0.5f);
        float pulled = Angle(gear);
        // At 100 degrees a second, half a second gives 50; the margin of 5 absorbs a few frames
        // either way.
        Assert.InRange(pulled, 45f, 55f);

        PlaneForceSystem.isDistanceMeet = true;
        Harness.StepSeconds(0.5f);
        Assert.Equal(pulled, Angle(gear), 3);

        PlaneForceSystem.isDistanceMeet = false;
        Harness.StepSeconds(0.25f);
        // A quarter second adds about 25 degrees, for some 75 in all, well below the 180 where
        // Angle would start to fold back.
        Assert.True(Angle(gear) > pulled + 20f, "Easing off below full stretch turns the gear again.");
    }

    [Fact]
    public void After_the_launch_a_gear_turns_without_end()
    {
        var gear = Gear();
        gear.TrueTheBool();
        // This flag stops a gear that is merely dragged; after TrueTheBool the gear turns despite
        // it, and with no drag at all.
        PlaneForceSystem.isDistanceMeet = true;
        Harness.StepSeconds(0.5f);
        Assert.InRange(Angle(gear), 45f, 55f);
    }

    [Fact]
    public void A_propeller_spins_up_while_the_handle_is_held_and_stops_for_good_at_the_crash()
    {
        var propeller = Harness.Create("Propeller", go => go.AddComponent<PropellerRotation>()).GetComponent<PropellerRotation>()!;
        Harness.Step(5);
        Assert.Equal(100f, propeller.propelSpeedMultiplier);

        _handle.tapOnDragObject = true;
        Harness.StepSeconds(1f);
        // The multiplier climbs from 100 by about 400 in the first second.
        Assert.InRange(propeller.propelSpeedMultiplier, 490f, 510f);
        Harness.StepSeconds(5f);
        // At that rate six seconds would reach 2500, so a value just above 1600 shows that the
        // climb is capped.
        Assert.InRange(propeller.propelSpeedMultiplier, 1600f, 1610f);

        PlaneController.isPlaneCrashed = true;
        // Read after the flag is set but before any frame runs, so even a single frame of further
        // spin would fail the comparison.
        var rotation = propeller.transform.localRotation;
        Harness.StepSeconds(1f);
        Assert.Equal(rotation, propeller.transform.localRotation);
    }

    private CustomRotation Gear() =>
        Harness.Create("Gear", go => go.AddComponent<CustomRotation>().rotateX = 100f).GetComponent<CustomRotation>()!;

    /// <summary>Degrees the gear has turned about its own x axis (0 … 180).</summary>
    private static float Angle(CustomRotation gear) => Quaternion.Angle(Quaternion.Identity, gear.transform.localRotation);
}
