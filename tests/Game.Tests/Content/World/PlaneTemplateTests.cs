/*
 * Checks that a plane path registered by PlaneTemplates yields a newly built plane on each load,
 * placed under the given parent. The callback passed to RegisterAll records the plane number each
 * time.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Content.World;

public sealed class PlaneTemplateTests
{
    [Fact]
    public void EachTemplateBuildsAFreshWiredPlaneAtEveryLoad()
    {
        using var harness = new HeadlessHarness(0.02f);
        var wired = new List<int>();
        PlaneTemplates.RegisterAll(refs => wired.Add(refs.planeNumber));
        var parent = new GameObject("PlaneParent").transform;
        parent.position = new Vector3(0f, 4.5f, 0f);

        var first = EngineObject.Instantiate(Resources.Load("Planes/Plane_2"), parent);
        var second = EngineObject.Instantiate(Resources.Load(PlaneTemplates.PathOf(2)), parent);

        Assert.NotSame(first, second);
        Assert.NotSame(first.GetComponent<Rigidbody>(), second.GetComponent<Rigidbody>());
        Assert.Equal("Plane_2", first.name);
        Assert.Equal(parent.position, first.transform.position);
        Assert.True(first.activeInHierarchy);
        // One entry per load: registering alone builds nothing, and the second load does not hand
        // back the first plane.
        Assert.Equal([2, 2], wired);
        Assert.All([1, 2, 3], n => Assert.True(Resources.Exists(PlaneTemplates.PathOf(n))));
    }
}
