/*
 * Covers a crash without a UI manager or effect templates, and the removal of the parts' handlers
 * from the static events. The rig is built inside each test because the first one needs other
 * Build options.
 */
using Skyfling.Game.Tests.Slingshot;

namespace Skyfling.Game.Tests.Crash.Robustness;

/// <summary>A scene missing optional pieces still crashes the plane, and parts leave the static events when they go.</summary>
public sealed class MissingPiecesTests : IDisposable
{
    private readonly CrashRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Without_a_UI_manager_or_effect_templates_the_crash_still_happens_in_full_without_effects()
    {
        _rig.Build(withUI: false, withEffectTemplates: false);
        // The missing template is reported in the log during Build, before any effect is asked
        // for.
        Assert.Contains(_rig.Harness.Log.Lines, line => line.Contains("have no particleTemplate1; those effects are not shown."));

        _rig.PassFly2();
        _rig.DropOnto(Obstacle.Ground);

        Assert.True(_rig.Handler.isOnGround);
        Assert.True(PlaneController.isPlaneCrashed);
        Assert.Equal(1, _rig.Journal.Count("sound planeHit"));
        Assert.Empty(_rig.Plane.GetComponentsInChildren<FixedJoint>());
        Assert.NotNull(_rig.LeftWing.GetComponent<Rigidbody>());
        // With no template to copy, the dust parent stays empty even after the crash.
        Assert.Equal(0, _rig.Pools.particleParent1!.childCount);
    }

    [Fact]
    public void Parts_leave_the_static_events_when_they_are_destroyed()
    {
        _rig.Build();
        // The step lets the parts start, so their handlers are in the counts taken next.
        _rig.Harness.Step();
        int flyNow2 = StaticEvents.HandlerCount<PlaneTriggerHandler>(nameof(PlaneTriggerHandler.flyNow2));
        int planeHitsGround = StaticEvents.HandlerCount<PlaneTriggerHandler>(nameof(PlaneTriggerHandler.planeHitsGround));

        EngineObject.Destroy(_rig.Plane);
        // Handlers are counted after another frame, giving the destruction time to take effect.
        _rig.Harness.Step();

        // The drop of three is the two wings and the tail. Comparing with the earlier count leaves
        // room for handlers that other objects hold.
        Assert.Equal(flyNow2 - 3, StaticEvents.HandlerCount<PlaneTriggerHandler>(nameof(PlaneTriggerHandler.flyNow2)));
        Assert.Equal(planeHitsGround - 3, StaticEvents.HandlerCount<PlaneTriggerHandler>(nameof(PlaneTriggerHandler.planeHitsGround)));
    }
}
