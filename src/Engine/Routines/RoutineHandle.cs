using System.Collections;

namespace Skyfling.Engine.Routines;

/// <summary>A running timed routine; yield it from another routine to wait for it to finish.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(IEnumerator body, Behaviour? owner, string? invokeName)
    {
        Body = body;
        Owner = owner;
        InvokeName = invokeName;
    }

    public bool IsDone { get; private set; }

    internal IEnumerator Body { get; }
    internal Behaviour? Owner { get; }
    internal string? InvokeName { get; }

    // What the routine waits for.
    internal RoutineWaitKind WaitKind;
    internal int ResumeFrame;
    internal double ResumeTime;
    internal Wait.Condition? Condition;
    internal RoutineHandle? Child;
    internal bool Queued;
    internal readonly List<RoutineHandle> Waiters = new(1);

    /// <summary>Stops the routine and any routine it is waiting on; it will not resume.</summary>
    public void Stop()
    {
        if (!IsDone) Scheduler.Stop(this);
    }

    /// <summary>Marks the routine done. Routines waiting on a stopped one go on in the next frame.</summary>
    internal void Finish()
    {
        IsDone = true;
        Owner?.Routines.Remove(this);
    }

    internal List<RoutineHandle> TakeWaiters()
    {
        var waiters = new List<RoutineHandle>(Waiters);
        Waiters.Clear();
        return waiters;
    }
}
