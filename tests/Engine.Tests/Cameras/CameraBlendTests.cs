/*
 * Checks how the camera moves from one shot to another and how a shake is laid over it.
 * SwitchBetweenTwoShots makes shot "a" live, raises the priority of "b" and returns after the
 * frame in which the switch happens; the tests then step on and read position and field of view
 * from the real camera. They cover the easing, a cut at blend time 0, turning back halfway, and a
 * goal that moves during the blend.
 */
namespace Skyfling.Engine.Tests.Cameras;

public sealed class CameraBlendTests
{
    /// <summary>Shot "a" at x = 0 (fov 40) is live, then "b" at x = 10 (fov 80) takes over; returns after the switch frame.</summary>
    private static (CameraRig Rig, VirtualCamera A, VirtualCamera B) SwitchBetweenTwoShots(float blend)
    {
        var rig = new CameraRig(blend);
        var a = rig.Shot("a", 10, Vector3.Zero, s => s.fieldOfView = 40f);
        var b = rig.Shot("b", 5, new Vector3(10f, 0f, 0f), s => s.fieldOfView = 80f);
        // This frame makes "a" live. Without it "b" would be the first shot seen and there would
        // be nothing to blend from.
        rig.H.Step();
        b.Priority = 20;
        rig.H.Step();
        return (rig, a, b);
    }

    /// <summary>
    /// The share follows x²(3 − 2x), with x the part of the 2 s blend that has passed. At 0.5 s x
    /// is 0.25, giving 0.0625 · 2.5 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.15625f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.5f, 0.84375f)]
    public void A_blend_eases_in_and_out_over_its_time(float seconds, float share)
    {
        var (rig, _, b) = SwitchBetweenTwoShots(blend: 2f);
        // Hands the rig to this scope, so its harness is disposed even when an assertion fails.
        using var _ = rig;

        rig.H.StepSeconds(seconds);

        Assert.True(rig.Brain.IsBlending);
        Assert.Same(b, rig.Brain.ActiveVirtualCamera);
        Assert.Equal(10f * share, rig.Position.X, 0.001f);
        Assert.Equal(40f + 40f * share, rig.Camera.fieldOfView, 0.001f);
    }

    [Fact]
    public void A_blend_starts_where_the_old_shot_was_and_ends_on_the_new_one()
    {
        var (rig, _, _) = SwitchBetweenTwoShots(blend: 2f);
        using var _ = rig;
        // The switch frame still shows the old shot; the blend's time starts to count with the
        // next one.
        Assert.Equal(0f, rig.Position.X);

        rig.H.StepSeconds(2f);

        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(new Vector3(10f, 0f, 0f), rig.Position);
        Assert.Equal(80f, rig.Camera.fieldOfView);
    }

    [Fact]
    public void No_blend_time_cuts()
    {
        var (rig, _, _) = SwitchBetweenTwoShots(blend: 0f);
        using var _ = rig;

        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(new Vector3(10f, 0f, 0f), rig.Position);
        Assert.Equal(80f, rig.Camera.fieldOfView);
    }

    [Fact]
    public void Going_back_mid_blend_starts_from_the_view_as_it_stands()
    {
        var (rig, a, b) = SwitchBetweenTwoShots(blend: 2f);
        using var _ = rig;
        rig.H.StepSeconds(1f);

        // With "b" inactive, "a" is the best shot left, although its priority is lower.
        b.gameObject.SetActive(false);
        rig.H.Step();
        Assert.Same(a, rig.Brain.ActiveVirtualCamera);
        Assert.Equal(5f, rig.Position.X, 0.001f);

        rig.H.StepSeconds(1f);
        // The way back is a new blend of the full 2 s that starts at x = 5, so after half of it
        // the view is at 2.5.
        Assert.Equal(2.5f, rig.Position.X, 0.001f);
        rig.H.StepSeconds(1f);
        Assert.Equal(0f, rig.Position.X);
    }

    [Fact]
    public void A_blend_keeps_up_with_a_moving_shot_it_blends_to()
    {
        var (rig, _, b) = SwitchBetweenTwoShots(blend: 2f);
        using var _ = rig;
        var target = rig.Target("plane", new Vector3(10f, 0f, 0f));
        b.Follow = target;
        b.followOffset = Vector3.Zero;
        b.positionDamping = 0f;
        b.previousStateIsValid = false;

        // Moves the goal after the blend has begun. Halfway between the origin and (10, 0, 100) is
        // (5, 0, 50); a blend to the place "b" had at the switch would stay at z = 0.
        target.position = new Vector3(10f, 0f, 100f);
        rig.H.StepSeconds(1f);

        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 50f), rig.Position) < 1e-3f, $"at {rig.Position}");
    }

    [Fact]
    public void A_shake_moves_the_view_and_dies_away()
    {
        using var rig = new CameraRig(blend: 0f);
        rig.Shot("a", 10, Vector3.Zero);
        var shake = rig.Camera.gameObject.AddComponent<CameraShake>();
        rig.H.Step();

        shake.Shake(0.5f, 1f);
        float furthest = 0f;
        // 30 frames at 1/60 s cover the first half of the 1 s shake, and the furthest offset may
        // not exceed the 0.5 asked for.
        for (int i = 0; i < 30; i++)
        {
            rig.H.Step();
            furthest = MathF.Max(furthest, rig.Position.Length());
        }
        Assert.InRange(furthest, 0.05f, 0.5f);

        rig.H.StepSeconds(0.6f);
        Assert.False(shake.isShaking);
        // Exact, not near: the shake must leave no drift in position or rotation once it is over.
        Assert.Equal(Vector3.Zero, rig.Position);
        Assert.Equal(Quaternion.Identity, rig.Camera.transform.rotation);
    }
}
