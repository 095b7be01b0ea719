/*
 * Drives a view state through its life by way of the fixture's machine and checks where the panel
 * stands, which view object is alive and which close reasons were raised. xUnit creates the class
 * anew for each test, so every test starts with its own fixture, booted into Base. Most tests let
 * Open finish the slide in; those about a slide under way step a few frames by hand, at 0.05 s
 * each.
 */
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;

namespace Skyfling.Framework.Tests.UI;

/// <summary>View states: made on entry with the handed-over camera, slid in from the right, out to the left, destroyed on exit or clean-up.</summary>
public sealed class ViewStateTests : IDisposable
{
    private readonly ViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_view_slides_in_from_the_right_edge_to_its_place_with_the_camera_the_transition_handed_over()
    {
        var camera = _f.Harness.Create("Camera", go => go.AddComponent<Camera>()).GetComponent<Camera>()!;
        _f.ToView.Camera = camera;
        _f.Machine.Transition(_f.ToView);
        // Two frames are 0.1 s of a 0.3 s slide, so the panel must still be between the right edge
        // and its place. Open would have waited past this moment.
        _f.Harness.Step(2);

        Assert.InRange(_f.Panel.anchoredPosition.X, 1f, _f.OffScreen);
        _f.Harness.StepSeconds(_f.Slide.EaseInTime + 0.1f);
        Assert.Equal(0f, _f.Panel.anchoredPosition.X, 0.01f);
        Assert.Same(camera, _f.View.View!.GetComponent<Canvas>()!.worldCamera);
        Assert.Equal(UICloseReasons.Revive, _f.View.ViewSourceReasonClose);
    }

    [Fact]
    public void Paused_the_view_waits_off_the_left_edge_and_resumed_it_comes_back_from_the_right()
    {
        _f.Open();
        var view = _f.View.View;
        // The overlay uses the same template, so two panels are alive while it is open; the count
        // of 1 at the end shows that only the overlay's was destroyed.
        var overlay = DataAsset.Create<UIViewState>("Second", s => { s.templateName = ViewFixture.Template; s.PausesPreviousState = true; });
        _f.Machine.Transition(DataAsset.Create<Transition>("ToSecond", t => t.ToState = overlay));
        _f.Harness.StepSeconds(1f);

        Assert.Same(view, _f.View.View);
        Assert.Equal(-_f.OffScreen, _f.Panel.anchoredPosition.X, 0.01f);
        Assert.True(_f.View.Paused);

        _f.Machine.ShouldResumePreviousState();
        Assert.True(_f.Harness.StepUntil(() => ReferenceEquals(_f.Machine.CurrentState, _f.View), 100));
        _f.Harness.Step();
        // The panel was parked at -OffScreen, so a positive x one frame after the resume means it
        // was moved to the right side first.
        Assert.True(_f.Panel.anchoredPosition.X > 0f, $"The view came back from x = {_f.Panel.anchoredPosition.X}.");
        _f.Harness.StepSeconds(1f);
        Assert.Equal(0f, _f.Panel.anchoredPosition.X, 0.01f);
        Assert.Equal(1, _f.ViewsAlive);
    }

    [Fact]
    public void Closing_reports_its_reason_and_leaving_slides_out_then_destroys_the_view()
    {
        _f.Open();
        // Without an argument the reason is the one the transition handed over, Revive. Closing
        // only raises the event: the machine stays in the view state until it is told to resume
        // the previous one.
        _f.View.CloseView();
        _f.View.CloseView(UICloseReasons.Home);
        Assert.Equal([UICloseReasons.Revive, UICloseReasons.Home], _f.Reasons);
        Assert.Same(_f.View, _f.Machine.CurrentState);

        _f.Machine.ShouldResumePreviousState();
        // Two frames are 0.1 s of the 0.2 s slide out, so the view must still exist here.
        _f.Harness.Step(2);
        Assert.Equal(1, _f.ViewsAlive);
        _f.Harness.StepSeconds(_f.Slide.EaseOutTime + 0.2f);
        Assert.Equal(0, _f.ViewsAlive);
        Assert.Null(_f.View.View);
        Assert.Same(_f.Base, _f.Machine.CurrentState);
    }

    [Fact]
    public void A_cleaned_up_view_goes_at_once_and_a_resume_after_makes_a_fresh_one()
    {
        _f.Open();
        var first = _f.View.View;
        var routine = _f.View.Cleanup();
        // Runs the clean-up with no frame in between, so a routine that looped until time had
        // passed would never end here. The step after it gives the destruction a frame to take
        // effect.
        while (routine.MoveNext()) { }
        _f.Harness.Step();
        Assert.Equal(0, _f.ViewsAlive);

        var resume = _f.View.Resume();
        while (resume.MoveNext()) { }
        Assert.NotSame(first, _f.View.View);
        Assert.Equal(1, _f.ViewsAlive);
    }

    [Fact]
    public void Hiding_before_any_show_destroys_the_view_at_once_without_waiting()
    {
        var view = EngineObject.Instantiate(Resources.Load(ViewFixture.Template)).GetComponent<UiPanelInAndOut>()!;
        Assert.Equal(0f, view.ExitTime);
        var hide = view.Hide(shouldDestroy: true);

        // A first MoveNext that returns false means the routine ended without yielding once.
        Assert.False(hide.MoveNext());
        _f.Harness.Step();
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void The_slide_out_follows_the_screen_size_of_the_moment()
    {
        _f.Open();
        Screen.SetSize(Screen.width * 2, Screen.height);
        _f.Machine.ShouldResumePreviousState();
        // Taken before the state is left, because View.View is cleared on exit and Panel could no
        // longer reach it.
        var panel = _f.Panel;
        _f.Harness.StepSeconds(_f.Slide.EaseOutTime + 0.04f);

        // OffScreen is worked out again on this read, so it belongs to the doubled width and not
        // to the one the view was opened with.
        Assert.Equal(-_f.OffScreen, panel.anchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Views_come_and_go_while_the_game_time_stands_still()
    {
        // With a time scale of 0 game time adds nothing per frame, so the slide can only finish
        // within Open's 0.5 s if it runs on unscaled time.
        Time.timeScale = 0f;
        _f.Open();
        Assert.Equal(0f, _f.Panel.anchoredPosition.X, 0.01f);
        Assert.Same(_f.View, _f.Machine.CurrentState);
    }

    [Fact]
    public void A_view_state_without_a_close_event_cannot_be_closed()
    {
        _f.View.EventWithCloseReason = null;
        _f.Open();
        _f.View.CloseView(UICloseReasons.Home);

        Assert.Empty(_f.Reasons);
        Assert.Same(_f.View, _f.Machine.CurrentState);
    }
}
