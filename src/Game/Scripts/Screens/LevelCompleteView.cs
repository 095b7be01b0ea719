using BaseArchitecture.Events;
using BaseArchitecture.UI;

/// <summary>The end of a won level: a burst of UI particles celebrates it, and its next control goes back to the main menu.</summary>
public class LevelCompleteView : UiPanelInAndOut
{
    public Button? NextButton;
    public GameEvent? GotoMainMenu;

    /// <summary>The template of the celebration's UI particles; none when empty.</summary>
    public string celebrationParticle = "";

    protected override void OnEnable()
    {
        NextButton?.onClick.AddListener(OnNextButtonPressed);
        if (celebrationParticle.Length > 0) CharacterFinishUIParticalsFactory.CreateParticals(celebrationParticle, transform);
    }

    protected override void OnDisable() => NextButton?.onClick.RemoveListener(OnNextButtonPressed);

    public void OnNextButtonPressed() => GotoMainMenu?.Invoke();
}
