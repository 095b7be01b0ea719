namespace BaseArchitecture.UI;

/// <summary>The prompt shown when the player comes back: continue where the game was, or go home.</summary>
public class ResumeGameView : Behaviour
{
    public UIViewState? ResumeGameViewState;

    /// <summary>Bound to the home control.</summary>
    public void GotoHome() => ResumeGameViewState?.CloseView(UICloseReasons.Home);

    /// <summary>Bound to the continue control: closes with the reason the view's transition handed over.</summary>
    public void ContinueGame() => ResumeGameViewState?.CloseView();
}
