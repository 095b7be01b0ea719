namespace BaseArchitecture.RTStateMachine;

/// <summary>How a runtime state talks back to the machine that runs it.</summary>
public interface IRuntimeState
{
    /// <summary>Asks the machine to take <paramref name="transition"/>; <paramref name="state"/> is not used.</summary>
    void TransitionTo(RuntimeState state, RuntimeTransition transition);
}
