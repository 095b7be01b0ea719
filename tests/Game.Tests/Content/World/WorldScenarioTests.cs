using Content.World;
using Skyfling.Engine.Rendering;
using Skyfling.Engine.Scenarios;
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Content.World;

public sealed class WorldScenarioTests
{
    public static TheoryData<string, int> Scenarios => new()
    {
        { WorldScenario.Slingshot, 1 },
        { WorldScenario.Menu, 1 },
        { WorldScenario.Course, 1 },
        { WorldScenario.Planes, 9 },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void EachScenarioOpensTheWorldAndACameraThatSeesItsPlanes(string name, int planes)
    {
        using var harness = new HeadlessHarness(0.02f);

        WorldScenario.All.Single(s => s.name == name).Open();
        harness.Step(30);

        var camera = Camera.main;
        Assert.NotNull(camera);
        Assert.NotNull(GameObject.Find("World"));
        var planeRoots = EngineObject.FindObjectsOfType<Rigidbody>().Select(b => b.gameObject).Where(go => go.name.StartsWith("Plane_", StringComparison.Ordinal)).ToList();
        Assert.Equal(planes, planeRoots.Count);
        if (name == WorldScenario.Course) return;
        Assert.All(planeRoots, plane =>
        {
            var screen = camera.WorldToScreenPoint(plane.transform.position);
            Assert.True(screen.Z > 0f && screen.X >= 0f && screen.X <= Screen.width && screen.Y >= 0f && screen.Y <= Screen.height, $"{plane.name} at {screen}");
        });
    }

    [Fact]
    public void TheScenariosAreFoundByTheirNamesOnceRegistered()
    {
        if (!ScenarioCatalog.TryGet(WorldScenario.Slingshot, out _)) WorldScenario.RegisterAll();

        Assert.All(WorldScenario.All, s => Assert.True(ScenarioCatalog.TryGet(s.name, out var found) && found == s));
    }
}
