using System.Collections;

namespace BaseArchitecture.StateMachine;

/// <summary>
/// The application's state machine, a data asset. Requests (<see cref="Transition"/>,
/// <see cref="ShouldResumePreviousState"/>) may come at any time; the one <see cref="Tick"/> routine
/// reads them at the start of each pass and serves at most one per pass, one pass per frame.
/// The machine owns nothing: states and transitions are shared assets that outlive it.
/// </summary>
public class FiniteStateMachine : DataAsset, IState
{
    private readonly Stack<State> _pausedStates = new();

    /// <summary>Configured. Entered when <see cref="Tick"/> starts with no current state.</summary>
    public State? BootState;

    /// <summary>The running state; empty until the tick routine enters the boot state.</summary>
    public State? CurrentState { get; private set; }

    /// <summary>The state that was current before the last change of <see cref="CurrentState"/>.</summary>
    public State? PreviousState { get; private set; }

    /// <summary>The one pending or executing transition; cleared once the new state's Execute has completed.</summary>
    public Transition? CurrentTransition { get; private set; }

    /// <summary>A pending request to resume the top paused state.</summary>
    public bool ResumePreviousState { get; private set; }

    /// <summary>The paused states, enumerated from the top (the last paused) down.</summary>
    public IReadOnlyCollection<State> PausedStates => _pausedStates;

    public State? RunningState => CurrentState;

    public bool IsStatePaused(State state) => _pausedStates.Contains(state);

    /// <summary>
    /// Stores the request unless one is pending or it has no target; the first request wins and
    /// later ones are dropped silently until the new state's Execute has completed.
    /// </summary>
    public void Transition(Transition? transition)
    {
        if (CurrentTransition is null && transition?.ToState is not null) CurrentTransition = transition;
    }

    /// <summary>Asks for the top paused state back; ignored while nothing is paused.</summary>
    public void ShouldResumePreviousState()
    {
        if (_pausedStates.Count > 0) ResumePreviousState = true;
    }

    /// <summary>Changes the current state without running any lifecycle step.</summary>
    public void SetState(State state)
    {
        PreviousState = CurrentState;
        CurrentState = state;
    }

    /// <summary>The machine's main loop; started once by the application and never ends.</summary>
    /// <exception cref="InvalidOperationException">The machine has neither a current nor a boot state.</exception>
    public IEnumerator Tick()
    {
        if (CurrentState is null)
        {
            CurrentState = BootState ?? throw new InvalidOperationException($"State machine \"{name}\" has no boot state to start from.");
            yield return CurrentState.Init(this);
            yield return CurrentState.Execute();
        }
        while (true)
        {
            var current = CurrentState!;
            var transition = CurrentTransition;
            if (transition?.ToState is { } target)
            {
                if (target.PausesPreviousState)
                {
                    _pausedStates.Push(current);
                    yield return current.Pause();
                }
                else
                {
                    yield return current.Exit();
                }
                yield return transition.Execute();
                SetState(target);
                yield return target.Init(this);
                yield return target.Execute();
                CurrentTransition = null;
                yield return target.Tick();
            }
            else if (ResumePreviousState && _pausedStates.Count > 0)
            {
                // The overlay is left for good; it is not cleaned up.
                yield return current.Exit();
                var resumed = _pausedStates.Pop();
                SetState(resumed);
                yield return resumed.Resume();
                ResumePreviousState = false;
                yield return resumed.Tick();
            }
            else
            {
                yield return current.Tick();
            }
            yield return null;
        }
    }

    void IState.TransitionTo(State state, Transition transition) => Transition(transition);

    IEnumerator IState.CleanupAllPausedStates(State state)
    {
        if (!ReferenceEquals(state, CurrentState)) yield break;
        while (_pausedStates.Count > 0) yield return _pausedStates.Pop().Cleanup();
    }
}
