using System.Collections;

namespace BaseArchitecture.RTStateMachine;

/// <summary>A way into <see cref="ToState"/> made in code.</summary>
public class RuntimeTransition(RuntimeState? toState)
{
    public RuntimeState? ToState { get; } = toState;

    /// <summary>Runs after the old state's Exit and before the new state's Start.</summary>
    public virtual IEnumerator Start()
    {
        yield break;
    }
}
