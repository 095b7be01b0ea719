using System.Collections;
using BaseArchitecture.StateMachine;

/// <summary>
/// The game's main-menu phase as a state of the application's machine. Its screen is the UI
/// manager's own menu, so it makes no view; like a game state it cleans up whatever lies paused
/// below it, which gives up a flight left paused under a view.
/// </summary>
public class MenuPhaseState : State
{
    public override IEnumerator Init(IState listener)
    {
        yield return base.Init(listener);
        yield return listener.CleanupAllPausedStates(this);
    }
}
