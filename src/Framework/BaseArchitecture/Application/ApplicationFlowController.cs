using System.Collections;
using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;
using BaseArchitecture.Variables;

namespace BaseArchitecture.Application;

/// <summary>
/// Turns the flow's events and the views' close reasons into transitions of the application's
/// machine or into a resume of the state paused below a view. It subscribes itself only to
/// <see cref="GotoGame"/>, <see cref="GotoMainMenu"/> and <see cref="OpenViewClose"/>; the other
/// handlers are entry points the scene's wiring calls.
/// </summary>
public class ApplicationFlowController : Behaviour
{
    public UISpawner? UISpawner;
    public FiniteStateMachine? StateMachine;
    public Transition? MainMenuTransition;
    public Transition? GameStateTransition;
    public Int? GameLevel;
    public GameEvent? GotoMainMenu;
    public GameEvent? GotoGame;
    public GameEventWithInt? OpenViewClose;
    public DBInt? AppPausedTime;

    // Subscribed once when made, removed when destroyed: the controller lives as long as the flow.
    protected override void Awake()
    {
        if (GotoGame != null) GotoGame.Handler += OnGotoGame;
        if (GotoMainMenu != null) GotoMainMenu.Handler += OnGotoMainMenu;
        if (OpenViewClose != null) OpenViewClose.Handler += OnOpenViewClsoe;
    }

    protected override void OnDestroy()
    {
        if (GotoGame != null) GotoGame.Handler -= OnGotoGame;
        if (GotoMainMenu != null) GotoMainMenu.Handler -= OnGotoMainMenu;
        if (OpenViewClose != null) OpenViewClose.Handler -= OnOpenViewClsoe;
    }

    public void OnGotoGame() => StateMachine?.Transition(GameStateTransition);

    public void OnGotoMainMenu() => StateMachine?.Transition(MainMenuTransition);

    public void OnOpenViewClsoe(int value)
    {
        if (value == (int)UICloseReasons.Home) OnGotoMainMenu();
    }

    /// <summary>Called by the splash state once loading is over.</summary>
    public void Boot() => OnGotoMainMenu();

    public void StartAppFlowController() => OnGotoMainMenu();

    public IEnumerator MainMenuInvoke()
    {
        yield return Wait.Seconds(1f);
        GotoMainMenu?.Invoke();
    }

    public void OnLevelComplete()
    {
        GameLevel?.ApplyChange(1);
        UISpawner?.OnShowLevelCompleteView();
    }

    public void OnLevelFail() => UISpawner?.OnShowLevelFailView();

    public void OnLevelFailViewClose(int value)
    {
        switch ((UICloseReasons)value)
        {
            case UICloseReasons.Home: GotoMainMenu?.Invoke(); break;
            case UICloseReasons.Game: GotoGame?.Invoke(); break;
            case UICloseReasons.SkipLevel: OnLevelComplete(); break;
            case UICloseReasons.Revive: OnResumePreviousState(); break;
        }
    }

    public void OnSettingsViewClose(int value)
    {
        switch ((UICloseReasons)value)
        {
            case UICloseReasons.Home: GotoMainMenu?.Invoke(); break;
            case UICloseReasons.Game: GotoGame?.Invoke(); break;
            case UICloseReasons.SkipLevel: OnLevelComplete(); break;
        }
    }

    public void OnQuitLevelViewClose(int value)
    {
        switch ((UICloseReasons)value)
        {
            case UICloseReasons.Home: OnGotoMainMenu(); break;
            case UICloseReasons.Game: OnGotoGame(); break;
            case UICloseReasons.ResumeGame: OnResumePreviousState(); break;
        }
    }

    public void OnCloseQuitGameView(int value) => OnGotoMainMenu();

    public void OnSettingBoxViewClose(int value) => OnResumePreviousState();

    public void OnAppRatingViewClose(int value) => OnResumePreviousState();

    /// <summary>Close of the resume prompt: home goes to the main menu, any other reason back to the paused state.</summary>
    public void OnResumeGameViewClose(int value)
    {
        if (value == (int)UICloseReasons.Home) OnGotoMainMenu();
        else OnResumePreviousState();
    }

    public void OnResumePreviousState() => StateMachine?.ShouldResumePreviousState();

    /// <summary>Whole seconds between the last pause and now, either way round; 0 before the first pause.</summary>
    public int GetPauseToResumeDeltaTime()
    {
        int paused = AppPausedTime?.GetValue() ?? 0;
        return paused == 0 ? 0 : (int)Math.Abs(Clock.UnixSeconds - paused);
    }
}
