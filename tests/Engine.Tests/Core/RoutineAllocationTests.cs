/*
 * Runs routines on a bare Host behaviour and checks how a parent waits for nested ones. Passes
 * yields an empty routine and then a frame, for ever, counting its passes while the thread's
 * allocated bytes are measured. Mixed puts empty routines between ones that really wait and logs
 * the frame in which each wait ends.
 */
using System.Collections;
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Core;

/// <summary>A routine that waits every frame for a nested one that has nothing to do (a state machine's pass) makes no garbage.</summary>
public class RoutineAllocationTests
{
    [Fact]
    public void Waiting_each_frame_on_a_routine_that_ends_at_once_allocates_nothing()
    {
        using var h = new HeadlessHarness(1f / 60f);
        // An array carries the count out, since an iterator cannot take a ref parameter.
        var passes = new int[1];
        h.Create("machine", go => go.AddComponent<Host>().StartRoutine(Passes(passes)));
        // Lets first-time allocations happen before the measurement starts.
        h.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int at = passes[0];
        h.Step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(at + 200, passes[0]); // one pass a frame: the ended routine never held it up
    }

    [Fact]
    public void Nested_routines_that_wait_still_hold_their_parent_between_ones_that_end_at_once()
    {
        using var h = new HeadlessHarness(1f / 60f);
        var log = new List<string>();
        h.Create("machine", go => go.AddComponent<Host>().StartRoutine(Mixed(log)));

        h.Step(8);

        // Each TwoFrames takes two frames and the empty routines take none, so waits begun in
        // frame 0 end in 2, 4 and 6.
        Assert.Equal(["start@0", "waited@2", "waited@4", "waited@6"], log);
    }

    private static IEnumerator Passes(int[] passes)
    {
        while (true)
        {
            yield return EmptyRoutine.Instance;
            passes[0]++;
            yield return null;
        }
    }

    private static IEnumerator Mixed(List<string> log)
    {
        log.Add($"start@{Time.frameCount}");
        for (int i = 0; i < 3; i++)
        {
            yield return EmptyRoutine.Instance;
            yield return TwoFrames();
            log.Add($"waited@{Time.frameCount}");
        }
    }

    private static IEnumerator TwoFrames()
    {
        yield return EmptyRoutine.Instance;
        yield return null;
        yield return null;
    }

    private sealed class Host : Behaviour;
}
