namespace CustomUtilities;

/// <summary>Short forms of the <see cref="RoutineHandler"/> waits that run on a given component.</summary>
public static class RoutineStatic
{
    public static RoutineHandle AfterWait(Behaviour Obj, Action action, float seconds, bool realTime) =>
        RoutineHandler.AfterWait(Obj, action, seconds, realTime);

    public static RoutineHandle AfterWait(Behaviour Obj, bool realTime, params RoutineSequence[] sequences) =>
        RoutineHandler.AfterWait(Obj, realTime, sequences);

    public static RoutineHandle AfterWait(Behaviour Obj, Action action, Func<bool> condition) =>
        RoutineHandler.AfterWait(Obj, action, condition);
}
