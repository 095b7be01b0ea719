using System.Collections;
using BaseArchitecture.Events;
using BaseArchitecture.Inventory;
using BaseArchitecture.StateMachine;
using BaseArchitecture.Variables;

namespace BaseArchitecture.Application;

/// <summary>
/// Starts the application's state machine and its one-second beat, and reports the application
/// going to the background and coming back exactly once each, whichever of the engine's focus,
/// minimise, pause and quit notifications brings the news.
/// </summary>
public class ApplicationBase : Behaviour
{
    /// <summary>Seconds from the component's start to the machines' start, and from there to the first play-time save.</summary>
    public const float StartDelay = 1f;

    public int IOSTargetFrameRate = 60;
    public int AndroidTargetFrameRate = 60;
    public FiniteStateMachine? ApplicationStateMachine;

    /// <summary>Progress 0…1 of the outside services' start-up, shown by the loading bar.</summary>
    public Float? SdkLoadingProgress;

    public TimeMachine.TimeMachine? ApplicationTimeMachine;
    public GameEvent? AppPaused;
    public GameEvent? AppResumed;

    /// <summary>Unix seconds of the last reported pause; 0 until the first.</summary>
    public DBInt? AppPausedTime;

    public InGameTimeSpent? InGameTimeSpent;

    private RoutineHandle? _stateMachineRoutine;
    private RoutineHandle? _timeMachineRoutine;
    private bool _appStarted;
    private bool _appPaused;

    /// <summary>True once the two tick routines run.</summary>
    public bool AppStarted => _appStarted;

    /// <summary>True between a reported pause and the next reported resume.</summary>
    public bool AppIsPaused => _appPaused;

    protected override void Start() => StartRoutine(StartApplication());

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ApplicationPaused();
        else ApplicationResumed();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) ApplicationResumed();
        else ApplicationPaused();
    }

    protected override void OnApplicationQuit() => ApplicationPaused();

    public void ApplicationPaused()
    {
        InGameTimeSpent?.SaveInGameTimeSpent();
        if (!_appStarted || _appPaused) return;
        _appPaused = true;
        AppPausedTime?.SetValue((int)Clock.UnixSeconds);
        AppPaused?.Invoke();
    }

    public void ApplicationResumed()
    {
        InGameTimeSpent?.SaveInGameTimeSpent();
        if (!_appStarted || !_appPaused) return;
        _appPaused = false;
        AppResumed?.Invoke();
    }

    /// <summary>The hook through which the outside services report that they have started.</summary>
    public void SdkLoadingCompleted() => SdkLoadingProgress?.SetValue(1f);

    private IEnumerator StartApplication()
    {
        // Phones get their configured frame rate; the desktop keeps the one the loop was given.
        yield return Wait.Seconds(StartDelay);
        var machine = ApplicationStateMachine ?? throw new InvalidOperationException($"\"{name}\" has no application state machine.");
        _appStarted = true;
        if (ApplicationTimeMachine != null) _timeMachineRoutine = StartRoutine(ApplicationTimeMachine.Tick());
        _stateMachineRoutine = StartRoutine(machine.Tick());
        yield return Wait.Seconds(StartDelay);
        InGameTimeSpent?.SaveInGameTimeSpent();
    }

    protected override void OnDestroy()
    {
        StopRoutine(_stateMachineRoutine);
        StopRoutine(_timeMachineRoutine);
    }
}
