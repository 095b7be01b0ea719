using BaseArchitecture.Application;
using BaseArchitecture.Events;
using CustomUtilities;

namespace Skyfling.Game.Content.AppFlow;

/// <summary>
/// <c>--scenario app-flow</c>: the framework's whole application flow on its own. The start screen
/// shows the loading bar with the version and a tip while the application base starts the
/// machine: the splash state loads the level scene (the game's world seen from the air)
/// beside it, brings up the flow controller and the view spawner and boots into the main-menu
/// view; play enters the game state with its HUD, whose controls end the level won or lost, and
/// the menu and the HUD open the quit, rating, settings and help views. Escape closes the view on
/// top; coming back to the window during a game shows the resume view.
/// </summary>
public static class AppFlowScenario
{
    public const string Name = "app-flow";
    public const string LevelScene = "AppFlowLevel";
    public const string ApplicationObject = "Application";
    public const string LowMemoryNotice = "LowMemoryNotice";
    public const string SplashCamera = "SplashCamera";

    public static Scenario Scenario { get; } = new(Name,
        "The framework's application flow: splash, main-menu view, game state with its HUD, level-complete and level-fail, quit, rating and resume views.",
        () => Open());

    /// <summary>The flow opened last, for tests.</summary>
    public static AppFlowAssets? Current { get; private set; }

    public static void Register() => ScenarioCatalog.Register(Scenario);

    /// <exception cref="InvalidDataException">The shipped tips are missing or wrong.</exception>
    public static AppFlowAssets Open()
    {
        var tips = LoadingTips.Load(Skyfling.Engine.Loop.Application.contentPath);
        int levelIndex = SceneManager.sceneCountInBuildSettings;
        SceneManager.Register(LevelScene, _ => BuildLevel());
        var assets = AppFlowAssets.Create(levelIndex);
        AppFlowTemplates.RegisterAll(assets);
        BuildStartScreen(assets, tips);
        Current = assets;
        return assets;
    }

    private static void BuildStartScreen(AppFlowAssets assets, IReadOnlyList<string> tips)
    {
        using (Activation.Defer())
        {
            var camera = new GameObject(SplashCamera);
            var lens = camera.AddComponent<Camera>();
            lens.depth = -1f;

            var canvas = UIFactory.CreateCanvas("LoadingScreen");
            var fill = SplashScreenBuilder.Build(canvas.transform);
            var bar = LoadingScreenExtras.Build(canvas, fill, tips, assets.SceneLoadingProgress, assets.SdkLoadingProgress);
            var hide = canvas.gameObject.AddComponent<GameEventListener>();
            hide.GameEvent = assets.HideLoadingView;
            hide.OnGameEventEvent += bar.HideLoading;

            var app = new GameObject(ApplicationObject);
            var appBase = app.AddComponent<ApplicationBase>();
            appBase.ApplicationStateMachine = assets.Machine;
            appBase.ApplicationTimeMachine = assets.TimeMachine;
            appBase.SdkLoadingProgress = assets.SdkLoadingProgress;
            appBase.AppPaused = assets.AppPaused;
            appBase.AppResumed = assets.AppResumed;
            appBase.AppPausedTime = assets.AppPausedTime;
            appBase.InGameTimeSpent = assets.PlayTime;
            app.AddComponent<AndroidBackButton>().StateMachine = assets.Machine;
            BuildLowMemoryNotice(app.transform, assets);
        }
    }

    /// <summary>A banner at the top, invisible until memory runs low while the settings' memory notice is on.</summary>
    private static void BuildLowMemoryNotice(Transform parent, AppFlowAssets assets)
    {
        var canvas = UIFactory.CreateCanvas(LowMemoryNotice, 90, parent);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var banner = UIKit.Box("Banner", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(900f, 110f));
        UIKit.Card("Card", banner, new Vector2(900f, 110f), Color.FromHex("#B71C1C").WithAlpha(0.9f), Vector2.Zero);
        UIKit.Label("Text", banner, "LOW MEMORY", 60, Color.white, new Vector2(860f, 100f), Vector2.Zero);
        var warning = canvas.gameObject.AddComponent<LowMemoryWarning>();
        warning.LowMemoryWarningCanvasGroup = group;
        warning.MemoryDebuggerEnabled = assets.MemoryDebuggerEnabled;
    }

    /// <summary>The level scene: the game's world seen from the air over the meadow, down the course.</summary>
    private static void BuildLevel()
    {
        WorldBuilder.Build();
        // The start screen's camera has done its part; left on, it would draw the world a second time from its own place.
        GameObject.Find(SplashCamera)?.SetActive(false);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.SetPositionAndRotation(new Vector3(14f, 30f, 95f), Quaternion.LookRotation(new Vector3(-0.1f, -0.18f, 1f)));
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = 60f;
        lens.farClipPlane = SkyAndSun.FarClip;
    }
}
