/// <summary>
/// Keeps the game scene's phase of play and announces each change on <see cref="GameEvents"/>.
/// A fresh scene starts as the main menu without announcing it. Entering the main menu disables
/// the drag handle before the announcement; entering gameplay announces first, then enables it.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const int TargetFrameRate = 60;

    public GameState currentState = GameState.MainMenu;

    /// <summary>The slingshot's drag handle; optional.</summary>
    public DragObject? dragObject;

    /// <summary>The main menu's start control.</summary>
    public void StartGame()
    {
        SoundManager.OnPlaySound?.Invoke("TapToPlay");
        currentState = GameState.Gameplay;
        LoadGameplay();
        GameEvents.CheckInternetConnection();
    }

    /// <summary>The back control: returns to the main menu without a reload, even when already there.</summary>
    public void ReturnToMainMenu()
    {
        SoundManager.OnPlaySound?.Invoke("TapToPlay");
        GAHandler.DetailedLog("Back");
        currentState = GameState.MainMenu;
        LoadMainMenu();
    }

    /// <summary>Called by the reward screen when it shows the run's coins.</summary>
    public void ShowWinLose() => ChangeState(GameState.WinLose);

    public void ChangeState(GameState newState)
    {
        currentState = newState;
        switch (newState)
        {
            case GameState.MainMenu:
                LoadMainMenu();
                break;
            case GameState.Gameplay:
                LoadGameplay();
                break;
            case GameState.WinLose:
                GameEvents.OnGameEndActionInvoke();
                GAHandler.LogProgressionEvent(ProgressionStatus.Complete, PreferenceHandler.SessionCount);
                break;
        }
    }

    public void LoadMainMenu()
    {
        if (dragObject) dragObject!.enabled = false;
        GameEvents.OnMainMenuActionInvoke();
    }

    public void LoadGameplay()
    {
        GameEvents.OnGameplayActionInvoke();
        if (dragObject) dragObject!.enabled = true;
    }

    /// <summary>Raises the game-end callback only: no analytics, the phase unchanged.</summary>
    public void LoadWinLose() => GameEvents.OnGameEndActionInvoke();

    public GameState GetCurrentState() => currentState;

    /// <summary>Every time the game scene starts.</summary>
    protected override void Start()
    {
        // The engine has no vertical sync to turn off: the loop paces frames to the target rate.
        Application.targetFrameRate = TargetFrameRate;
        SoundManager.OnPlayMusic?.Invoke("Ambience");
        GAHandler.LogDesignEvent("MainMenu:Show");
        GAHandler.DetailedLog("TapToFly");
        PreferenceHandler.JoystickHoldFirstTime = 0;
    }
}
