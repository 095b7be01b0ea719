namespace Skyfling.Game.Tests.Crash.Rules;

/// <summary>
/// The first wing to touch the ground twists the plane about world up: 375 N·m below 0.5 m/s,
/// otherwise 750 N·m per m/s of the body's speed up to 2 m/s. The torque is measured through the
/// physics step against a known reference torque on the same body, so the body's inertia cancels.
/// </summary>
public sealed class WingTorqueTests : IDisposable
{
    private const float ReferenceTorque = 1000f;

    private readonly CrashRig _rig = new CrashRig().Build();

    public WingTorqueTests()
    {
        Physics.gravity = Vector3.Zero;
        _rig.PassFly2();
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, 0.3f, -375f)]
    [InlineData(true, 1.5f, -1125f)]
    [InlineData(true, 10f, -1500f)]
    [InlineData(false, 0.3f, 375f)]
    [InlineData(false, 1.5f, 1125f)]
    [InlineData(false, 10f, 1500f)]
    public void A_wing_touching_the_ground_twists_the_body_by_the_speed_rule(bool leftWing, float bodySpeed, float expectedTorqueAboutUp)
    {
        float spinPerNewtonMetre = ReferenceSpin() / ReferenceTorque;
        _rig.Place(CrashRig.Fly2Centre, new Vector3(0f, 0f, bodySpeed));

        (leftWing ? _rig.LeftWing : _rig.RightWing).AddTorque(_rig.Ground);
        _rig.Harness.Step();

        float torque = _rig.Body.angularVelocity.Y / spinPerNewtonMetre;
        Assert.True(MathF.Abs(torque - expectedTorqueAboutUp) < 0.005f * MathF.Abs(expectedTorqueAboutUp), $"Torque about world up was {torque} N·m.");
    }

    [Fact]
    public void Only_the_first_wing_to_touch_the_ground_twists_the_plane_and_the_other_still_falls_off_at_the_crash()
    {
        DipIntoGround(_rig.LeftWing);
        Assert.True(DetachParts.isForceApplied);
        Assert.NotNull(_rig.LeftWing.GetComponent<Rigidbody>());
        float spinAfterFirst = _rig.Body.angularVelocity.Y;
        Assert.True(spinAfterFirst < -0.1f, $"The left wing did not twist the plane (spin {spinAfterFirst}).");

        DipIntoGround(_rig.RightWing);

        Assert.True(MathF.Abs(_rig.Body.angularVelocity.Y - spinAfterFirst) < 0.05f * MathF.Abs(spinAfterFirst),
            $"The second wing changed the spin from {spinAfterFirst} to {_rig.Body.angularVelocity.Y}.");
        Assert.Null(_rig.RightWing.GetComponent<Rigidbody>());
        Assert.Equal(1, _rig.ActiveEffects(_rig.Pools.particleParent1!));

        var top = _rig.Ground.bounds.max.Y;
        _rig.Place(new Vector3(0f, top + 1f, 150f), new Vector3(0f, -4f, 0f));
        Assert.True(_rig.Harness.StepUntil(() => _rig.Handler.isOnGround, maxFrames: 50));
        Assert.NotNull(_rig.RightWing.GetComponent<Rigidbody>());
    }

    /// <summary>Spin about world up (rad/s) that one step of the reference torque gives the resting body.</summary>
    private float ReferenceSpin()
    {
        _rig.Place(CrashRig.Fly2Centre, Vector3.Zero);
        _rig.Body.AddTorque(Vector3.up * ReferenceTorque);
        _rig.Harness.Step();
        return _rig.Body.angularVelocity.Y;
    }

    /// <summary>Rolls the plane wing-down over the floor so that this wing's trigger overlaps it while the body stays clear.</summary>
    private void DipIntoGround(DetachParts wing)
    {
        var spin = _rig.Body.angularVelocity;
        var roll = Quaternion.Euler(0f, 0f, 30f);
        if (Vector3.Transform(wing.transform.localPosition, roll).Y > 0f) roll = Quaternion.Euler(0f, 0f, -30f);
        var wingDrop = Vector3.Transform(wing.transform.localPosition, roll).Y;
        var top = _rig.Ground.bounds.max.Y;
        _rig.Place(new Vector3(0f, top - wingDrop, 150f), Vector3.Zero, roll);
        _rig.Body.angularVelocity = spin;
        _rig.Harness.Step(2);
    }
}
