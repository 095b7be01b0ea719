/*
 * Checks the ways to look up objects and components: finds by type and by name, listing into a
 * caller's list, and CachedFind. Each test builds a small hierarchy in its own harness, mostly
 * through Mark, which hangs a Marker on a new object as the thing to look for. The tests compare
 * order, the treatment of inactive and destroyed ones, and allocated bytes.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Core;

public class SceneQueryTests
{
    private sealed class Marker : Behaviour
    {
    }

    /// <summary>
    /// Clearing enabled switches off the component alone, clearing active its whole object; either
    /// one keeps the marker out of a plain find.
    /// </summary>
    private static Marker Mark(HeadlessHarness h, string name, Transform? parent = null, bool active = true, bool enabled = true)
    {
        Marker marker = null!;
        var go = h.Create(name, g => marker = g.AddComponent<Marker>(), parent);
        marker.enabled = enabled;
        go.SetActive(active);
        return marker;
    }

    [Fact]
    public void Finds_walk_depth_first_in_hierarchy_order_and_the_persistent_scene_last()
    {
        using var h = new HeadlessHarness();
        var kept = Mark(h, "kept");
        // Made first yet found last, because it leaves the active scene for the persistent one.
        EngineObject.DontDestroyOnLoad(kept);
        var a = Mark(h, "a");
        var a1 = Mark(h, "a1", a.transform);
        Mark(h, "a1x", a1.transform);
        Mark(h, "a2", a.transform);
        Mark(h, "b");
        // Made after b but a child of a, so it comes before b once inactive ones are included.
        Mark(h, "off", a.transform, active: false);
        Mark(h, "disabled", enabled: false);

        Assert.Equal(["a", "a1", "a1x", "a2", "b", "kept"], EngineObject.FindObjectsOfType<Marker>().Select(m => m.name));
        Assert.Equal(["a", "a1", "a1x", "a2", "off", "b", "disabled", "kept"], EngineObject.FindObjectsOfType<Marker>(includeInactive: true).Select(m => m.name));
        Assert.Equal("a1x", GameObject.Find("a1x")?.name);
        Assert.Null(GameObject.Find("off"));
    }

    [Fact]
    public void Finding_allocates_nothing_once_warm()
    {
        using var h = new HeadlessHarness();
        for (int i = 0; i < 20; i++)
        {
            var parent = h.Create($"group {i}");
            for (int j = 0; j < 10; j++) h.Create($"leaf {i}.{j}", parent: parent.transform);
        }
        Mark(h, "last");
        // The marker comes after 20 groups of 10 leaves, so a search passes 220 objects without
        // one. This first search is left out of the measurement.
        EngineObject.FindObjectOfType<Marker>();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Assert.NotNull(EngineObject.FindObjectOfType<Marker>());
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private class Base : Behaviour
    {
    }

    private sealed class Derived : Base
    {
    }

    [Fact]
    public void Components_listed_into_a_kept_list_come_in_order_without_the_destroyed_ones_and_clear_it_first()
    {
        using var h = new HeadlessHarness();
        Base first = null!, gone = null!, derived = null!;
        var go = h.Create("holder", g =>
        {
            first = g.AddComponent<Base>();
            g.AddComponent<Marker>();
            gone = g.AddComponent<Base>();
            derived = g.AddComponent<Derived>();
        });
        // The destroyed component sat between the two that must remain, so the list has to close
        // up around it.
        EngineObject.DestroyImmediate(gone);
        // Starts with an entry, so a list that was not cleared would hold first twice.
        var kept = new List<Base> { first };

        go.GetComponents(kept);

        Assert.Equal([first, derived], kept);
        Assert.Equal(go.GetComponents<Base>(), kept);
    }

    [Fact]
    public void A_cached_find_keeps_its_component_until_it_is_destroyed()
    {
        using var h = new HeadlessHarness();
        var cache = new CachedFind<Marker>();
        // An empty result is not kept: the next Get searches again and finds first.
        Assert.Null(cache.Get());

        var first = Mark(h, "first", active: false);
        Assert.Same(first, cache.Get()); // inactive ones count: the caller checks
        var second = Mark(h, "second");
        Assert.Same(first, cache.Get());

        // Once the step has carried out the destruction, Get drops the kept component and searches
        // again.
        EngineObject.Destroy(first.gameObject);
        h.Step();
        Assert.Same(second, cache.Get());
    }
}
