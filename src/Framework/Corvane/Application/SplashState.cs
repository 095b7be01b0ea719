using System.Collections;
using BaseArchitecture.Application;
using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;
using BaseArchitecture.Variables;

namespace Corvane.Application;

/// <summary>
/// The machine's boot state: it loads the level scene beside the start scene, brings up the flow
/// controller and the view spawner from their templates, waits for the outside services (never
/// longer than <see cref="TimeoutTime"/> after the load), hides the loading view and boots the flow.
/// </summary>
public class SplashState : State
{
    public const string APPLICATION_FLOW_CONTROLLER_PATH = "ApplicationFlowController";
    public const string UI_SPAWNER_PATH = "UISpawner";

    /// <summary>Seconds the splash shows before the level scene starts loading.</summary>
    public const float LoadDelay = 5f;

    /// <summary>Seconds between two looks at the services' time-out.</summary>
    private const float TimeoutCheckInterval = 0.1f;

    /// <summary>Configured. Build index of the level scene.</summary>
    public int SceneIndex;

    public Float? SceneLoadingProgress;
    public Float? SdkLoadingProgress;
    public GameEvent? HideLoadingView;

    /// <summary>Seconds after the level scene has loaded before the services count as started.</summary>
    public float TimeoutTime = 3f;

    private AsyncOperation? _sceneLoadingOperation;

    /// <summary>The flow controller made at the end of loading (null before).</summary>
    public ApplicationFlowController? FlowController { get; private set; }

    public override IEnumerator Init(IState listener)
    {
        yield return base.Init(listener);
        SceneLoadingProgress?.SetValue(0f);
    }

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        yield return GameSceneLoading();
    }

    /// <summary>Starts the level scene's load after <see cref="LoadDelay"/>; it does not wait for the load.</summary>
    public IEnumerator GameSceneLoading()
    {
        yield return Wait.Seconds(LoadDelay);
        _sceneLoadingOperation = SceneManager.LoadSceneAsync(SceneIndex, LoadSceneMode.Additive);
    }

    public override IEnumerator Tick()
    {
        yield return base.Tick();
        var load = _sceneLoadingOperation ?? throw new InvalidOperationException($"Splash state \"{name}\" ticks before its scene load started.");
        while (!load.isDone)
        {
            SceneLoadingProgress?.SetValue(load.progress);
            yield return null;
        }
        SceneLoadingProgress?.SetValue(1f);

        FlowController = EngineObject.Instantiate(Resources.Load(APPLICATION_FLOW_CONTROLLER_PATH)).GetComponent<ApplicationFlowController>()
            ?? throw new InvalidOperationException($"Template \"{APPLICATION_FLOW_CONTROLLER_PATH}\" has no flow controller.");
        var spawner = EngineObject.Instantiate(Resources.Load(UI_SPAWNER_PATH)).GetComponent<UISpawner>()
            ?? throw new InvalidOperationException($"Template \"{UI_SPAWNER_PATH}\" has no view spawner.");
        FlowController.UISpawner = spawner;
        spawner.ApplicationFlowController = FlowController;
        if (LevelScene() is { } level) SceneManager.SetActiveScene(level);

        float noted = Time.time, nextCheck = noted;
        while (SdkLoadingProgress == null || SdkLoadingProgress.Value < 1f)
        {
            if (Time.time >= nextCheck)
            {
                nextCheck += TimeoutCheckInterval;
                if (Time.time - noted > TimeoutTime) SdkLoadingProgress?.SetValue(1f);
            }
            if (SdkLoadingProgress != null && SdkLoadingProgress.Value >= 1f) break;
            yield return null;
        }
        yield return Wait.Seconds(TimeoutCheckInterval);
        HideLoadingView?.Invoke();
        FlowController.Boot();
    }

    private Scene? LevelScene()
    {
        for (int i = 0; i < SceneManager.sceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.buildIndex == SceneIndex) return scene;
        }
        return null;
    }
}
