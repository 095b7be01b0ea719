/*
 * Checks when a PlaneMover shows its sparks object and when it detaches from the slingshot. The
 * constructor builds the emitter under the rig's root, links it to the handle and steps one frame,
 * so each test starts from a settled state. Tests then move or release the handle through the rig,
 * or raise a static event directly, and read the result from the objects.
 */
using Skyfling.Game.Tests.Slingshot;

namespace Skyfling.Game.Tests.Flight.Behavior;

/// <summary>The slingshot's spark emitter (<see cref="PlaneMover"/>), on a child of the slingshot root.</summary>
public sealed class SparksTests : IDisposable
{
    private readonly SlingshotRig _rig = new();
    private readonly GameObject _emitter;
    private readonly GameObject _sparks;

    public SparksTests()
    {
        // A readonly field cannot be assigned inside the lambda, so a local carries the object out
        // to the constructor.
        GameObject? sparks = null;
        _emitter = _rig.Harness.Create("SparkEmitter", go =>
        {
            go.transform.localPosition = new Vector3(0.5f, 1f, -0.5f);
            sparks = new GameObject("Sparks", go.transform);
            var mover = go.AddComponent<PlaneMover>();
            mover.dragObject = _rig.Handle;
            mover.sparks = sparks;
        }, _rig.Root.transform);
        _sparks = sparks!;
        _rig.Harness.Step();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Sparks_fly_while_the_rope_is_pulled_short_of_full_stretch_and_from_the_launch_on()
    {
        Assert.False(_sparks.activeSelf);

        _rig.HoldHandleAt(-2f);
        _rig.Harness.Step();
        Assert.True(_sparks.activeSelf);

        // At -4 the rope counts as fully stretched, which puts the sparks out although the handle
        // is still held.
        _rig.HoldHandleAt(-4f);
        _rig.Harness.Step();
        Assert.False(_sparks.activeSelf);

        _rig.HoldHandleAt(-2.5f);
        _rig.LetGo();
        // Fifty frames give the handle time to reach the launch; the release count proves that it
        // happened before the sparks are checked.
        _rig.Harness.Step(50);
        Assert.Equal(1, _rig.Releases);
        Assert.True(_sparks.activeSelf);
    }

    [Fact]
    public void A_short_pull_that_is_let_go_puts_the_sparks_out()
    {
        _rig.HoldHandleAt(-1.2f);
        _rig.Harness.Step();
        Assert.True(_sparks.activeSelf);

        _rig.LetGo();
        _rig.Harness.Step();

        Assert.False(_sparks.activeSelf);
    }

    [Fact]
    public void At_the_start_of_controlled_flight_the_emitter_leaves_the_slingshot_where_it_stands()
    {
        // Taken before the event, because detaching must keep the world position and not reuse the
        // local offset.
        var world = _emitter.transform.position;

        StaticEvents.Raise<PlaneTriggerHandler>("flyNow2");

        Assert.Null(_emitter.transform.parent);
        Assert.Equal(world, _emitter.transform.position);
    }

    [Fact]
    public void An_inactive_emitter_listens_to_nothing()
    {
        // Other objects in the rig may listen to the same events, so the test compares against a
        // baseline and expects exactly one handler fewer on each.
        int flyHandlers = StaticEvents.HandlerCount<PlaneTriggerHandler>("flyNow2");
        int releaseHandlers = StaticEvents.HandlerCount<PlaneForceSystem>("planeReleased");

        _emitter.SetActive(false);

        Assert.Equal(flyHandlers - 1, StaticEvents.HandlerCount<PlaneTriggerHandler>("flyNow2"));
        Assert.Equal(releaseHandlers - 1, StaticEvents.HandlerCount<PlaneForceSystem>("planeReleased"));
    }
}
