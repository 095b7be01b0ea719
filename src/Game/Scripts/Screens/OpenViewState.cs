using BaseArchitecture.UI;

/// <summary>The opening view's state.</summary>
public class OpenViewState : UIViewState;
