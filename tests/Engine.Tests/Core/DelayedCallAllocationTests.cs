using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Core;

/// <summary>
/// A delayed call by name found ahead (<see cref="Behaviour.PrepareInvoke"/>) is asked for and
/// made in play with no reflection: only the routine that waits for it is made, even after a full
/// collection has let the runtime's own tables of the type's methods go.
/// </summary>
public class DelayedCallAllocationTests
{
    /// <summary>
    /// The waiting routine: its iterator, its handle and its wait (168 bytes; reflection made
    /// about 1.2 KB a call, a list for routines waiting on it that a delayed call never has 64 more).
    /// </summary>
    private const long RoutineBytes = 200;

    [Fact]
    public void A_call_found_ahead_makes_only_its_routine_after_a_full_collection()
    {
        using var h = new HeadlessHarness(0.02f);
        Caller caller = null!;
        h.Create("caller", go => caller = go.AddComponent<Caller>());
        caller.PrepareInvoke(nameof(Caller.Overridden));
        caller.PrepareInvoke("Inherited");
        h.Step();
        // A first round gives the routine lists their room (what they held before depends on the tests run before).
        caller.Invoke(nameof(Caller.Overridden), 0.05f);
        caller.Invoke("Inherited", 0.05f);
        h.Step(4);
        caller.Calls.Clear();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        caller.Invoke(nameof(Caller.Overridden), 0.05f);
        caller.Invoke("Inherited", 0.05f);
        h.Step(4);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["derived", "base"], caller.Calls);
        Assert.True(allocated <= 2 * RoutineBytes, $"Two delayed calls made {allocated} bytes.");
    }

    private class CallerBase : Behaviour
    {
        public readonly List<string> Calls = new(4);

        public virtual void Overridden() => Calls.Add("base-overridden");

        private void Inherited() => Calls.Add("base");
    }

    private sealed class Caller : CallerBase
    {
        public override void Overridden() => Calls.Add("derived");
    }
}
