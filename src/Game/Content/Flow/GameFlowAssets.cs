using BaseArchitecture.Events;
using BaseArchitecture.Hud;
using BaseArchitecture.Inventory;
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;
using BaseArchitecture.Variables;
using TimeMachineAsset = BaseArchitecture.TimeMachine.TimeMachine;

namespace Skyfling.Game.Content.Flow;

/// <summary>
/// The application flow the game itself runs: a machine booting into the menu phase, the flight
/// as its game state, and the views a desktop player meets (the quit question on the main menu,
/// the pause during a flight and the prompt on coming back to the window). Made once per process
/// and listed in <see cref="DataAssets"/>; <see cref="AppPausedName"/> and <see cref="AppResumedName"/>
/// are the application's pause and resume for whoever listens.
/// </summary>
public sealed class GameFlowAssets
{
    public const string AppPausedName = "AppPaused";
    public const string AppResumedName = "AppResumed";
    public const string AppPausedTimeKey = "AppPausedTime";
    public const string InGameTimeSpentKey = "InGameTimeSpent";

    private GameFlowAssets() { }

    public FiniteStateMachine Machine { get; private init; } = null!;
    public TimeMachineAsset TimeMachine { get; private init; } = null!;
    public MenuPhaseState Menu { get; private init; } = null!;
    public FlightState Flight { get; private init; } = null!;
    public QuitGameState QuitGame { get; private init; } = null!;
    public QuitLevelState QuitLevel { get; private init; } = null!;
    public UIViewState ResumeGame { get; private init; } = null!;
    public MainMenuTransition ToMenu { get; private init; } = null!;
    public Transition ToFlight { get; private init; } = null!;
    public QuitGameTransition ToQuitGame { get; private init; } = null!;
    public UIViewTransition ToQuitLevel { get; private init; } = null!;
    public UIViewTransition ToResumeGame { get; private init; } = null!;
    public UIConfig PanelSlide { get; private init; } = null!;
    public GameHudConfig HudSlide { get; private init; } = null!;
    public GameEvent AppPaused { get; private init; } = null!;
    public GameEvent AppResumed { get; private init; } = null!;
    public GameEvent GotoMainMenu { get; private init; } = null!;
    public GameEvent GotoGame { get; private init; } = null!;
    public GameEventWithInt QuitGameClose { get; private init; } = null!;
    public GameEventWithInt QuitLevelClose { get; private init; } = null!;
    public GameEventWithInt ResumeGameClose { get; private init; } = null!;
    public DBInt AppPausedTime { get; private init; } = null!;
    public InGameTimeSpent PlayTime { get; private init; } = null!;
    public QuitLevelRules QuitLevelRules { get; private init; } = null!;

    /// <summary>Makes the flow's assets and adds each to <see cref="DataAssets"/> under its name.</summary>
    public static GameFlowAssets Create()
    {
        var menu = Add(DataAsset.Create<MenuPhaseState>("Flow.MenuPhase"));
        var flight = Add(DataAsset.Create<FlightState>("Flow.Flight", s =>
        {
            s.GameHudTemplate = GameFlowTemplates.FlightHud;
            s.GameStateStart = Event("Flow.FlightStart");
            s.GameStateResume = Event("Flow.FlightResume");
            s.GameStatePause = Event("Flow.FlightPause");
            s.GameStateExit = Event("Flow.FlightExit");
        }));
        var quitGameClose = Add(DataAsset.Create<GameEventWithInt>("Flow.QuitGameViewClose"));
        var quitLevelClose = Add(DataAsset.Create<GameEventWithInt>("Flow.QuitLevelViewClose"));
        var resumeClose = Add(DataAsset.Create<GameEventWithInt>("Flow.ResumeGameViewClose"));
        // The quit question replaces the menu; the pause and the resume prompt lie over the flight.
        var quitGame = Add(FlowWiring.ViewState<QuitGameState>(GameFlowTemplates.QuitGameView, quitGameClose, pausesBelow: false));
        var quitLevel = Add(FlowWiring.ViewState<QuitLevelState>(GameFlowTemplates.QuitLevelView, quitLevelClose, pausesBelow: true));
        var resume = Add(FlowWiring.ViewState<UIViewState>(GameFlowTemplates.ResumeGameView, resumeClose, pausesBelow: true));
        return new GameFlowAssets
        {
            Machine = Add(DataAsset.Create<FiniteStateMachine>("Flow.ApplicationStateMachine", m => m.BootState = menu)),
            TimeMachine = Add(DataAsset.Create<TimeMachineAsset>("Flow.ApplicationTimeMachine", t => t.TickEvent = Event("Flow.Tick"))),
            Menu = menu,
            Flight = flight,
            QuitGame = quitGame,
            QuitLevel = quitLevel,
            ResumeGame = resume,
            ToMenu = Add(DataAsset.Create<MainMenuTransition>("Flow.MainMenuTransition", t => t.ToState = menu)),
            ToFlight = Add(DataAsset.Create<Transition>("Flow.GameStateTransition", t => t.ToState = flight)),
            ToQuitGame = Add(FlowWiring.ViewWay<QuitGameTransition>("Flow.QuitGameTransition", quitGame, UICloseReasons.Home)),
            ToQuitLevel = Add(FlowWiring.ViewWay<UIViewTransition>("Flow.QuitLevelTransition", quitLevel, UICloseReasons.ResumeGame)),
            ToResumeGame = Add(FlowWiring.ViewWay<UIViewTransition>("Flow.ResumeGameViewOnAppResumeTransition", resume, UICloseReasons.ResumeAny)),
            PanelSlide = Add(DataAsset.Create<UIConfig>("Flow.PanelSlide")),
            HudSlide = Add(DataAsset.Create<GameHudConfig>("Flow.HudSlide")),
            AppPaused = Event(AppPausedName),
            AppResumed = Event(AppResumedName),
            GotoMainMenu = Event("Flow.GotoMainMenu"),
            GotoGame = Event("Flow.GotoGame"),
            QuitGameClose = quitGameClose,
            QuitLevelClose = quitLevelClose,
            ResumeGameClose = resumeClose,
            AppPausedTime = Add(DataAsset.Create<DBInt>("Flow.AppPausedTime", v => v.Key = AppPausedTimeKey)),
            PlayTime = Add(DataAsset.Create<InGameTimeSpent>("Flow.InGameTimeSpent", v => v.Key = InGameTimeSpentKey)),
            // Every flight is a one-off: quitting it goes home, costs no life, and there is no level number to show.
            QuitLevelRules = QuitLevelRules.Create("Flow", infiniteLives: true, oneOffRuns: true),
        };
    }

    private static T Add<T>(T asset) where T : DataAsset => DataAssets.Add(asset);

    private static GameEvent Event(string name) => Add(DataAsset.Create<GameEvent>(name));
}
