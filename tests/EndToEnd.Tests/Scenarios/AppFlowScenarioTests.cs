/*
 * Drives the app flow by pressing named buttons or escape, and waits after each press until the
 * expected state has settled. The run helper owns the engine, steps the frames and records the
 * order of states; the tests read that record, the scenario's assets and the objects on screen.
 * Nothing advances between steps, so a test must step or wait before it looks at the effect of an
 * input. The last test plays a whole round repeatedly to show that event handlers and views do not
 * pile up.
 */
using BaseArchitecture.UI;

namespace Skyfling.EndToEnd.Tests.Scenarios;

/// <summary>The app-flow scenario played headless through its screens, as a player presses them.</summary>
public sealed class AppFlowScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts from its own run and disposes
    /// it.
    /// </summary>
    private readonly AppFlowRun _run = new();

    private AppFlowAssets Assets => _run.Assets;

    [Fact]
    public void Splash_to_main_menu_to_game_to_level_complete_and_back()
    {
        _run.WaitFor(Assets.MainMenu);
        // Read before playing, because the win is expected to raise it by exactly one.
        int level = Assets.GameLevel.Value;
        _run.Go(AppFlowTemplates.PlayButton, Assets.Game);
        _run.Go(AppFlowTemplates.WinButton, Assets.LevelComplete);
        // The win is celebrated with the view's UI particles, which go again by themselves.
        Assert.NotNull(GameObject.Find(CelebrationBurst.RootName));
        // The run steps at 1/30 s, so 90 frames are three seconds.
        _run.Step(90);
        Assert.Null(GameObject.Find(CelebrationBurst.RootName));
        _run.Go(ScreenTemplates.NextButton, Assets.MainMenu);

        Assert.Equal(["SplashState", "MainMenuState", "NormalGameState", AppFlowTemplates.LevelCompleteView, "MainMenuState"], _run.States);
        Assert.Equal(level + 1, Assets.GameLevel.Value);
        // The game lies paused below the menu until the next game cleans it up.
        Assert.Contains(Assets.Game, Assets.Machine.PausedStates);
    }

    [Fact]
    public void The_loading_screen_shows_the_version_and_a_tip_and_goes_when_the_flow_boots()
    {
        // A single frame, because the texts must be read while the loading screen is still up.
        _run.Step();
        var version = FindText(LoadingScreenExtras.VersionName);
        var tip = FindText(LoadingScreenExtras.TipName);
        Assert.Equal("v" + Application.version, version.text);
        Assert.Contains(tip.text, LoadingTips.Load(Application.contentPath));

        _run.WaitFor(Assets.MainMenu);
        // The screen may outlast the menu's arrival, so it gets another second (30 frames) to go.
        _run.Step(30);
        Assert.Null(GameObject.Find("LoadingScreen"));
    }

    [Fact]
    public void Escape_on_the_quit_level_view_resumes_the_game_with_its_hud()
    {
        _run.WaitFor(Assets.MainMenu);
        _run.Go(AppFlowTemplates.PlayButton, Assets.Game);
        var hud = Assets.Game.Hud!;
        int resumed = 0;
        // Subscribed after the game was first entered, so that only the return from the quit view
        // is counted.
        Assets.GameStateResume.Handler += () => resumed++;

        _run.Go(AppFlowTemplates.PauseButton, Assets.QuitLevel);
        Assert.True(Assets.Game.Paused);
        _run.Go(null, Assets.Game);

        Assert.Equal(1, resumed);
        // The same HUD instance shows that the paused game was continued and not built again.
        Assert.Same(hud, Assets.Game.Hud);
        Assert.Empty(Assets.Machine.PausedStates);
        Assert.Null(Assets.QuitLevel.View);
    }

    [Fact]
    public void Coming_back_to_the_window_during_a_game_shows_the_resume_view_and_continue_returns()
    {
        _run.WaitFor(Assets.MainMenu);
        // Losing and regaining focus in the menu must change nothing; the frames below give a
        // wrong reaction time to show.
        Application.SendFocus(false);
        Application.SendFocus(true);
        _run.Step(5);
        Assert.Same(Assets.MainMenu, Assets.Machine.CurrentState);

        _run.Go(AppFlowTemplates.PlayButton, Assets.Game);
        // Leaving sends focus lost, then pause; returning sends them back in reverse. The list of
        // states below holds the resume view once, so the pair of signals must open only one.
        Application.SendFocus(false);
        Application.SendPause(true);
        Application.SendPause(false);
        Application.SendFocus(true);
        _run.WaitFor(Assets.ResumeGame);
        Assert.Equal(UICloseReasons.ResumeAny, Assets.ResumeGame.ViewSourceReasonClose);
        _run.Go(ScreenTemplates.ContinueButton, Assets.Game);

        Assert.Equal(["SplashState", "MainMenuState", "NormalGameState", AppFlowTemplates.ResumeGameView, "NormalGameState"], _run.States);
    }

    [Fact]
    public void Quitting_from_the_main_menu_asks_first_and_stay_returns_to_the_menu()
    {
        _run.WaitFor(Assets.MainMenu);
        _run.Go(AppFlowTemplates.QuitButton, Assets.QuitGame);
        _run.Go(ScreenTemplates.CloseButton, Assets.MainMenu);
        Assert.False(Application.quitRequested);

        _run.Go(AppFlowTemplates.QuitButton, Assets.QuitGame);
        // Pressed without waiting for a state, since this button is checked by the quit request it
        // leaves.
        _run.Press(ScreenTemplates.QuitButton);
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void Ten_flows_leave_no_handler_behind_and_one_view_at_most()
    {
        _run.WaitFor(Assets.MainMenu);
        // The first round is a warm-up: handlers that the flow adds once and keeps are then
        // already in the count, and the nine rounds that follow must leave each event's number
        // unchanged.
        PlayOneOfEach();
        var handlers = Handlers();

        for (int i = 0; i < 9; i++) PlayOneOfEach();

        Assert.Equal(handlers, Handlers());
        Assert.Single(EngineObject.FindObjectsOfType<UIView>());
        // Passes on an empty list too; what it rules out is any paused state other than the game.
        Assert.All(Assets.Machine.PausedStates, s => Assert.Same(Assets.Game, s));
    }

    public void Dispose() => _run.Dispose();

    /// <summary>Lose a level, pause and restart, win, and open every menu view once.</summary>
    private void PlayOneOfEach()
    {
        // The round starts and ends in the main menu, which is what lets it be repeated. A null
        // button stands for the escape key.
        _run.Go(AppFlowTemplates.PlayButton, Assets.Game);
        _run.Go(AppFlowTemplates.PauseButton, Assets.QuitLevel);
        _run.Go(ScreenTemplates.QuitButton, Assets.Game);
        _run.Go(AppFlowTemplates.LoseButton, Assets.LevelFail);
        _run.Go(null, Assets.MainMenu);
        _run.Go(AppFlowTemplates.PlayButton, Assets.Game);
        _run.Go(AppFlowTemplates.WinButton, Assets.LevelComplete);
        _run.Go(ScreenTemplates.NextButton, Assets.MainMenu);
        _run.Go(AppFlowTemplates.RateButton, Assets.RateUs);
        _run.Go(ScreenTemplates.RateButton, Assets.MainMenu);
        _run.Go(AppFlowTemplates.SettingsButtonName, Assets.SettingsBox);
        _run.Go(null, Assets.MainMenu);
        _run.Go(AppFlowTemplates.InfoButton, Assets.OpenView);
        _run.Go(ScreenTemplates.CloseButton, Assets.MainMenu);
    }

    private Dictionary<string, int> Handlers() => Assets.Events.ToDictionary(e => e.name, HandlerCount);

    /// <summary>Handlers on the event's list (the backing field of its <c>Handler</c> event, wherever it is declared).</summary>
    private static int HandlerCount(DataAsset asset)
    {
        // Climbs the base types one by one, because reflection on a derived type does not return
        // private fields declared in its base.
        for (var type = asset.GetType(); type != null; type = type.BaseType)
        {
            var field = type.GetField("Handler", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly);
            // The field is null while nobody is subscribed, which counts as 0.
            if (field != null) return (field.GetValue(asset) as Delegate)?.GetInvocationList().Length ?? 0;
        }
        // Throwing keeps an event without such a field from passing as one with no handlers.
        throw new MissingFieldException(asset.GetType().Name, "Handler");
    }

    private static Text FindText(string name) =>
        EngineObject.FindObjectsOfType<Text>().First(t => t.gameObject.name == name);
}
