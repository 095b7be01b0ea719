namespace BaseArchitecture.UI;

/// <summary>The quit-game view's state.</summary>
public class QuitGameState : UIViewState;
