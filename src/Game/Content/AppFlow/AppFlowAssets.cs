/*
 * Builds the connected set of data assets that the app-flow scenario runs on, and hands it out as
 * one read-only object. Create works from the leaves up: events and variables first, then the
 * states that hold them, then the transitions that point at the states. An asset with several
 * users is kept in a local, so that a state and the matching property hold the same instance; that
 * identity is how a raiser and a listener meet. FlowWiring supplies the views and the ways to
 * them, while this code picks each view's close event, whether it pauses what lies below, and its
 * close reason.
 */
using BaseArchitecture.Events;
using BaseArchitecture.Hud;
using BaseArchitecture.Inventory;
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;
using BaseArchitecture.Variables;
using Corvane.Application;
using TimeMachineAsset = BaseArchitecture.TimeMachine.TimeMachine;

namespace Skyfling.Game.Content.AppFlow;

/// <summary>
/// The data assets of the framework's whole flow as the app-flow scenario runs it: one machine
/// booting into the splash state, the main menu, the normal game state, the view states and
/// the transitions between them, and the events and variables they meet through. Which view
/// lies over the state below (and which replaces it) is chosen here.
/// </summary>
public sealed class AppFlowAssets
{
    /// <summary>
    /// Create is the one place that makes an instance, so a caller cannot assemble a set whose
    /// states and events belong to different flows.
    /// </summary>
    private AppFlowAssets() { }

    /// <summary>
    /// Boots into Splash, which Create sets as its BootState. The null! on this and the following
    /// properties only quiets the compiler: a property added here but left out of the initializer
    /// in Create stays null without a warning and fails at its first use.
    /// </summary>
    public FiniteStateMachine Machine { get; private init; } = null!;
    public TimeMachineAsset TimeMachine { get; private init; } = null!;
    public SplashState Splash { get; private init; } = null!;
    public MainMenuState MainMenu { get; private init; } = null!;
    public NormalGameState Game { get; private init; } = null!;
    public OpenViewState OpenView { get; private init; } = null!;
    public LevelCompleteViewState LevelComplete { get; private init; } = null!;
    public LevelFailViewState LevelFail { get; private init; } = null!;
    public QuitGameState QuitGame { get; private init; } = null!;
    public QuitLevelState QuitLevel { get; private init; } = null!;
    public UIViewState RateUs { get; private init; } = null!;
    public UIViewState ResumeGame { get; private init; } = null!;
    public UIViewState SettingsBox { get; private init; } = null!;

    /// <summary>
    /// The ways to the main menu and to the game are given only a target state. The ways to views
    /// also take a close reason, which is why they are made by FlowWiring.ViewWay.
    /// </summary>
    public MainMenuTransition ToMainMenu { get; private init; } = null!;
    public Transition ToGame { get; private init; } = null!;
    public UIViewTransition ToOpenView { get; private init; } = null!;
    public UIViewTransition ToLevelComplete { get; private init; } = null!;
    public UIViewTransition ToLevelFail { get; private init; } = null!;
    public QuitGameTransition ToQuitGame { get; private init; } = null!;
    public UIViewTransition ToQuitLevel { get; private init; } = null!;
    public UIViewTransition ToRateUs { get; private init; } = null!;
    public UIViewTransition ToResumeGame { get; private init; } = null!;
    public UIViewTransition ToSettingsBox { get; private init; } = null!;

    public UIConfig PanelSlide { get; private init; } = null!;
    public GameHudConfig HudSlide { get; private init; } = null!;

    public GameEvent AppPaused { get; private init; } = null!;
    public GameEvent AppResumed { get; private init; } = null!;
    /// <summary>
    /// The same instance as TimeMachine's TickEvent, so a listener such as the HUD's counter hears
    /// the time machine's beats.
    /// </summary>
    public GameEvent Tick { get; private init; } = null!;
    public GameEvent HideLoadingView { get; private init; } = null!;
    public GameEvent GotoMainMenu { get; private init; } = null!;
    public GameEvent GotoGame { get; private init; } = null!;
    public GameEvent ShowOpenView { get; private init; } = null!;
    public GameEvent ShowLevelComplete { get; private init; } = null!;
    public GameEvent ShowLevelFail { get; private init; } = null!;
    public GameEventWithBool SettingsEvent { get; private init; } = null!;
    public GameEventWithInt OpenViewClose { get; private init; } = null!;
    /// <summary>
    /// Shared by LevelComplete and LevelFail, so a handler on it serves both views and cannot tell
    /// from the event alone which of them closed. The other views have a close event each.
    /// </summary>
    public GameEventWithInt LevelEndClose { get; private init; } = null!;
    public GameEventWithInt QuitGameClose { get; private init; } = null!;
    public GameEventWithInt QuitLevelClose { get; private init; } = null!;
    public GameEventWithInt RateUsClose { get; private init; } = null!;
    public GameEventWithInt ResumeGameClose { get; private init; } = null!;
    public GameEventWithInt SettingsBoxClose { get; private init; } = null!;
    public GameEvent GameStateStart { get; private init; } = null!;
    public GameEvent GameStateResume { get; private init; } = null!;
    public GameEvent GameStatePause { get; private init; } = null!;
    public GameEvent GameStateExit { get; private init; } = null!;

    public Float SceneLoadingProgress { get; private init; } = null!;
    public Float SdkLoadingProgress { get; private init; } = null!;
    /// <summary>
    /// Stored under the key AppFlow.GameLevel with a default of 1, so a level number read before
    /// anything was saved is 1 and not 0. Changing the key loses touch with the value already
    /// stored.
    /// </summary>
    public DBInt GameLevel { get; private init; } = null!;
    public DBInt AppPausedTime { get; private init; } = null!;
    public InGameTimeSpent PlayTime { get; private init; } = null!;
    /// <summary>
    /// Carries its own change event, which has no property here; Events reaches it through
    /// ValueChanged and relies on Create having set it.
    /// </summary>
    public BoolWithEvent MemoryDebuggerEnabled { get; private init; } = null!;
    public QuitLevelRules QuitLevelRules { get; private init; } = null!;

    /// <summary>Every event asset of the flow, for counting their handlers.</summary>
    public IReadOnlyList<DataAsset> Events =>
    [
        AppPaused, AppResumed, Tick, HideLoadingView, GotoMainMenu, GotoGame, ShowOpenView, ShowLevelComplete, ShowLevelFail,
        SettingsEvent, OpenViewClose, LevelEndClose, QuitGameClose, QuitLevelClose, RateUsClose, ResumeGameClose, SettingsBoxClose,
        GameStateStart, GameStateResume, GameStatePause, GameStateExit, MemoryDebuggerEnabled.ValueChanged!,
    ];

    /// <param name="levelSceneIndex">Build index of the scene the splash state loads.</param>
    public static AppFlowAssets Create(int levelSceneIndex)
    {
        // Held in a local because two places need it: the splash state and the HideLoadingView
        // property. A second call to Event with the same name instead of the local would risk a
        // listener waiting on an asset that the splash state does not hold.
        var hideLoading = Event("HideLoadingView");
        var sceneProgress = DataAsset.Create<Float>("SceneLoadingProgress");
        var sdkProgress = DataAsset.Create<Float>("SdkLoadingProgress");
        var splash = DataAsset.Create<SplashState>("SplashState", s =>
        {
            // The build index passes straight through from the caller, with no range check here.
            s.SceneIndex = levelSceneIndex;
            // Both progress variables are also exposed as properties, so whatever reads them there
            // sees the values of the very assets the splash state holds.
            s.SceneLoadingProgress = sceneProgress;
            s.SdkLoadingProgress = sdkProgress;
            s.HideLoadingView = hideLoading;
        });
        var gotoGame = Event("GotoGame");
        var mainMenu = DataAsset.Create<MainMenuState>("MainMenuState", s =>
        {
            s.TemplateName = AppFlowTemplates.MainMenuView;
            // The menu holds the event and not the game state itself. What links GotoGame to the
            // ToGame transition is not set up here, so creating the assets alone does not make the
            // event change state.
            s.GotoGameEvent = gotoGame;
        });
        // Four separate events, one for each phase of the game state. The order of names on the
        // left must match the order of calls on the right, as the tuple pairs them by position and
        // all have the same type, so a swap would still compile.
        var (start, resume, pause, exit) = (Event("GameStateStart"), Event("GameStateResume"), Event("GameStatePause"), Event("GameStateExit"));
        var game = DataAsset.Create<NormalGameState>("NormalGameState", s =>
        {
            s.GameHudTemplate = AppFlowTemplates.GameHud;
            (s.GameStateStart, s.GameStateResume, s.GameStatePause, s.GameStateExit) = (start, resume, pause, exit);
        });

        var openClose = CloseEvent("OpenViewClose");
        // One close event for both ends of a level; it is passed to the complete view and the fail
        // view below.
        var levelEndClose = CloseEvent("LevelEndViewClose");
        var quitGameClose = CloseEvent("QuitGameViewClose");
        var quitLevelClose = CloseEvent("QuitLevelViewClose");
        var rateClose = CloseEvent("RateUsViewClose");
        var resumeClose = CloseEvent("ResumeGameViewClose");
        var settingsClose = CloseEvent("SettingsBoxViewClose");
        // Views that hand back to the state below pause it; views that lead elsewhere replace it.
        var openView = FlowWiring.ViewState<OpenViewState>(AppFlowTemplates.OpenView, openClose, pausesBelow: false);
        // Pauses the state below although its transition is made with the Home reason. The pause
        // flag and the close reason are separate choices, so changing one does not change the
        // other.
        var levelComplete = FlowWiring.ViewState<LevelCompleteViewState>(AppFlowTemplates.LevelCompleteView, levelEndClose, pausesBelow: true);
        var levelFail = FlowWiring.ViewState<LevelFailViewState>(AppFlowTemplates.LevelFailView, levelEndClose, pausesBelow: true);
        var quitGame = FlowWiring.ViewState<QuitGameState>(AppFlowTemplates.QuitGameView, quitGameClose, pausesBelow: false);
        // Pauses the level under it and is the one view whose transition is made with ResumeGame.
        // Rate-us, resume-game and settings use ResumeAny, and the remaining four views use Home.
        var quitLevel = FlowWiring.ViewState<QuitLevelState>(AppFlowTemplates.QuitLevelView, quitLevelClose, pausesBelow: true);
        var rateUs = FlowWiring.ViewState<UIViewState>(AppFlowTemplates.RateUsView, rateClose, pausesBelow: true);
        var resumeGame = FlowWiring.ViewState<UIViewState>(AppFlowTemplates.ResumeGameView, resumeClose, pausesBelow: true);
        var settingsBox = FlowWiring.ViewState<UIViewState>(AppFlowTemplates.SettingsBoxView, settingsClose, pausesBelow: true);

        // Made ahead of the initializer because both TimeMachine and the Tick property need this
        // one instance.
        var tick = Event("TimeMachineTick");
        // ValueChanged is filled in as the variable is created, which is what lets Events use it
        // with a null-forgiving mark. Without it the list would hold a null entry.
        var memoryDebugger = DataAsset.Create<BoolWithEvent>("MemoryDebuggerEnabled", v => v.ValueChanged = Event("MemoryDebuggerChanged"));
        return new AppFlowAssets
        {
            Machine = DataAsset.Create<FiniteStateMachine>("ApplicationStateMachine", m => m.BootState = splash),
            TimeMachine = DataAsset.Create<TimeMachineAsset>("ApplicationTimeMachine", t => t.TickEvent = tick),
            Splash = splash,
            MainMenu = mainMenu,
            Game = game,
            OpenView = openView,
            LevelComplete = levelComplete,
            LevelFail = levelFail,
            QuitGame = quitGame,
            QuitLevel = quitLevel,
            RateUs = rateUs,
            ResumeGame = resumeGame,
            SettingsBox = settingsBox,
            ToMainMenu = DataAsset.Create<MainMenuTransition>("MainMenuTransition", t => t.ToState = mainMenu),
            ToGame = DataAsset.Create<Transition>("GameStateTransition", t => t.ToState = game),
            ToOpenView = FlowWiring.ViewWay<UIViewTransition>("OpenViewTransition", openView, UICloseReasons.Home),
            ToLevelComplete = FlowWiring.ViewWay<UIViewTransition>("LevelCompleteTransition", levelComplete, UICloseReasons.Home),
            ToLevelFail = FlowWiring.ViewWay<UIViewTransition>("LevelFailTransition", levelFail, UICloseReasons.Home),
            ToQuitGame = FlowWiring.ViewWay<QuitGameTransition>("QuitGameTransition", quitGame, UICloseReasons.Home),
            ToQuitLevel = FlowWiring.ViewWay<UIViewTransition>("QuitLevelTransition", quitLevel, UICloseReasons.ResumeGame),
            ToRateUs = FlowWiring.ViewWay<UIViewTransition>("RateUsTransition", rateUs, UICloseReasons.ResumeAny),
            ToResumeGame = FlowWiring.ViewWay<UIViewTransition>("ResumeGameViewOnAppResumeTransition", resumeGame, UICloseReasons.ResumeAny),
            ToSettingsBox = FlowWiring.ViewWay<UIViewTransition>("SettingsBoxTransition", settingsBox, UICloseReasons.ResumeAny),
            PanelSlide = DataAsset.Create<UIConfig>("PanelSlide"),
            HudSlide = DataAsset.Create<GameHudConfig>("HudSlide"),
            AppPaused = Event("AppPaused"),
            AppResumed = Event("AppResumed"),
            Tick = tick,
            HideLoadingView = hideLoading,
            GotoMainMenu = Event("GotoMainMenu"),
            GotoGame = gotoGame,
            ShowOpenView = Event("ShowOpenView"),
            ShowLevelComplete = Event("ShowLevelComplete"),
            ShowLevelFail = Event("ShowLevelFail"),
            SettingsEvent = DataAsset.Create<GameEventWithBool>("SettingsEvent"),
            OpenViewClose = openClose,
            LevelEndClose = levelEndClose,
            QuitGameClose = quitGameClose,
            QuitLevelClose = quitLevelClose,
            RateUsClose = rateClose,
            ResumeGameClose = resumeClose,
            SettingsBoxClose = settingsClose,
            GameStateStart = start,
            GameStateResume = resume,
            GameStatePause = pause,
            GameStateExit = exit,
            SceneLoadingProgress = sceneProgress,
            SdkLoadingProgress = sdkProgress,
            GameLevel = DataAsset.Create<DBInt>("GameLevel", v => { v.Key = "AppFlow.GameLevel"; v.DefaultValue = 1; }),
            AppPausedTime = DataAsset.Create<DBInt>("AppPausedTime", v => v.Key = "AppFlow.AppPausedTime"),
            PlayTime = DataAsset.Create<InGameTimeSpent>("InGameTimeSpent", v => v.Key = "AppFlow.InGameTimeSpent"),
            MemoryDebuggerEnabled = memoryDebugger,
            QuitLevelRules = QuitLevelRules.Create("AppFlow", infiniteLives: false),
        };

    }

    /// <summary>
    /// Gives a plain event asset with a name and nothing else set. Call it once for each event and
    /// share the result through a local.
    /// </summary>
    private static GameEvent Event(string name) => DataAsset.Create<GameEvent>(name);

    /// <summary>
    /// The counterpart of Event for views: the event carries an int, so closing can pass a value
    /// along to its handlers.
    /// </summary>
    private static GameEventWithInt CloseEvent(string name) => DataAsset.Create<GameEventWithInt>(name);
}
