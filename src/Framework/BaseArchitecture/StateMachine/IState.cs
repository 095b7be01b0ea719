using System.Collections;

namespace BaseArchitecture.StateMachine;

/// <summary>How a state talks back to the machine that runs it.</summary>
public interface IState
{
    /// <summary>Asks the machine to take <paramref name="transition"/>; <paramref name="state"/> (the asking state) is not used.</summary>
    void TransitionTo(State state, Transition transition);

    /// <summary>Cleans up every paused state, most recently paused first, provided <paramref name="state"/> is the current state.</summary>
    IEnumerator CleanupAllPausedStates(State state);
}
