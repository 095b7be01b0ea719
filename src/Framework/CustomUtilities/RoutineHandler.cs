using System.Collections;

namespace CustomUtilities;

/// <summary>
/// The process-wide routine runner: plain objects, which cannot run routines themselves, run them
/// here. It is created on first use and survives scene loads; its routines stop only when stopped.
/// </summary>
public sealed class RoutineHandler : SingletonPersistent<RoutineHandler>
{
    private static UMUpdate? _updator;

    /// <summary>The repeating actions of the runner's current instance.</summary>
    public static UMUpdate updator
    {
        get
        {
            var runner = Instance;
            if (_updator is null || !ReferenceEquals(_updator.mono, runner)) _updator = new UMUpdate(runner);
            return _updator;
        }
    }

    public static RoutineHandle StartStaticRoutine(IEnumerator routine) => Instance.StartRoutine(routine);

    /// <summary>Stops a routine of the runner; an empty handle or one of another component is left alone.</summary>
    public static void StopStaticRoutine(RoutineHandle? handle)
    {
        if (instance) instance!.StopRoutine(handle);
    }

    /// <summary>Runs <paramref name="action"/> on <paramref name="Obj"/> after <paramref name="seconds"/> (real time when <paramref name="realTime"/>).</summary>
    public static RoutineHandle AfterWait(Behaviour Obj, Action action, float seconds, bool realTime) =>
        Obj.StartRoutine(new RoutineDelay(action, seconds, realTime).Behaviour());

    /// <summary>
    /// Runs the steps on <paramref name="Obj"/> one after the other, in array order. Each step keeps
    /// its own time base; <paramref name="realTime"/> has no effect.
    /// </summary>
    public static RoutineHandle AfterWait(Behaviour Obj, bool realTime, params RoutineSequence[] sequences) =>
        Obj.StartRoutine(InOrder(sequences));

    /// <summary>Runs <paramref name="action"/> on <paramref name="Obj"/> once <paramref name="condition"/> holds.</summary>
    public static RoutineHandle AfterWait(Behaviour Obj, Action action, Func<bool> condition) =>
        Obj.StartRoutine(new RoutineCondition(action, condition).Behaviour());

    public static RoutineHandle AfterWait(Action action, float seconds, bool realTime) => AfterWait(Instance, action, seconds, realTime);

    public static RoutineHandle AfterWait(bool realTime, params RoutineSequence[] sequences) => AfterWait(Instance, realTime, sequences);

    public static RoutineHandle AfterWait(Action action, Func<bool> condition) => AfterWait(Instance, action, condition);

    /// <summary>
    /// While <paramref name="condition"/> is false (tested before each pass): wait for the next physics
    /// step, then <paramref name="seconds"/> in the chosen time base unless it is 0, then run <paramref name="action"/>.
    /// </summary>
    public static RoutineHandle WaitLoop(Behaviour Obj, Action action, Func<bool> condition, float seconds, bool realTime) =>
        Obj.StartRoutine(Loop(action, condition, seconds, realTime));

    public static RoutineHandle WaitLoop(Action action, Func<bool> condition, float seconds, bool realTime) =>
        WaitLoop(Instance, action, condition, seconds, realTime);

    public static void DoUpdate(Action action, float delay) => updator.DoUpdate(action, delay);

    public static void DoUpdate(RoutineDelay routineDelay) => updator.DoUpdate(routineDelay);

    public static void RemoveUpdate(Action action, float delayRegistor) => updator.RemoveUpdate(action, delayRegistor);

    public static void StopUpdate(float delayRegistor) => updator.StopUpdate(delayRegistor);

    private static IEnumerator InOrder(RoutineSequence[] sequences)
    {
        foreach (var step in sequences) yield return step.Behaviour();
    }

    private static IEnumerator Loop(Action action, Func<bool> condition, float seconds, bool realTime)
    {
        while (!condition())
        {
            yield return Wait.FixedStep;
            if (seconds != 0f) yield return RoutineDelay.For(seconds, realTime);
            action();
        }
    }
}
