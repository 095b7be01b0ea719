using BaseArchitecture.StateMachine;

/// <summary>The way into the main-menu state.</summary>
public class MainMenuTransition : Transition;
