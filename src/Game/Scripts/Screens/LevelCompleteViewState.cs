using BaseArchitecture.UI;

/// <summary>The level-complete view's state.</summary>
public class LevelCompleteViewState : UIViewState;
