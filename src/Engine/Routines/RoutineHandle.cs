using System.Collections;

namespace Skyfling.Engine.Routines;

/// <summary>A running timed routine; yield it from another routine to wait for it to finish.</summary>
public sealed class RoutineHandle
{
    private static readonly List<RoutineHandle> NoWaiters = new(0);

    internal RoutineHandle(IEnumerator body, Behaviour? owner, string? invokeName)
    {
        Body = body;
        Owner = owner;
        InvokeName = invokeName;
    }

    public bool IsDone { get; private set; }

    internal IEnumerator Body { get; private set; }
    internal Behaviour? Owner { get; private set; }
    internal string? InvokeName { get; }

    // What the routine waits for.
    internal RoutineWaitKind WaitKind;
    internal int ResumeFrame;
    internal double ResumeTime;
    internal Wait.Condition? Condition;
    internal RoutineHandle? Child;
    internal bool Queued;

    // Made on the first waiter: most routines (every delayed call) never have one.
    private List<RoutineHandle>? _waiters;

    internal bool HasWaiters => _waiters is { Count: > 0 };

    internal void AddWaiter(RoutineHandle waiter) => (_waiters ??= new(1)).Add(waiter);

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

    /// <summary>The waiting routines, taken off this one (a copy: resuming them may start others).</summary>
    internal List<RoutineHandle> TakeWaiters()
    {
        if (_waiters is not { Count: > 0 }) return NoWaiters;
        var waiters = new List<RoutineHandle>(_waiters);
        _waiters.Clear();
        return waiters;
    }

    /// <summary>Makes a finished handle that nothing refers to any more (see <see cref="Scheduler"/>) a fresh one for another nested routine.</summary>
    internal void Reuse(IEnumerator body, Behaviour? owner)
    {
        Body = body;
        Owner = owner;
        IsDone = false;
        WaitKind = default;
        ResumeFrame = 0;
        ResumeTime = 0;
        Condition = null;
        Child = null;
    }
}
