using BaseArchitecture.UI;

/// <summary>The level-fail view's state.</summary>
public class LevelFailViewState : UIViewState;
