using BaseArchitecture.Events;
using BaseArchitecture.UI;

/// <summary>The end of a lost level: its next control goes back to the main menu.</summary>
public class LevelFailView : UiPanelInAndOut
{
    public Button? NextButton;
    public GameEvent? GotoMainMenu;

    protected override void OnEnable() => NextButton?.onClick.AddListener(OnNextButtonPressed);

    protected override void OnDisable() => NextButton?.onClick.RemoveListener(OnNextButtonPressed);

    public void OnNextButtonPressed() => GotoMainMenu?.Invoke();
}
