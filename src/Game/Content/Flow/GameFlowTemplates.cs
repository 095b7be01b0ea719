/*
 * Supplies the objects that the game's real application flow loads by path, each built by a
 * factory over one GameFlowAssets. RegisterAll must run before GameFlowBuilder.BuildApplication,
 * which loads the controller and the spawner, puts both under the application object and links
 * them to each other. The screens and the HUD are loaded later, through the paths that
 * GameFlowAssets stores in its states.
 */
using BaseArchitecture.Application;
using BaseArchitecture.Events;
using BaseArchitecture.Hud;
using BaseArchitecture.UI;
using Corvane.Application;

namespace Skyfling.Game.Content.Flow;

/// <summary>
/// The templates of the game's own flow: the flow controller and the view spawner (made once, at
/// start-up, and kept across scene loads), the quit, pause and resume screens, and the flight's
/// HUD with the pause control and the progress along the course.
/// </summary>
public static class GameFlowTemplates
{
    /// <summary>
    /// GameFlowAssets puts these paths into the states it creates, so a path used there needs a
    /// matching registration below.
    /// </summary>
    public const string QuitGameView = "Flow/QuitGameView";
    public const string QuitLevelView = "Flow/QuitLevelView";
    public const string ResumeGameView = "Flow/ResumeGameView";
    public const string FlightHud = "Flow/FlightHud";

    public static void RegisterAll(GameFlowAssets flow)
    {
        Resources.Register(SplashState.APPLICATION_FLOW_CONTROLLER_PATH, () => FlowController(flow));
        Resources.Register(SplashState.UI_SPAWNER_PATH, () => Spawner(flow));
        Resources.Register(QuitGameView, () => ScreenTemplates.QuitGame(flow.QuitGame, flow.PanelSlide));
        // A flight has no level number, hence the null where the app-flow scenario passes its
        // level.
        Resources.Register(QuitLevelView, () => ScreenTemplates.QuitLevel(flow.QuitLevel, flow.PanelSlide, null, flow.QuitLevelRules, "QUIT FLIGHT"));
        Resources.Register(ResumeGameView, () => ScreenTemplates.ResumeGame(flow.ResumeGame, flow.PanelSlide));
        Resources.Register(FlightHud, () => FlightHudBuilder.Build(flow));
    }

    /// <summary>
    /// The controller's UISpawner stays unset here, since BuildApplication fills it in once both
    /// objects exist.
    /// </summary>
    private static GameObject FlowController(GameFlowAssets flow)
    {
        var go = new GameObject("ApplicationFlowController");
        var controller = go.AddComponent<ApplicationFlowController>();
        controller.StateMachine = flow.Machine;
        controller.MainMenuTransition = flow.ToMenu;
        controller.GameStateTransition = flow.ToFlight;
        controller.GotoMainMenu = flow.GotoMainMenu;
        controller.GotoGame = flow.GotoGame;
        controller.AppPausedTime = flow.AppPausedTime;
        FlowWiring.Bind(go, flow.QuitGameClose, controller.OnCloseQuitGameView);
        FlowWiring.Bind(go, flow.QuitLevelClose, controller.OnQuitLevelViewClose);
        FlowWiring.Bind(go, flow.ResumeGameClose, controller.OnResumeGameViewClose);
        return go;
    }

    private static GameObject Spawner(GameFlowAssets flow)
    {
        var go = new GameObject("UISpawner");
        var spawner = go.AddComponent<UISpawner>();
        spawner.StateMachine = flow.Machine;
        spawner.ResumeGameViewOnAppResumeTransition = flow.ToResumeGame;
        // Flight is the state the prompt is tied to, so coming back to the window on the menu does
        // not raise it.
        FlowWiring.ResumePrompt(spawner, flow.AppResumed, flow.Machine, flow.Flight);
        return go;
    }
}
