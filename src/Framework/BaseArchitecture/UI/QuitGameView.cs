/*
 * Ties both button listeners to the component's enabled time, so hiding and showing the view again
 * never makes one press count twice. Closing only asks the view state, which raises its close
 * event with its stored reason.
 */
namespace BaseArchitecture.UI;

/// <summary>Asks whether to leave the game: quit ends the application, close goes back.</summary>
public class QuitGameView : Behaviour
{
    public Button? CloseButton;
    public Button? QuitButton;
    public UIViewState? QuitViewState;

    protected override void OnEnable()
    {
        CloseButton?.onClick.AddListener(CloseButtonPressed);
        QuitButton?.onClick.AddListener(QuitButtonPressed);
    }

    protected override void OnDisable()
    {
        CloseButton?.onClick.RemoveListener(CloseButtonPressed);
        QuitButton?.onClick.RemoveListener(QuitButtonPressed);
    }

    public void QuitButtonPressed() => Skyfling.Engine.Loop.Application.Quit();

    public void CloseButtonPressed() => QuitViewState?.CloseView();
}
