/*
 * Drives the application flow from flight to pause, resume and quit views, and checks its states
 * together with the game's time scale. Two ways of advancing frames matter: PlayUntil lets the bot
 * act, while the local Step runs frames without it, so the test alone presses buttons and keys.
 * Tests fly with the bot first, take over for the views, and hand back to the bot to finish the
 * run.
 */
using BaseArchitecture.UI;

namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The game's own application flow through the real scenes: the flight is the flow's game state,
/// its pause control lays the quit-level view over it with the game's time standing still, and
/// the back key closes the view so the flight goes on where it was.
/// </summary>
public sealed class FlightPauseTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private GameFlowAssets Flow => _game.Session.Assets.Flow;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paused_flight_stands_still_and_escape_resumes_it_where_it_was(bool byKey)
    {
        FlyUntilTheHudIsIn();
        var plane = PlaneManager.instance!.currentPlane!;
        var body = plane.GetComponent<Rigidbody>()!;

        if (byKey) Press(KeyCode.P);
        else Click(FlightHudBuilder.PauseButtonName);
        // The new state can be current while its transition still runs, so both are checked before
        // anything is measured.
        Assert.True(Step(() => ReferenceEquals(Flow.Machine.CurrentState, Flow.QuitLevel) && Flow.Machine.CurrentTransition == null, 120), "The quit-level view did not open.");
        var position = plane.transform.position;
        var velocity = body.velocity;
        // The condition never holds, so all 90 frames pass; the result is ignored on purpose.
        Step(() => false, 90);

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(position, plane.transform.position);
        Assert.NotNull(AppButton(ScreenTemplates.BackButton));

        Press(KeyCode.Escape);
        Assert.True(Step(() => ReferenceEquals(Flow.Machine.CurrentState, Flow.Flight) && Flow.Machine.CurrentTransition == null, 120), "Escape did not close the quit-level view.");

        Assert.Equal(1f, Time.timeScale);
        // The comparison is exact: the flight must resume with the velocity it had when the pause
        // took hold, not with one close to it.
        Assert.Equal(velocity, body.velocity);
        Assert.Null(Flow.QuitLevel.View);
        // The flight goes on from there to the end of the run.
        _game.PlayUntil(() => _game.Bot.Runs.Count == 1, 120f, "the run finishes after the pause");
    }

    [Fact]
    public void Coming_back_to_the_window_during_a_flight_shows_the_resume_view_and_continue_flies_on()
    {
        FlyUntilTheHudIsIn();
        // Losing focus and regaining it stands for the player leaving the window and coming back.
        Application.SendFocus(false);
        Application.SendFocus(true);
        Assert.True(Step(() => ReferenceEquals(Flow.Machine.CurrentState, Flow.ResumeGame) && Flow.Machine.CurrentTransition == null, 120), "The resume view did not open.");
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(UICloseReasons.ResumeAny, Flow.ResumeGame.ViewSourceReasonClose);

        // Gives the view some frames to settle before its button is pressed.
        Step(() => false, 20);
        Click(ScreenTemplates.ContinueButton);
        Assert.True(Step(() => ReferenceEquals(Flow.Machine.CurrentState, Flow.Flight), 120), "Continue did not return to the flight.");
        Assert.Equal(1f, Time.timeScale);
        _game.PlayUntil(() => _game.Bot.Runs.Count == 1, 120f, "the run finishes after the resume view");
    }

    [Fact]
    public void The_bot_goes_back_to_the_flight_when_the_window_comes_back_and_finishes_the_run()
    {
        FlyUntilTheHudIsIn();
        Application.SendFocus(false);
        Application.SendFocus(true);

        // The bot is playing during this wait and may leave the view by itself, so the end of the
        // transition is not required here.
        _game.PlayUntil(() => ReferenceEquals(Flow.Machine.CurrentState, Flow.ResumeGame), 5f, "the resume view opens");
        _game.PlayUntil(() => _game.Bot.Runs.Count == 1, 120f, "the bot continues the flight and finishes the run");
    }

    [Fact]
    public void The_main_menus_quit_control_asks_and_quit_ends_the_program()
    {
        // The button is looked up as well as the state, because AppButton finds it only once it
        // can be pressed.
        _game.PlayUntil(() => AppButton(GameFlowBuilder.QuitControlName) != null && ReferenceEquals(Flow.Machine.CurrentState, Flow.Menu), 20f, "the main menu with its quit control");
        Step(() => false, 30);
        Click(GameFlowBuilder.QuitControlName);
        Assert.True(Step(() => AppButton(ScreenTemplates.QuitButton) != null, 120), "The quit-game view did not open.");
        Step(() => false, 30);
        Click(ScreenTemplates.CloseButton);
        Assert.True(Step(() => ReferenceEquals(Flow.Machine.CurrentState, Flow.Menu) && Flow.Machine.CurrentTransition == null, 120), "Stay did not return to the menu.");
        // Staying must leave no quit request behind; otherwise the check at the end would pass
        // without the second visit.
        Assert.False(Application.quitRequested);

        Step(() => false, 30);
        Click(GameFlowBuilder.QuitControlName);
        Assert.True(Step(() => AppButton(ScreenTemplates.QuitButton) != null, 120), "The quit-game view did not open again.");
        Step(() => false, 30);
        Click(ScreenTemplates.QuitButton);
        Assert.True(Application.quitRequested);
    }

    /// <summary>The bot plays until the flight state's HUD has slid in, a second after the launch.</summary>
    private void FlyUntilTheHudIsIn()
    {
        _game.PlayUntil(() => ReferenceEquals(Flow.Machine.CurrentState, Flow.Flight), 60f, "the launch starts the flight state");
        // Unscaled time is used so that the second is measured independently of the game's time
        // scale.
        float launched = Time.unscaledTime;
        _game.PlayUntil(() => Time.unscaledTime - launched > 1f, 5f, "a second of flight");
        Assert.NotNull(Flow.Flight.Hud);
    }

    /// <summary>Runs frames without the bot until the condition holds; false when it did not within <paramref name="frames"/>.</summary>
    private bool Step(Func<bool> condition, int frames) => _game.Harness.StepUntil(condition, frames);

    /// <summary>
    /// Presses the centre of the button's screen rectangle, so the click takes the same path as a
    /// real pointer. Press and release fall in separate frames, and a missing or disabled button
    /// throws instead of clicking on nothing.
    /// </summary>
    private void Click(string name)
    {
        var button = AppButton(name) ?? throw new InvalidOperationException($"No button \"{name}\" to press.");
        _game.Harness.PointerDown(button.GetComponent<RectTransform>()!.GetScreenRect().center);
        _game.Harness.Step();
        _game.Harness.PointerUp();
        _game.Harness.Step();
    }

    private void Press(KeyCode key)
    {
        _game.Harness.SetKey(key, true);
        _game.Harness.Step();
        // The release is only set here; it takes effect with the next frame the caller runs.
        _game.Harness.SetKey(key, false);
    }

    /// <summary>
    /// Returns null when no button of that name is active and interactable, which lets tests use it
    /// both to find a control and to wait for a view to open.
    /// </summary>
    private static Button? AppButton(string name) =>
        EngineObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.name == name && b.isActiveAndEnabled && b.IsInteractable());
}
