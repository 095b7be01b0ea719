namespace BaseArchitecture.UI;

/// <summary>The way into the quit-game view.</summary>
public class QuitGameTransition : UIViewTransition;
