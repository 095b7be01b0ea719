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

    /// <summary>
    /// A panel with children switched off and on again in play (the slingshot's handle at launch, a
    /// HUD) walks its objects and their behaviours without garbage: each object switched once cost
    /// 40 bytes of enumerator.
    /// </summary>
    [Fact]
    public void Switching_a_tree_of_objects_off_and_on_again_makes_no_garbage()
    {
        using var h = new HeadlessHarness(1f / 60f);
        var panel = h.Create("panel", go => go.AddComponent<Warm>());
        for (int i = 0; i < 3; i++)
        {
            var child = h.Create($"child{i}", go => go.AddComponent<NotYetRun>(), panel.transform);
            h.Create($"grandchild{i}", go => go.AddComponent<Warm>(), child.transform);
        }
        h.Step();
        // Once, so the per-frame lists have their room (each frame closes the holes switching off leaves).
        panel.SetActive(false);
        h.Step();
        panel.SetActive(true);
        h.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        panel.SetActive(false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        bool offBelow = panel.transform.GetChild(2).GetChild(0).gameObject.activeInHierarchy;
        h.Step();
        before = GC.GetAllocatedBytesForCurrentThread();
        panel.SetActive(true);
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(offBelow, "the grandchildren did not go off with the panel");
        Assert.Equal(0, allocated);
        h.Step();
        Assert.All(panel.GetComponentsInChildren<NotYetRun>(), b => Assert.Equal(3, b.Updates));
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
