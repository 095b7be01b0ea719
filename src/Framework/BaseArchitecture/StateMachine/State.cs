using System.Collections;

namespace BaseArchitecture.StateMachine;

/// <summary>
/// A screen or phase of the application, shared as a data asset. Every lifecycle step is a timed
/// routine the machine waits for before its next step; overrides wait for the base routine first.
/// Runtime fields live as long as the asset: nothing resets them between scene loads.
/// </summary>
public abstract class State : DataAsset
{
    /// <summary>Configured. Entering this state pauses the running one (it goes on the paused stack) instead of exiting it.</summary>
    public bool PausesPreviousState;

    /// <summary>True from <see cref="Pause"/> until <see cref="Resume"/> or <see cref="Cleanup"/>.</summary>
    public bool Paused { get; private set; }

    /// <summary>The machine that initialised this state; empty until the first <see cref="Init"/>.</summary>
    protected IState? _Listener { get; private set; }

    public virtual IEnumerator Init(IState listener)
    {
        _Listener = listener;
        yield break;
    }

    public virtual IEnumerator Execute()
    {
        yield break;
    }

    /// <summary>Run once per pass of the machine's loop; while it waits, no transition or resume is served.</summary>
    /// <remarks>Asked for every frame: the shared ended routine, so a state with nothing to tick makes no garbage.</remarks>
    public virtual IEnumerator Tick() => EmptyRoutine.Instance;

    public virtual IEnumerator Exit()
    {
        yield break;
    }

    public virtual IEnumerator Resume()
    {
        Paused = false;
        yield break;
    }

    public virtual IEnumerator Pause()
    {
        Paused = true;
        yield break;
    }

    /// <summary>The end of a paused state that is never resumed.</summary>
    public virtual IEnumerator Cleanup()
    {
        Paused = false;
        yield break;
    }
}
