/*
 * Checks how ApplicationFlowController turns the closing of a view into a request to the state
 * machine. The constructor builds the states, transitions, spawner and controller, starts the
 * machine's routine and steps it from Menu to Game to an Overlay that pauses Game. A test then
 * calls a close handler and reads the pending request before another frame runs, because serving a
 * request clears it. Other tests step on to see the request served, or count completed levels.
 */
using BaseArchitecture.Application;
using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;
using BaseArchitecture.Variables;
using Skyfling.Framework.Tests.StateMachine;
using Skyfling.Framework.Tests.Utilities;

namespace Skyfling.Framework.Tests.GameFlow;

/// <summary>
/// What each of the flow controller's close handlers asks of the machine for each close reason,
/// read as the request it leaves pending: a transition (by its target) or a resume.
/// </summary>
public sealed class FlowControllerTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new(frameDelta: 0.25f);
    private readonly Journal _journal = new();
    private readonly FiniteStateMachine _machine;
    private readonly ApplicationFlowController _controller;
    private readonly Int _level = DataAsset.Create<Int>("Level");
    /// <summary>
    /// Both the boot state and the target of the main menu transition, so a return to the menu ends
    /// in this same object.
    /// </summary>
    private readonly ProbeState _menu;
    private readonly ProbeState _game;
    private readonly ProbeState _overlay;

    public FlowControllerTests()
    {
        _menu = DataAsset.Create<ProbeState>("Menu", s => s.Journal = _journal);
        _game = DataAsset.Create<ProbeState>("Game", s => s.Journal = _journal);
        // Pausing the previous state keeps Game waiting underneath, which is what a resume goes
        // back to.
        _overlay = DataAsset.Create<ProbeState>("Overlay", s => { s.Journal = _journal; s.PausesPreviousState = true; });
        var levelComplete = DataAsset.Create<ProbeState>("LevelComplete", s => { s.Journal = _journal; s.PausesPreviousState = true; });
        _machine = DataAsset.Create<FiniteStateMachine>("Machine", m => m.BootState = _menu);
        // The controller has no transition of its own to this state. It comes from the spawner,
        // and the SkipLevel cases expect its target.
        var toLevelComplete = DataAsset.Create<UIViewTransition>("ToLevelComplete", t => t.ToState = levelComplete);
        var spawner = _sandbox.Harness.Create("Spawner", go =>
        {
            var s = go.AddComponent<UISpawner>();
            s.StateMachine = _machine;
            s.LevelCompleteTransition = toLevelComplete;
        }).GetComponent<UISpawner>()!;
        _controller = _sandbox.Harness.Create("Flow", go =>
        {
            var c = go.AddComponent<ApplicationFlowController>();
            c.StateMachine = _machine;
            c.UISpawner = spawner;
            c.MainMenuTransition = DataAsset.Create<Transition>("ToMenu", t => t.ToState = _menu);
            c.GameStateTransition = DataAsset.Create<Transition>("ToGame", t => t.ToState = _game);
            c.GotoMainMenu = DataAsset.Create<GameEvent>("GotoMainMenu");
            c.GotoGame = DataAsset.Create<GameEvent>("GotoGame");
            // The open view's closing reaches the controller through this event, so the test
            // raises it instead of calling a handler.
            c.OpenViewClose = DataAsset.Create<GameEventWithInt>("OpenViewClose");
            c.GameLevel = _level;
            go.AddComponent<RoutineHost>();
        }).GetComponent<ApplicationFlowController>()!;
        // Tick is a routine that advances with the harness's frames; unless it runs, requests stay
        // pending and the setup never leaves its starting point.
        _controller.StartRoutine(_machine.Tick());
        // One frame lets the machine boot into Menu before the first request.
        _sandbox.Harness.Step();
        // The game with an overlay paused over it: a resume has something to return to.
        _machine.Transition(DataAsset.Create<Transition>("ToGameFirst", t => t.ToState = _game));
        // The request for Game must be served before the next is made, since a request that meets
        // a pending one is dropped.
        _sandbox.Harness.Step(2);
        _machine.Transition(DataAsset.Create<Transition>("ToOverlay", t => t.ToState = _overlay));
        _sandbox.Harness.Step(2);
        // Stops a broken setup here, before it can show up as a puzzling result in the tests.
        Assert.Same(_overlay, _machine.CurrentState);
    }

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Rows hold the view, the close reason and the request expected. The same reason can differ by
    /// view: Revive resumes from LevelFail but asks nothing from Settings. The "nothing" rows make
    /// sure that a handler ignores reasons it doesn't serve.
    /// </summary>
    public static TheoryData<string, UICloseReasons, string> Cases => new()
    {
        { "LevelFail", UICloseReasons.Home, "Menu" },
        { "LevelFail", UICloseReasons.Game, "Game" },
        { "LevelFail", UICloseReasons.SkipLevel, "LevelComplete" },
        { "LevelFail", UICloseReasons.Revive, "resume" },
        { "LevelFail", UICloseReasons.ResumeGame, "nothing" },
        { "Settings", UICloseReasons.Home, "Menu" },
        { "Settings", UICloseReasons.Game, "Game" },
        { "Settings", UICloseReasons.SkipLevel, "LevelComplete" },
        { "Settings", UICloseReasons.Revive, "nothing" },
        { "QuitLevel", UICloseReasons.Home, "Menu" },
        { "QuitLevel", UICloseReasons.Game, "Game" },
        { "QuitLevel", UICloseReasons.ResumeGame, "resume" },
        { "QuitLevel", UICloseReasons.Revive, "nothing" },
        { "QuitGame", UICloseReasons.Game, "Menu" },
        { "QuitGame", UICloseReasons.ResumeAny, "Menu" },
        { "SettingBox", UICloseReasons.Home, "resume" },
        { "AppRating", UICloseReasons.Game, "resume" },
        { "OpenView", UICloseReasons.Home, "Menu" },
        { "OpenView", UICloseReasons.Game, "nothing" },
        { "ResumeGame", UICloseReasons.Home, "Menu" },
        { "ResumeGame", UICloseReasons.ResumeAny, "resume" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_close_reason_leads_where_its_view_says(string view, UICloseReasons reason, string expected)
    {
        // The handlers take the reason as a plain integer, so the enum is cast here.
        Close(view, (int)reason);

        // No frame has run since the close, so the request is still there to read. A transition is
        // named by its target and comes before a resume; with neither pending the result is
        // "nothing".
        string asked = _machine.CurrentTransition?.ToState?.name ?? (_machine.ResumePreviousState ? "resume" : "nothing");
        Assert.Equal(expected, asked);
    }

    [Fact]
    public void A_second_request_while_one_is_pending_is_dropped_and_the_first_is_served()
    {
        _controller.OnQuitLevelViewClose((int)UICloseReasons.Home);
        // No frame runs between the two calls, so Home is still pending and Game is dropped, not
        // queued or swapped in.
        _controller.OnQuitLevelViewClose((int)UICloseReasons.Game);

        Assert.Equal("Menu", _machine.CurrentTransition?.ToState?.name);
        // Three frames serve the request; afterwards Menu is current and nothing is left pending,
        // so the dropped one doesn't come back.
        _sandbox.Harness.Step(3);
        Assert.Same(_menu, _machine.CurrentState);
        Assert.Null(_machine.CurrentTransition);
    }

    [Fact]
    public void Each_completed_level_counts_once()
    {
        _controller.OnLevelComplete();
        // The count goes up within the call itself: both calls land in the same frame and still
        // make 2.
        _controller.OnLevelComplete();

        Assert.Equal(2, _level.Value);
    }

    /// <summary>
    /// Maps the view names of the case table to handlers. A name without a branch calls nothing and
    /// would read as "nothing", so a new view needs a branch here as well as its rows.
    /// </summary>
    private void Close(string view, int reason)
    {
        switch (view)
        {
            case "LevelFail": _controller.OnLevelFailViewClose(reason); break;
            case "Settings": _controller.OnSettingsViewClose(reason); break;
            case "QuitLevel": _controller.OnQuitLevelViewClose(reason); break;
            case "QuitGame": _controller.OnCloseQuitGameView(reason); break;
            case "SettingBox": _controller.OnSettingBoxViewClose(reason); break;
            case "AppRating": _controller.OnAppRatingViewClose(reason); break;
            case "OpenView": _controller.OpenViewClose!.Raise(reason); break;
            case "ResumeGame": _controller.OnResumeGameViewClose(reason); break;
        }
    }
}
