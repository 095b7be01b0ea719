using System.Collections;

namespace CustomUtilities;

/// <summary>
/// Repeating actions grouped by delay, run on <see cref="mono"/>: the routine of a delay waits for
/// the next physics step, then the delay in game time, then runs every action registered under that
/// delay at that moment (actions added or removed meanwhile are picked up on its next pass).
/// </summary>
public sealed class UMUpdate(Behaviour mono)
{
    private readonly Dictionary<float, Registration> updateRoutines = new();

    /// <summary>The component that runs the routines.</summary>
    public Behaviour mono { get; } = mono;

    /// <summary>Adds <paramref name="action"/> to the actions repeated every <paramref name="delay"/> seconds, starting that delay's routine if needed.</summary>
    public void DoUpdate(Action action, float delay)
    {
        if (updateRoutines.TryGetValue(delay, out var registration))
        {
            registration.action += action;
            return;
        }
        registration = new Registration { action = action };
        updateRoutines.Add(delay, registration);
        registration.routine = mono.StartRoutine(Repeat(delay, registration));
    }

    /// <summary>Registers the step's action under its delay in seconds (its time base is not used: repeats run in game time).</summary>
    public void DoUpdate(RoutineDelay routineDelay)
    {
        if (routineDelay.action is { } action) DoUpdate(action, routineDelay.seconds);
    }

    /// <summary>Removes the last registration of <paramref name="action"/> under the delay; the delay's routine stops when none is left.</summary>
    public void RemoveUpdate(Action action, float delayRegistor)
    {
        if (!updateRoutines.TryGetValue(delayRegistor, out var registration)) return;
        registration.action -= action;
        if (registration.action is null) StopUpdate(delayRegistor);
    }

    /// <summary>Stops the routine of the delay and forgets its actions.</summary>
    public void StopUpdate(float delayRegistor)
    {
        if (!updateRoutines.Remove(delayRegistor, out var registration)) return;
        registration.routine?.Stop();
    }

    private static IEnumerator Repeat(float delay, Registration registration)
    {
        while (true)
        {
            yield return Wait.FixedStep;
            yield return Wait.Seconds(delay);
            registration.action?.Invoke();
        }
    }

    private sealed class Registration
    {
        public Action? action;
        public RoutineHandle? routine;
    }
}
