using System.Collections;

namespace Skyfling.Engine.Routines;

/// <summary>
/// Resumes timed routines in their phase of the frame: after FixedUpdate for physics-step waits,
/// after Update for next-frame, timed and condition waits, after rendering for end-of-frame waits.
/// A routine that finishes resumes the routines waiting on it at once.
/// </summary>
internal static class Scheduler
{
    private static readonly List<RoutineHandle> Waiting = new();

    /// <summary>
    /// Handles of nested routines that ran to their end at once: nothing but the scheduler ever saw
    /// them, so the next nested routine takes one instead of a new one (a state machine's pass
    /// yields its state's tick every frame).
    /// </summary>
    private static readonly Stack<RoutineHandle> Spare = new();

    private static bool _inEndOfFrame;

    /// <summary>
    /// Counts queue entries, so a stopped routine still counts until the next pass sweeps it out.
    /// </summary>
    public static int Count => Waiting.Count;

    public static RoutineHandle Start(IEnumerator body, Behaviour? owner, string? invokeName)
    {
        var handle = new RoutineHandle(body, owner, invokeName);
        Run(handle);
        return handle;
    }

    private static void Run(RoutineHandle handle)
    {
        handle.Owner?.Routines.Add(handle);
        Advance(handle);
    }

    public static void ResumeFixedStep() => Resume(RoutinePhase.FixedStep);

    public static void ResumeAfterUpdate() => Resume(RoutinePhase.AfterUpdate);

    public static void ResumeEndOfFrame()
    {
        _inEndOfFrame = true;
        Resume(RoutinePhase.EndOfFrame);
        _inEndOfFrame = false;
    }

    public static void Reset()
    {
        Waiting.Clear();
        Spare.Clear();
        _inEndOfFrame = false;
    }

    private static void Resume(RoutinePhase phase)
    {
        // Advancing a routine can append to the list, so the count is fixed first and new entries
        // wait for a later pass. Stopped routines stay listed until the sweep, which keeps the
        // indices steady.
        int count = Waiting.Count;
        for (int i = 0; i < count; i++)
        {
            var r = Waiting[i];
            if (!r.IsDone && IsDue(r, phase)) Advance(r);
        }
        Waiting.RemoveAll(static r =>
        {
            if (!r.IsDone && r.WaitKind != RoutineWaitKind.Routine) return false;
            // Clearing the flag lets Enqueue list the routine again once the one it waits on ends.
            r.Queued = false;
            return true;
        });
    }

    // Times add up in float steps; a wait due within rounding is due.
    private const double TimeSlack = 1e-6;

    /// <summary>
    /// The frame test comes before the time or condition test, so a wait begun in frame 10 is not
    /// checked against either until frame 11.
    /// </summary>
    private static bool IsDue(RoutineHandle r, RoutinePhase phase) => r.WaitKind switch
    {
        RoutineWaitKind.FixedStep => phase == RoutinePhase.FixedStep && Time.fixedStepCount >= r.ResumeFrame,
        RoutineWaitKind.EndOfFrame => phase == RoutinePhase.EndOfFrame && Time.frameCount >= r.ResumeFrame,
        RoutineWaitKind.Frame => phase == RoutinePhase.AfterUpdate && Time.frameCount >= r.ResumeFrame,
        RoutineWaitKind.ScaledTime => phase == RoutinePhase.AfterUpdate && Time.frameCount >= r.ResumeFrame && Time.timeAsDouble >= r.ResumeTime - TimeSlack,
        RoutineWaitKind.RealTime => phase == RoutinePhase.AfterUpdate && Time.frameCount >= r.ResumeFrame && Time.unscaledTimeAsDouble >= r.ResumeTime - TimeSlack,
        RoutineWaitKind.Condition => phase == RoutinePhase.AfterUpdate && Time.frameCount >= r.ResumeFrame && r.Condition!.Satisfied,
        _ => false,
    };

    /// <summary>Runs the routine to its next yield and records what it waits for.</summary>
    private static void Advance(RoutineHandle r)
    {
        while (true)
        {
            // Checked before every step: a routine whose owner is destroyed or inactive is
            // stopped, not paused. Routines without an owner skip this.
            if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.gameObject.activeInHierarchy))
            {
                r.Stop();
                return;
            }
            bool more;
            try
            {
                more = r.Body.MoveNext();
            }
            catch (Exception ex) when (!Callbacks.RethrowErrors)
            {
                Log.Error($"Routine on \"{r.Owner?.gameObject.name}\" failed: {ex}");
                r.Stop();
                return;
            }
            if (r.IsDone) return; // stopped from inside its own body
            if (!more)
            {
                Complete(r);
                return;
            }
            // A nested routine that finished inside Start leaves nothing to wait for, so the loop
            // steps the body again in the same frame.
            if (!SetWait(r, r.Body.Current)) continue;
            Enqueue(r);
            return;
        }
    }

    /// <summary>False when the routine can go on at once (a nested routine that already finished).</summary>
    private static bool SetWait(RoutineHandle r, object? yielded)
    {
        r.Condition = null;
        switch (yielded)
        {
            case Wait.Timed timed when timed.Duration > 0f:
                r.WaitKind = timed.RealTime ? RoutineWaitKind.RealTime : RoutineWaitKind.ScaledTime;
                r.ResumeTime = (timed.RealTime ? Time.unscaledTimeAsDouble : Time.timeAsDouble) + timed.Duration;
                r.ResumeFrame = Time.frameCount + 1;
                return true;
            case Wait.Condition condition:
                r.WaitKind = RoutineWaitKind.Condition;
                r.Condition = condition;
                r.ResumeFrame = Time.frameCount + 1;
                return true;
            case Wait w when ReferenceEquals(w, Wait.EndOfFrame):
                r.WaitKind = RoutineWaitKind.EndOfFrame;
                r.ResumeFrame = _inEndOfFrame ? Time.frameCount + 1 : Time.frameCount;
                return true;
            case Wait w when ReferenceEquals(w, Wait.FixedStep):
                r.WaitKind = RoutineWaitKind.FixedStep;
                r.ResumeFrame = Time.fixedStepCount + 1;
                return true;
            case IEnumerator nested:
                return WaitForNested(r, nested);
            case RoutineHandle other:
                return WaitFor(r, other, owned: false);
            default:
                r.WaitKind = RoutineWaitKind.Frame;
                r.ResumeFrame = Time.frameCount + 1;
                return true;
        }
    }

    /// <summary>Stops a routine; the routines that waited on it go on in the next frame.</summary>
    public static void Stop(RoutineHandle r)
    {
        // The child goes first and requeues this routine as its waiter; Finish then marks it done,
        // so that entry never resumes and is swept out.
        r.Child?.Stop();
        r.Finish();
        foreach (var waiter in r.TakeWaiters())
        {
            if (waiter.IsDone) continue;
            waiter.Child = null;
            WaitOneFrame(waiter);
            Enqueue(waiter);
        }
    }

    private static void Enqueue(RoutineHandle r)
    {
        // A routine advanced during a pass still holds its slot, so adding it again would list it
        // twice.
        if (r.WaitKind == RoutineWaitKind.Routine || r.Queued) return;
        r.Queued = true;
        Waiting.Add(r);
    }

    private static bool WaitFor(RoutineHandle r, RoutineHandle other, bool owned)
    {
        if (other.IsDone) return !owned ? WaitOneFrame(r) : false;
        r.WaitKind = RoutineWaitKind.Routine;
        r.Child = owned ? other : null;
        other.AddWaiter(r);
        return true;
    }

    private static bool WaitForNested(RoutineHandle r, IEnumerator nested)
    {
        RoutineHandle child;
        if (Spare.TryPop(out var spare))
        {
            spare.Reuse(nested, r.Owner);
            child = spare;
            Run(child);
        }
        else
        {
            child = Start(nested, r.Owner, null);
        }
        if (!child.IsDone || child.Queued || child.HasWaiters) return WaitFor(r, child, owned: true);
        Spare.Push(child);
        return false;
    }

    private static bool WaitOneFrame(RoutineHandle r)
    {
        r.WaitKind = RoutineWaitKind.Frame;
        r.ResumeFrame = Time.frameCount + 1;
        return true;
    }

    private static void Complete(RoutineHandle r)
    {
        // Finish runs before the waiters so that they see this routine as done; each then advances
        // within the same phase.
        r.Finish();
        foreach (var waiter in r.TakeWaiters())
        {
            if (waiter.IsDone) continue;
            waiter.Child = null;
            Advance(waiter);
        }
    }

    private enum RoutinePhase
    {
        FixedStep,
        AfterUpdate,
        EndOfFrame,
    }
}
