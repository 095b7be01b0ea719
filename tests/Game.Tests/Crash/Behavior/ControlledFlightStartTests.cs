/*
 * Flies or places the crash rig's plane into the "Fly2" volume and checks what changes there:
 * events, controls, colliders and the joint of the tail. Each test calls Build itself, since
 * preferences must be set before it, and then PassFly2 or FlyThroughFly2, which return once
 * checkCollision is true.
 */
namespace Skyfling.Game.Tests.Crash.Behavior;

/// <summary>Passing the "Fly2" volume hands the plane to the player and ties the parts on.</summary>
public sealed class ControlledFlightStartTests : IDisposable
{
    private readonly CrashRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Fly2_starts_controlled_flight_once_although_the_capsule_and_the_wings_enter_the_volume_after_the_box()
    {
        _rig.Build();

        _rig.PassFly2();
        // Ten more frames give the newly enabled capsule and wings time to enter the volume, so a
        // second start would show in the counts below.
        _rig.Harness.Step(10);

        Assert.Equal(1, _rig.Journal.Count("event flyNow2"));
        Assert.Equal(1, _rig.Journal.Count("music Flying"));
        Assert.True(_rig.Handler.checkCollision);
        Assert.True(_rig.Controller.enabled);
        Assert.False(_rig.LaunchBox.enabled);
        Assert.True(_rig.FlightCapsule.enabled);
        // The mask looks only at the rotation bits, which the rig froze for the launch; a position
        // constraint would not fail this.
        Assert.Equal(RigidbodyConstraints.None, _rig.Body.constraints & RigidbodyConstraints.FreezeRotation);
        Assert.True(_rig.UI.joyStick!.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_joystick_hint_shows_until_its_tutorial_is_done(int tutorialDone, bool hintShown)
    {
        PreferenceHandler.JoystickTutorial = tutorialDone;
        _rig.Build();

        _rig.PassFly2();

        Assert.Equal(hintShown, _rig.UI.joyStickHand!.activeSelf);
    }

    [Fact]
    public void Parts_are_inert_on_the_launch_track()
    {
        _rig.Build();
        // The parts start on the frame after Build, so their state is read only after a few steps.
        _rig.Harness.Step(5);

        foreach (var part in new[] { _rig.LeftWing, _rig.RightWing, _rig.Tail })
        {
            var collider = part.GetComponent<Collider>()!;
            Assert.False(collider.enabled, part.name);
            Assert.True(collider.isTrigger, part.name);
        }
        Assert.Null(_rig.Tail.GetComponent<FixedJoint>());
    }

    [Fact]
    public void At_Fly2_wings_keep_trigger_colliders_and_other_parts_are_jointed_solid_to_the_body()
    {
        _rig.Build();

        _rig.PassFly2();

        // Wings stay triggers without a joint, while the tail, built without a wing flag, becomes
        // solid and jointed.
        foreach (var wing in new[] { _rig.LeftWing, _rig.RightWing })
        {
            var collider = wing.GetComponent<Collider>()!;
            Assert.True(collider.enabled, wing.name);
            Assert.True(collider.isTrigger, wing.name);
            Assert.Null(wing.GetComponent<FixedJoint>());
        }
        var tailCollider = _rig.Tail.GetComponent<Collider>()!;
        Assert.True(tailCollider.enabled);
        Assert.False(tailCollider.isTrigger);
        var joint = _rig.Tail.GetComponent<FixedJoint>()!;
        Assert.Same(_rig.Body, joint.connectedBody);
        Assert.Equal(1f, joint.breakForce);
        Assert.Equal(1f, joint.breakTorque);
        var tailBody = _rig.Tail.GetComponent<Rigidbody>()!;
        Assert.Equal(CollisionDetectionMode.Continuous, tailBody.collisionDetectionMode);
        Assert.True(tailBody.mass < 0.01f, $"A jointed part weighs next to nothing, not {tailBody.mass} kg.");
    }

    [Fact]
    public void A_part_jointed_in_fast_flight_stays_on_the_body()
    {
        _rig.Build();

        // The plane starts 8 m before the volume's centre. Its nose is 2 m from the near face and
        // covers 0.6 m a frame, so it enters after about four frames.
        _rig.FlyThroughFly2(speed: 30f);
        var tailBody = _rig.Tail.GetComponent<Rigidbody>()!;
        // The joint breaks at a force of 1, so a tail starting at rest beside a body at 30 m/s
        // would strain it at once.
        Assert.True(Vector3.Distance(_rig.Body.velocity, tailBody.velocity) < 0.5f, $"The tail starts at {tailBody.velocity}, the body flies at {_rig.Body.velocity}.");
        _rig.Harness.StepSeconds(1f);

        Assert.NotNull(_rig.Tail.GetComponent<FixedJoint>());
        // Measuring in the plane's own space cancels its travel and turning, leaving only the
        // tail's drift from its offset.
        var offset = _rig.Plane.transform.InverseTransformPoint(_rig.Tail.transform.position);
        Assert.True(Vector3.Distance(CrashRig.TailOffset, offset) < 0.01f, $"The tail drifted to {offset}.");
    }
}
