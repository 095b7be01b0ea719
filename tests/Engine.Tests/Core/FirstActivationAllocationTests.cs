using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Core;

/// <summary>
/// A behaviour built switched off and switched on during play (a flight's HUD, a plane part's
/// joint) finds its per-frame callbacks without reflection in that frame: its type was looked
/// at when the component was added.
/// </summary>
public class FirstActivationAllocationTests
{
    [Fact]
    public void Switching_on_a_behaviour_of_a_type_not_yet_run_makes_no_garbage()
    {
        using var h = new HeadlessHarness(1f / 60f);
        // Room in the per-frame lists, taken by another type switched on and off before.
        var warm = h.Create("warm", go => go.AddComponent<Warm>());
        h.Step();
        warm.SetActive(false);
        var late = h.Create("late", go =>
        {
            go.SetActive(false);
            go.AddComponent<NotYetRun>();
        });
        h.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        late.SetActive(true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        h.Step();
        Assert.Equal(1, late.GetComponent<NotYetRun>()!.Updates);
    }

    private sealed class Warm : Behaviour
    {
        protected internal override void Update()
        {
        }

        protected internal override void LateUpdate()
        {
        }

        protected internal override void FixedUpdate()
        {
        }
    }

    private sealed class NotYetRun : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;

        protected internal override void LateUpdate()
        {
        }

        protected internal override void FixedUpdate()
        {
        }
    }
}
