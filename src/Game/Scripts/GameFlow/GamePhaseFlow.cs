using BaseArchitecture.Events;

/// <summary>
/// Tells the application's flow where the run is: the launch starts the flight (the game state),
/// and the scene's start, the return to the main menu and the end of the run lead back to the
/// menu state. Lives in the game scene; subscribes while active.
/// </summary>
public class GamePhaseFlow : Behaviour
{
    public GameEvent? GotoGame;
    public GameEvent? GotoMainMenu;

    /// <summary>The flight's state, whose HUD is prepared as the scene starts.</summary>
    public BaseArchitecture.GamePlay.GameState? Flight;

    protected override void OnEnable()
    {
        PlaneForceSystem.planeReleased += OnPlaneReleased;
        GameEvents.onMainMenuStart += OnMenu;
        GameEvents.onGameplayCompleted += OnMenu;
    }

    protected override void OnDisable()
    {
        PlaneForceSystem.planeReleased -= OnPlaneReleased;
        GameEvents.onMainMenuStart -= OnMenu;
        GameEvents.onGameplayCompleted -= OnMenu;
    }

    protected override void Start()
    {
        // The flight's HUD is built with the scene, hidden: the launch frame only shows it.
        Flight?.PrepareHud();
        OnMenu();
    }

    private void OnPlaneReleased() => GotoGame?.Invoke();

    private void OnMenu() => GotoMainMenu?.Invoke();
}
