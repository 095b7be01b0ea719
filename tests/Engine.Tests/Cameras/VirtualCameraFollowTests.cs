/*
 * Checks how a single shot follows and aims at its targets: damping, look-ahead, offsets that turn
 * with the target, and targets that are taken away or destroyed. Most rigs here have a blend time
 * of 0, so that the camera shows the shot itself and not a mix. Each test moves a target, steps
 * the rig and compares the camera's position or direction. The last test compares the memory
 * allocated with and without the brain.
 */
using Skyfling.Engine.Tests.Rendering;

namespace Skyfling.Engine.Tests.Cameras;

public sealed class VirtualCameraFollowTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Damping_closes_all_but_one_percent_of_a_gap_in_its_time_at_any_frame_rate(float frameDelta)
    {
        using var rig = new CameraRig(blend: 0f, frameDelta);
        var plane = rig.Target("plane", Vector3.Zero);
        var shot = rig.Shot("follow", 10, Vector3.Zero, s =>
        {
            s.positionDamping = 0.4f;
            s.followOffset = new Vector3(0f, 2f, -6f);
        });
        shot.Follow = plane;
        rig.H.Step();
        // The first frame with a new target jumps straight to the offset; damping only applies to
        // movement after that.
        Assert.Equal(new Vector3(0f, 2f, -6f), rig.Position);

        plane.position = new Vector3(10f, 0f, 0f);
        // What is left of the gap is 0.01^(t / 0.4). After 0.2 s that is 10 %, so x = 9; after 0.4
        // s it is 1 %, so x = 9.9. Both frame rates have to reach the same values, in 12 frames or
        // in 6.
        rig.H.StepSeconds(0.2f);
        Assert.Equal(9f, rig.Position.X, 0.01f);
        rig.H.StepSeconds(0.2f);
        Assert.Equal(9.9f, rig.Position.X, 0.01f);
        rig.H.StepSeconds(2f);
        Assert.Equal(10f, rig.Position.X, 0.001f);
        Assert.Equal(2f, rig.Position.Y, 0.0001f);
    }

    [Fact]
    public void A_look_at_target_is_aimed_at_and_look_ahead_leads_it()
    {
        using var rig = new CameraRig(blend: 0f, frameDelta: 0.02f);
        var plane = rig.Target("plane", new Vector3(0f, 0f, 20f));
        var shot = rig.Shot("watch", 10, Vector3.Zero, s =>
        {
            // No damping on the turn, so the only lag in the aim comes from the look-ahead
            // smoothing.
            s.rotationDamping = 0f;
            s.lookAheadTime = 1f;
            s.lookAheadSmoothing = 0.1f;
        });
        shot.LookAt = plane;
        rig.H.Step();
        Assert.True(Vector3.Distance(Vector3.UnitZ, rig.Camera.transform.forward) < 1e-4f);

        // 10 m/s along x: with a second of look-ahead the aim leads by 10 m.
        for (int i = 0; i < 100; i++)
        {
            plane.position += new Vector3(0.2f, 0f, 0f);
            rig.H.Step();
        }
        // The 100 frames last 2 s, twenty times the smoothing time, so the estimated speed has
        // settled. The target is then at (20, 0, 20) and the aim at (30, 0, 20).
        Vector3 aim = Vector3.Normalize(plane.position + new Vector3(10f, 0f, 0f));
        Assert.True(Vector3.Distance(aim, rig.Camera.transform.forward) < 1e-3f, $"aims along {rig.Camera.transform.forward}, wanted {aim}");
    }

    [Fact]
    public void Without_targets_a_shot_holds_its_place()
    {
        using var rig = new CameraRig(blend: 0f);
        var plane = rig.Target("plane", Vector3.Zero);
        var shot = rig.Shot("follow", 10, Vector3.Zero, s => s.positionDamping = 0f);
        shot.Follow = plane;
        shot.LookAt = plane;
        plane.position = new Vector3(0f, 0f, 30f);
        rig.H.Step();
        // Taken while the shot follows, so it is the last followed view that has to stay, not the
        // place the shot was made at.
        var held = (rig.Position, rig.Camera.transform.rotation);

        shot.Follow = null;
        shot.LookAt = null;
        // Moves the old target well away, so a shot that still used it would show it.
        plane.position = new Vector3(0f, -20f, 60f);
        rig.H.Step(10);

        Assert.Equal(held, (rig.Position, rig.Camera.transform.rotation));
    }

    [Fact]
    public void A_destroyed_target_is_let_go_of()
    {
        using var rig = new CameraRig(blend: 0f);
        var plane = rig.Target("plane", new Vector3(3f, 0f, 0f));
        var shot = rig.Shot("follow", 10, Vector3.Zero, s =>
        {
            s.positionDamping = 0f;
            s.followOffset = Vector3.Zero;
        });
        shot.Follow = plane;
        rig.H.Step();

        EngineObject.Destroy(plane.gameObject);
        // Follow still refers to the destroyed target during these frames; the shot has to notice
        // and stay where it was.
        rig.H.Step(3);

        Assert.Equal(new Vector3(3f, 0f, 0f), rig.Position);
    }

    /// <summary>
    /// The target is turned 90° and pitched 30°. Bound to its yaw, the offset (0, 2, -6) becomes
    /// (-6, 2, 0); the height stays 2, because the pitch is left out. Note that z comes before x in
    /// the rows.
    /// </summary>
    [Theory]
    [InlineData(FollowBinding.World, -6f, 0f)]
    [InlineData(FollowBinding.TargetYaw, 0f, -6f)]
    public void The_offset_turns_with_the_target_only_when_bound_to_it(FollowBinding binding, float expectedZ, float expectedX)
    {
        using var rig = new CameraRig(blend: 0f);
        var plane = rig.Target("plane", Vector3.Zero);
        plane.rotation = Quaternion.Euler(30f, 90f, 0f);
        var shot = rig.Shot("chase", 10, Vector3.Zero, s =>
        {
            s.binding = binding;
            s.followOffset = new Vector3(0f, 2f, -6f);
        });
        shot.Follow = plane;

        rig.H.Step();

        MeshGeometryAssert(new Vector3(expectedX, 2f, expectedZ), rig.Position);
    }

    [Fact]
    public void Following_blending_and_shaking_allocate_nothing_per_frame()
    {
        using var rig = new CameraRig(blend: 0.5f);
        var plane = rig.Target("plane", Vector3.Zero);
        var chase = rig.Shot("chase", 10, Vector3.Zero, s => s.lookAheadTime = 0.5f);
        var wide = rig.Shot("wide", 5, new Vector3(0f, 30f, 0f));
        chase.Follow = chase.LookAt = wide.LookAt = plane;
        var shake = rig.Camera.gameObject.AddComponent<CameraShake>();
        void Fly()
        {
            for (int i = 0; i < 100; i++)
            {
                plane.position += new Vector3(0.1f, 0f, 0.5f);
                // Switches "wide" between 5 and 20, below and above the 10 of "chase", at frames
                // 0, 40 and 80. A 0.5 s blend takes 30 frames and so ends before the next switch.
                // Three switches leave the other priority behind, so every second call of Fly
                // starts from the same state.
                if (i % 40 == 0) wide.Priority = 25 - wide.Priority;
                if (i % 30 == 0) shake.Shake(0.2f, 0.3f);
                FrameAllocations.Measure(rig.H, 1);
            }
        }
        rig.Brain.enabled = false;
        // A run that is not measured, so that one-time costs such as compiling methods do not
        // count. The same is done again once the brain is on.
        Fly();
        long start = GC.GetAllocatedBytesForCurrentThread();
        Fly();
        long withoutBrain = GC.GetAllocatedBytesForCurrentThread() - start;
        rig.Brain.enabled = true;
        Fly();

        start = GC.GetAllocatedBytesForCurrentThread();
        Fly();
        long withBrain = GC.GetAllocatedBytesForCurrentThread() - start;

        // The frames may allocate something of their own, so the test asks for equal byte counts
        // with and without the brain, not for zero.
        Assert.Equal(withoutBrain, withBrain);
    }

    /// <summary>
    /// Compares by distance, since turning the offset brings rounding errors that an exact
    /// comparison would not forgive.
    /// </summary>
    private static void MeshGeometryAssert(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
