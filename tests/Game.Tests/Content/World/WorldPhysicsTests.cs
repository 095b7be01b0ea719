/*
 * Runs the physics against the built world, with planes that rest, launch and slide, and with rays
 * cast at the ground, the water and the drag handle. WorldRig supplies the world and optionally a
 * plane, and its harness moves time on by 0.02 s a frame. TriggerProbe, added to a plane, records
 * the volumes entered during a launch. The ray tests need no plane unless the plane itself might
 * block the ray.
 */
namespace Skyfling.Game.Tests.Content.World;

/// <summary>The world's colliders as the run meets them: resting, launching, ramps, and the rays of the flag and the drag handle.</summary>
public sealed class WorldPhysicsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APlaneRestsOnTheDeckUnderTheAnchorWithoutSinkingOrSliding(int planeNumber)
    {
        using var rig = new WorldRig(planeNumber);

        // At 0.02 s a step this is 75 steps, long enough for sinking or sliding to add up past the
        // tolerances below.
        rig.Harness.StepSeconds(1.5f);

        var position = rig.Plane!.root.transform.position;
        Assert.Equal(WorldLayout.PlaneRestPosition.Y, position.Y, 0.05f);
        Assert.Equal(0f, position.Z, 0.02f);
        Assert.Equal(0f, position.X, 0.02f);
    }

    /// <summary>The weakest and the strongest launch from a full pull, as the slingshot aims it (from the pulled spot toward the anchor).</summary>
    [Theory]
    [InlineData(1, 56f)]
    [InlineData(1, 250f)]
    [InlineData(2, 56f)]
    [InlineData(3, 56f)]
    [InlineData(3, 250f)]
    public void AFullPullLaunchClearsTheForkAndPassesTheFly2Volume(int planeNumber, float impulse)
    {
        using var rig = new WorldRig(planeNumber);
        var plane = rig.Plane!;
        var probe = plane.root.AddComponent<TriggerProbe>();
        var anchor = rig.World.initialPosition.position;
        // A full pull puts the plane 3 from the anchor in a straight line. The plane stays at its
        // rest height, so the backward part comes from Pythagoras: with a height gap of 1 it would
        // be the root of 9 - 1, about 2.83.
        float pull = MathF.Sqrt(9f - MathF.Pow(anchor.Y - WorldLayout.PlaneRestPosition.Y, 2f));
        plane.root.transform.position = WorldLayout.PlaneRestPosition - new Vector3(0f, 0f, pull);
        rig.Harness.Step();

        plane.body.AddForce(Vector3.Normalize(anchor - plane.root.transform.position) * impulse, ForceMode.Impulse);
        // Stepping ends as soon as the probe has noted Fly2, or after 400 frames, which is 8 s.
        bool passed = rig.Harness.StepUntil(() => probe.Entered.Contains("Fly2"), maxFrames: 400);

        Assert.True(passed, $"stopped at {plane.root.transform.position}, entered [{string.Join(", ", probe.Entered)}]");
        Assert.True(plane.root.transform.position.Z > 20f);
    }

    [Theory]
    [InlineData(false, 1.0f)]
    [InlineData(true, 2.0f)]
    public void APlaneSlidingDownTheTrackIsThrownUpByTheRampShown(bool largeRamp, float minimumRise)
    {
        using var rig = new WorldRig(planeNumber: 1);
        rig.World.rampLarge.SetActive(largeRamp);
        var plane = rig.Plane!;
        plane.root.transform.SetParent(null);
        plane.root.transform.position = new Vector3(0f, WorldLayout.PlaneRestPosition.Y, 26f);
        rig.Harness.Step();
        plane.body.velocity = new Vector3(0f, 0f, 18f);

        float highest = 0f;
        rig.Harness.StepUntil(() =>
        {
            // The condition also records the peak, so it has a side effect on each evaluation.
            // Stepping stops 16 past the end of the track or after 300 frames, and the rise is
            // judged in either case.
            highest = MathF.Max(highest, plane.root.transform.position.Y);
            return plane.root.transform.position.Z > WorldLayout.TrackEndZ + 16f;
        }, maxFrames: 300);

        Assert.True(highest - WorldLayout.PlaneRestPosition.Y >= minimumRise, $"rose {highest - WorldLayout.PlaneRestPosition.Y:0.00} m");
    }

    [Theory]
    [InlineData(12f, 25f, "GroundCollider")]
    [InlineData(3f, 350f, "GroundCollider")]
    [InlineData(0f, 1500f, "GroundCollider")]
    [InlineData(0f, 128f, "Water 1")]
    [InlineData(30f, 1240f, "Water 4")]
    public void TheFlagsRayDownLooksThroughTheVolumesToTheGroundOrTheWater(float x, float z, string expected)
    {
        using var rig = new WorldRig();

        // The ray has no layer mask. It must pass volumes such as GameEnd, which stands near z =
        // 1500 on the Ignore Raycast layer, yet stop at the water, which is a trigger too.
        bool hit = Physics.Raycast(new Vector3(x, 120f, z), Vector3.down, out var info);

        Assert.True(hit);
        Assert.Equal(expected, info.collider.gameObject.name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void APressOnTheRestingPlaneFromTheSlingshotShotHitsTheDragHandle(int planeNumber)
    {
        using var rig = new WorldRig(planeNumber);
        var shot = rig.World.slingshotShot.position;

        // The aim points are the plane's rest position, a spot 1.4 to its side and one 1.6 behind
        // it. The handle has to be the first thing hit, ahead of the plane's own colliders.
        foreach (var target in (Vector3[])[WorldLayout.PlaneRestPosition, WorldLayout.PlaneRestPosition + new Vector3(1.4f, 0f, 0.1f), WorldLayout.PlaneRestPosition + new Vector3(0f, 0f, -1.6f)])
        {
            Assert.True(Physics.Raycast(shot, target - shot, out var hit));
            Assert.Same(rig.World.dragHandle.transform, hit.transform);
        }
    }

    [Fact]
    public void TheCollidersHeightFieldIsTheDrawnSurface()
    {
        using var rig = new WorldRig();
        var grid = rig.World.terrain;
        // A fixed seed gives the same 40 spots on each run, so a failure can be repeated. They
        // cover x from -80 to 80 and z from -40 to GameEndZ.
        var random = new System.Random(7);

        for (int i = 0; i < 40; i++)
        {
            float x = (float)(random.NextDouble() * 160.0 - 80.0), z = (float)(random.NextDouble() * (WorldLayout.GameEndZ + 40.0) - 40.0);
            Assert.True(Physics.Raycast(new Vector3(x, 300f, z), Vector3.down, out var hit, 1000f, LayerMask.GetMask("Ground")));
            Assert.Equal(grid.HeightAt(x, z), hit.point.Y, 0.02f);
        }
    }

    [Theory]
    [InlineData(-400f, 400f)]
    [InlineData(-140f, 1200f)]
    [InlineData(100f, 1000f)]
    [InlineData(300f, 1450f)]
    public void TheHillsCollideCloseToWhereTheyAreDrawn(float x, float z)
    {
        using var rig = new WorldRig();

        Assert.True(Physics.Raycast(new Vector3(x, 400f, z), Vector3.down, out var hit, 1000f, LayerMask.GetMask("Ground")));
        // The hills are allowed 1.5 between collider and drawn height, against 0.02 in the
        // corridor test above.
        Assert.Equal(rig.World.terrain.HeightAt(x, z), hit.point.Y, 1.5f);
    }

    [Theory]
    [InlineData(-650f, 500f)]
    [InlineData(0f, 1750f)]
    public void BeyondTheCollidersAFloorStillCatchesAFallingPlane(float x, float z)
    {
        using var rig = new WorldRig();

        Assert.True(Physics.Raycast(new Vector3(x, 400f, z), Vector3.down, out var hit, 1000f));
        Assert.Equal("Ground", hit.collider.tag);
        // A hit lower than the river bed shows that the ray met the floor and not the shaped
        // ground.
        Assert.True(hit.point.Y < GroundShape.RiverBed);
    }
}
