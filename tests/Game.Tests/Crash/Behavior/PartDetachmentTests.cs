/*
 * Breaks up the crash rig's plane on the ground, on a post and in water, and checks joints,
 * bodies, speeds, sounds and effects. The rig is built with the field, and each test first calls
 * PassFly2, because only then are the tail jointed and the colliders of the parts on. DropOnto or
 * Place then brings about the impact, and the run journal counts what was raised.
 */
namespace Skyfling.Game.Tests.Crash.Behavior;

/// <summary>At the impact the plane breaks up: joints go, wings fall on their own, pieces slow down, each part splashes or raises dust.</summary>
public sealed class PartDetachmentTests : IDisposable
{
    private readonly CrashRig _rig = new CrashRig().Build();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_ground_crash_removes_every_joint_and_gives_each_wing_its_own_solid_body()
    {
        _rig.PassFly2();
        // Without this check the empty joint list below could pass on a plane that never had a
        // joint.
        Assert.NotNull(_rig.Tail.GetComponent<FixedJoint>());

        _rig.DropOnto(Obstacle.Ground, seconds: 0.5f);

        Assert.Empty(_rig.Plane.GetComponentsInChildren<FixedJoint>());
        foreach (var wing in new[] { _rig.LeftWing, _rig.RightWing })
        {
            var body = wing.GetComponent<Rigidbody>();
            Assert.NotNull(body);
            Assert.Equal(CollisionDetectionMode.Continuous, body.collisionDetectionMode);
            Assert.False(wing.GetComponent<Collider>()!.isTrigger, wing.name);
            Assert.False(wing.trailObject!.activeSelf, wing.name);
        }
        Assert.True(DetachParts.isForceApplied);
    }

    [Fact]
    public void At_the_ground_crash_the_pieces_lose_two_thirds_of_their_speed_and_the_body_keeps_its_own()
    {
        _rig.PassFly2();
        Vector3 tailBefore = default, bodyBefore = default;
        var tailBody = _rig.Tail.GetComponent<Rigidbody>()!;
        // Runs while planeHitsGround is being raised, so the speeds are those of the impact
        // itself, after the fall has changed the ones given to Place.
        Action capture = () =>
        {
            tailBefore = tailBody.velocity;
            bodyBefore = _rig.Body.velocity;
        };
        PlaneTriggerHandler.planeHitsGround += capture;
        try
        {
            var top = _rig.Ground.bounds.max.Y;
            _rig.Place(new Vector3(0f, top + 0.5f, 150f), new Vector3(0f, -4f, 6f));
            // The run stops at the first frame on the ground, before later contacts can alter the
            // speeds compared below.
            Assert.True(_rig.Harness.StepUntil(() => _rig.Handler.isOnGround, maxFrames: 50));
        }
        finally
        {
            // The event is static, so the handler has to go even when the test fails, or it would
            // stay for later tests.
            PlaneTriggerHandler.planeHitsGround -= capture;
        }

        // A tail at rest would make the comparison with a third of its speed meaningless, since a
        // third of zero is zero.
        Assert.True(tailBefore.Length() > 1f, $"The tail was hardly moving ({tailBefore}).");
        AssertClose(tailBefore / 3f, tailBody.velocity);
        AssertClose(bodyBefore, _rig.Body.velocity);
    }

    [Fact]
    public void A_torn_off_wing_moves_on_its_own()
    {
        _rig.PassFly2();
        _rig.DropOnto(Obstacle.Ground, seconds: 0.5f);
        var wing = _rig.LeftWing.GetComponent<Rigidbody>()!;
        float startHeight = wing.position.Y - _rig.Body.position.Y;

        wing.velocity = new Vector3(0f, 6f, 0f);
        _rig.Harness.StepSeconds(0.3f);

        // Height is taken relative to the body, so a wing still carried by it would hardly rise.
        // At 6 m/s for 0.3 s a free wing gains 1.8 m, less about 0.44 m under a gravity of 9.81.
        float risen = wing.position.Y - _rig.Body.position.Y - startHeight;
        Assert.True(risen > 0.8f, $"The wing rose only {risen} m above the body.");
    }

    [Fact]
    public void A_jointed_part_that_strikes_the_ground_by_itself_becomes_heavy_and_stops_the_controls()
    {
        _rig.PassFly2();

        // The post's top is at height 0 and spans Z from -1.5 to -1.4. The tail reaches back to
        // -1.5, but the capsule ends at -1.2, so the tail alone comes down on it.
        _rig.Place(new Vector3(CrashRig.PostCentre.X, 0.6f, 0f), new Vector3(0f, -2f, 0f));
        Assert.True(_rig.Harness.StepUntil(() => _rig.Tail.isDetached, maxFrames: 50), "The tail never struck the post.");

        var tailBody = _rig.Tail.GetComponent<Rigidbody>()!;
        Assert.Equal(500f, tailBody.mass);
        Assert.Equal(0.1f, tailBody.drag);
        Assert.False(_rig.Controller.enabled);
        // The tail's own strike stops the controls without counting as a crash of the plane.
        Assert.False(PlaneController.isPlaneCrashed);
        Assert.False(_rig.Handler.isOnGround);
        Assert.False(_rig.UI.joyStick!.activeSelf);
        Assert.False(_rig.UI.meter!.activeSelf);
        Assert.Equal(1, _rig.ActiveEffects(_rig.Pools.particleParent1!));
    }

    [Fact]
    public void In_water_the_body_and_every_part_that_enters_splash_once_each()
    {
        _rig.PassFly2();

        _rig.DropOnto(Obstacle.Water, seconds: 1f);
        // Out of the water and into it again.
        _rig.DropOnto(Obstacle.Water, seconds: 0.5f);

        // Four is the body, two wings and the tail. Both drops last 1.5 s together, less than an
        // effect's 2 seconds, so the first splashes still show and a second set would be counted
        // too.
        Assert.Equal(4, _rig.Journal.Sounds.Count(s => s == "PlaneDropsInWater"));
        Assert.Equal(4, _rig.ActiveEffects(_rig.Pools.particleParent2!));
        Assert.All(new[] { _rig.LeftWing, _rig.RightWing, _rig.Tail }, part => Assert.True(part.isInWater, part.name));
        Assert.Equal(1, _rig.Journal.Count("event planeIsInWater"));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
