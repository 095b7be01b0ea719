/*
 * Drives the camera handlers through the events of a run and checks which shot the brain then
 * makes live. The constructor builds a ShotRig on a fresh harness and steps once, so a test starts
 * after the scene's first frame. Tests raise static game events, step the harness to let delays
 * pass, and read the outcome mostly through LiveAfterFrame, which itself steps one more frame.
 * xUnit makes a new instance per test, so harness and rig are not shared between them.
 */
using Skyfling.Engine.Testing;
using Skyfling.Game.Tests.UI;

namespace Skyfling.Game.Tests.Cameras;

/// <summary>Which shot is live after each event of a run.</summary>
public sealed class ShotSequenceTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly ShotRig _rig;

    public ShotSequenceTests()
    {
        _rig = new ShotRig(_harness);
        _harness.Step();
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_run_goes_from_the_menu_to_the_slingshot_to_the_follow_shot_to_the_end_of_run_shot()
    {
        Assert.Same(_rig.MenuShot, _rig.LiveAfterFrame());

        GameEvents.OnGameplayActionInvoke();
        Assert.False(_rig.MenuShot.gameObject.activeSelf);
        Assert.Same(_rig.SlingshotShot, _rig.LiveAfterFrame());

        StaticEvents.PlaneReleased();
        // The slingshot shot outlives the release. It is still live after 0.1 s and the follow
        // shot has taken over 0.1 s later, so the default delay has to end between these two
        // checks, the frame inside LiveAfterFrame included.
        _harness.StepSeconds(0.1f);
        Assert.Same(_rig.SlingshotShot, _rig.LiveAfterFrame());
        _harness.StepSeconds(0.1f);
        Assert.False(_rig.SlingshotShot.gameObject.activeSelf);
        Assert.Same(_rig.FollowShot, _rig.LiveAfterFrame());

        RaiseShowReward();
        Assert.False(_rig.FollowShot.gameObject.activeSelf);
        Assert.Same(_rig.EndShot, _rig.LiveAfterFrame());
    }

    [Fact]
    public void The_follow_shot_comes_after_the_configured_delay()
    {
        _rig.Handlers.GetComponent<PlaneVCHandling>()!.DelayTargetCamEnable = 1f;
        GameEvents.OnGameplayActionInvoke();

        StaticEvents.PlaneReleased();
        _harness.StepSeconds(0.9f);
        Assert.Same(_rig.SlingshotShot, _rig.LiveAfterFrame());
        _harness.StepSeconds(0.2f);

        Assert.Same(_rig.FollowShot, _rig.LiveAfterFrame());
    }

    [Fact]
    public void In_the_water_the_follow_shot_lets_go_of_the_plane_and_holds_its_place()
    {
        Launch();
        _rig.Plane.position = new Vector3(0f, 0f, 40f);
        _harness.StepSeconds(0.5f);
        Vector3 tracking = _rig.FollowShot.transform.position;
        // The follow shot was built 6 behind the plane and has no damping, so a plane at z 40 puts
        // it at 40 - 6 = 34.
        Assert.Equal(34f, tracking.Z, 0.01f);

        StaticEvents.Raise(typeof(PlaneTriggerHandler), nameof(PlaneTriggerHandler.planeIsInWater));
        _rig.Plane.position = new Vector3(0f, -8f, 46f);
        // The plane has moved on to z 46, so a shot still attached would drift to 40 during this
        // second instead of staying at 34.
        _harness.StepSeconds(1f);

        Assert.Null(_rig.FollowShot.Follow);
        Assert.Null(_rig.FollowShot.LookAt);
        Assert.Equal(tracking, _rig.FollowShot.transform.position);
        Assert.Same(_rig.FollowShot, _rig.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_record_run_announces_the_end_twice_and_the_second_changes_nothing()
    {
        Launch();
        RaiseShowReward();
        _harness.Step();

        RaiseShowReward();

        Assert.True(_rig.EndShot.gameObject.activeSelf);
        Assert.False(_rig.FollowShot.gameObject.activeSelf);
        Assert.Same(_rig.EndShot, _rig.LiveAfterFrame());
    }

    [Fact]
    public void Going_back_to_the_menu_brings_the_menu_shot_back_and_the_slingshot_shot_off()
    {
        GameEvents.OnGameplayActionInvoke();
        _harness.Step();

        GameEvents.OnMainMenuActionInvoke();

        Assert.True(_rig.MenuShot.gameObject.activeSelf);
        Assert.False(_rig.SlingshotShot.gameObject.activeSelf);
        Assert.Same(_rig.MenuShot, _rig.LiveAfterFrame());
    }

    [Fact]
    public void Handlers_switched_off_hear_nothing_and_leave_nothing_behind()
    {
        // Taken before the toggling and compared after it, so the counts must be a snapshot and
        // not a live view.
        var before = GameEvents.HandlerCounts();

        // Repeated switching exposes a subscription that is added on enable but not removed on
        // disable: one leftover would keep the final count above zero.
        for (int i = 0; i < 10; i++)
        {
            _rig.Handlers.SetActive(false);
            _rig.Handlers.SetActive(true);
        }
        _rig.Handlers.SetActive(false);
        GameEvents.OnGameplayActionInvoke();
        StaticEvents.PlaneReleased();
        RaiseShowReward();
        _harness.StepSeconds(1f);

        Assert.Equal(0, GameEvents.HandlerCounts()["onGameplayStart"]);
        Assert.Equal(2, before["onGameplayStart"]);
        Assert.Same(_rig.MenuShot, _rig.LiveAfterFrame());
    }

    /// <summary>
    /// Leaves the follow shot live, because 0.3 s is longer than the default delay after the
    /// release.
    /// </summary>
    private void Launch()
    {
        GameEvents.OnGameplayActionInvoke();
        StaticEvents.PlaneReleased();
        _harness.StepSeconds(0.3f);
    }

    private static void RaiseShowReward() => StaticEvents.Raise(typeof(MeterHandler), nameof(MeterHandler.showReward));
}
