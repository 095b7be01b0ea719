using System.Collections;
using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;

/// <summary>The flow's main menu: its view slides in from the right each time the state starts and is destroyed when it is left.</summary>
public class MainMenuState : State
{
    /// <summary>Configured. Resource name of the main-menu view's template.</summary>
    public string TemplateName = "";

    /// <summary>Raised when the player starts the game from the main menu.</summary>
    public GameEvent? GotoGameEvent;

    private MainMenuView? _mainMenuView;

    /// <summary>The view while the state runs.</summary>
    public MainMenuView? View => _mainMenuView;

    public void GotoGame() => GotoGameEvent?.Invoke();

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        _mainMenuView = EngineObject.Instantiate(Resources.Load(TemplateName)).GetComponent<MainMenuView>()
            ?? throw new InvalidOperationException($"Template \"{TemplateName}\" has no main-menu view on its root.");
        yield return _mainMenuView.Show(true);
    }

    public override IEnumerator Exit()
    {
        if (_mainMenuView) yield return _mainMenuView!.Hide(true);
        _mainMenuView = null;
        yield return base.Exit();
    }
}
