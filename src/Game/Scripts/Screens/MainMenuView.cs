using BaseArchitecture.UI;

/// <summary>The flow's main-menu screen: its play control asks the main-menu state to start the game.</summary>
public class MainMenuView : UiPanelInAndOut
{
    public Button? PlayButton;
    public MainMenuState? MainMenuState;

    protected override void OnEnable() => PlayButton?.onClick.AddListener(OpenViewButtonPressed);

    protected override void OnDisable() => PlayButton?.onClick.RemoveListener(OpenViewButtonPressed);

    public void OpenViewButtonPressed() => MainMenuState?.GotoGameEvent?.Invoke();
}
