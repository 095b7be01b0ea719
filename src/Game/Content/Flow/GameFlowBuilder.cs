using BaseArchitecture.Application;
using BaseArchitecture.UI;
using CustomUtilities;

namespace Skyfling.Game.Content.Flow;

/// <summary>
/// Where the game hosts its application flow: the application object made in the start scene
/// and kept for the whole run of the program (the application base, the back key, the flow
/// controller and the view spawner), and the game scene's part: the bridge from the phases of
/// play to the flow and the main menu's quit control.
/// </summary>
public static class GameFlowBuilder
{
    public const string ApplicationObject = "Application";
    public const string QuitControlName = "QuitGameButton";

    /// <summary>Builds the application object in the active scene and keeps it across scene loads.</summary>
    public static ApplicationBase BuildApplication(GameFlowAssets flow)
    {
        ArgumentNullException.ThrowIfNull(flow);
        var app = new GameObject(ApplicationObject);
        var appBase = app.AddComponent<ApplicationBase>();
        appBase.ApplicationStateMachine = flow.Machine;
        appBase.ApplicationTimeMachine = flow.TimeMachine;
        appBase.AppPaused = flow.AppPaused;
        appBase.AppResumed = flow.AppResumed;
        appBase.AppPausedTime = flow.AppPausedTime;
        appBase.InGameTimeSpent = flow.PlayTime;
        app.AddComponent<AndroidBackButton>().StateMachine = flow.Machine;
        var controller = EngineObject.Instantiate(Resources.Load(Corvane.Application.SplashState.APPLICATION_FLOW_CONTROLLER_PATH), app.transform).GetComponent<ApplicationFlowController>()!;
        var spawner = EngineObject.Instantiate(Resources.Load(Corvane.Application.SplashState.UI_SPAWNER_PATH), app.transform).GetComponent<UISpawner>()!;
        controller.UISpawner = spawner;
        spawner.ApplicationFlowController = controller;
        EngineObject.DontDestroyOnLoad(app);
        return appBase;
    }

    /// <summary>The game scene's part of the flow: the phase bridge, and the quit control in the main menu's top left corner under the settings.</summary>
    public static void BuildInGameplay(GameFlowAssets flow, GameObject mainMenu)
    {
        ArgumentNullException.ThrowIfNull(flow);
        ArgumentNullException.ThrowIfNull(mainMenu);
        var phases = new GameObject("FlowPhases").AddComponent<GamePhaseFlow>();
        phases.GotoGame = flow.GotoGame;
        phases.GotoMainMenu = flow.GotoMainMenu;
        phases.Flight = flow.Flight;

        var quit = UIKit.Button(QuitControlName, mainMenu.transform, "EXIT", new Vector2(140f, 110f), ScreenKit.QuitRed, 40);
        UIKit.Place(quit.rectTransform, new Vector2(0f, 1f), new Vector2(40f, -200f));
        FlowWiring.Opener(quit, flow.Machine, flow.ToQuitGame);
    }
}
