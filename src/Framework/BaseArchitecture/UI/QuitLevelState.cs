namespace BaseArchitecture.UI;

/// <summary>The quit-level view's state; the back key closes it with <see cref="UICloseReasons.ResumeGame"/>.</summary>
public class QuitLevelState : UIViewState;
