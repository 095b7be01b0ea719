using System.Collections;

namespace BaseArchitecture.RTStateMachine;

/// <summary>A state made in code and run by a <see cref="RuntimeStateMachine"/>; each step is a timed routine.</summary>
public abstract class RuntimeState(IRuntimeState listener)
{
    protected readonly IRuntimeState _listener = listener;

    public virtual IEnumerator Start()
    {
        yield break;
    }

    /// <summary>Run once per pass of the machine's loop; while it waits, no transition is served.</summary>
    public virtual IEnumerator Update()
    {
        yield break;
    }

    public virtual IEnumerator Exit()
    {
        yield break;
    }
}
