using System.Collections;

namespace BaseArchitecture.StateMachine;

/// <summary>A configured way into <see cref="ToState"/>, shared as a data asset.</summary>
public class Transition : DataAsset
{
    /// <summary>Configured. A transition without a target is refused by the machine.</summary>
    public State? ToState;

    /// <summary>Runs after the old state was left and before the new one initialises; hands parameters to the target.</summary>
    public virtual IEnumerator Execute()
    {
        yield break;
    }
}
