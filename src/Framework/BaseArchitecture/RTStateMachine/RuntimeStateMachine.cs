using System.Collections;

namespace BaseArchitecture.RTStateMachine;

/// <summary>
/// A light state machine run by this component: no pause stack, no initialise/execute split, and
/// requests overwrite one another (the last one before a pass serves it wins).
/// </summary>
public class RuntimeStateMachine : Behaviour, IRuntimeState
{
    private RuntimeState? _currentState;
    private RuntimeState? _bootState;
    private RuntimeState? _previousState;
    private RuntimeTransition? _currentTransition;
    private RoutineHandle? _stateMachineRoutine;

    /// <summary>The running state; empty until the first pass boots.</summary>
    public RuntimeState? CurrentState => _currentState;

    /// <summary>The state before the last change.</summary>
    public RuntimeState? PreviousState => _previousState;

    /// <summary>
    /// Boots into <paramref name="state"/> on the machine's first pass; an empty state idles until
    /// <see cref="SetState"/>. Starting again replaces the running loop, which keeps its current state.
    /// </summary>
    public void StartStateMachine(RuntimeState? state)
    {
        _bootState = state;
        StopRoutine(_stateMachineRoutine);
        _stateMachineRoutine = StartRoutine(Tick());
    }

    /// <summary>Stores <paramref name="transition"/> as the pending one, replacing any; an empty one clears it.</summary>
    public void Transition(RuntimeTransition? transition) => _currentTransition = transition;

    void IRuntimeState.TransitionTo(RuntimeState state, RuntimeTransition transition) => Transition(transition);

    /// <summary>Changes the current state without running any of its steps.</summary>
    public void SetState(RuntimeState? state)
    {
        _previousState = _currentState;
        _currentState = state;
    }

    public IEnumerator Tick()
    {
        while (true)
        {
            if (_currentState is null)
            {
                _currentState = _bootState;
                if (_currentState is not null) yield return _currentState.Start();
            }
            else if (_currentTransition?.ToState is { } target)
            {
                var transition = _currentTransition;
                yield return _currentState.Exit();
                yield return transition.Start();
                SetState(target);
                // A request made while the old state was leaving is newer than this one: it stays pending.
                if (ReferenceEquals(_currentTransition, transition)) _currentTransition = null;
                yield return target.Start();
                yield return target.Update();
            }
            else
            {
                yield return _currentState.Update();
            }
            yield return null;
        }
    }
}
