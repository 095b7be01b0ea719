/*
 * Opens each registered test scene in a headless engine and checks that it holds a world, a main
 * camera and the expected number of planes, in or out of view. Scenarios supplies the expectations
 * and WorldScenario.All the scenes, matched by name.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Content.World;

public sealed class WorldScenarioTests
{
    public static TheoryData<string, int, bool> Scenarios => new()
    {
        // name, planes, the camera frames them
        { WorldScenario.Slingshot, 1, true },
        { WorldScenario.Menu, 1, true },
        { WorldScenario.Course, 1, false },
        { WorldScenario.Planes, 9, true },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void EachScenarioOpensTheWorldItsPlanesAndACamera(string name, int planes, bool framed)
    {
        using var harness = new HeadlessHarness(0.02f);

        WorldScenario.All.Single(s => s.name == name).Open();
        // Thirty frames of 0.02 s give the scene 0.6 s to settle before it is measured.
        harness.Step(30);

        var camera = Camera.main;
        Assert.NotNull(camera);
        Assert.NotNull(GameObject.Find("World"));
        var planeRoots = EngineObject.FindObjectsOfType<Rigidbody>().Select(b => b.gameObject).Where(go => go.name.StartsWith("Plane_", StringComparison.Ordinal)).ToList();
        Assert.Equal(planes, planeRoots.Count);
        Assert.All(planeRoots, plane =>
        {
            var screen = camera.WorldToScreenPoint(plane.transform.position);
            // The depth test comes first because a point behind the camera can still project to
            // coordinates within the screen.
            bool onScreen = screen.Z > 0f && screen.X >= 0f && screen.X <= Screen.width && screen.Y >= 0f && screen.Y <= Screen.height;
            Assert.True(onScreen == framed, $"{plane.name} at {screen}");
        });
    }

    [Fact]
    public void TheScenariosAreFoundByTheirNamesOnceRegistered()
    {
        // The catalogue is static and may already be filled by another test, so registration is
        // done just when the name is missing.
        if (!ScenarioCatalog.TryGet(WorldScenario.Slingshot, out _)) WorldScenario.RegisterAll();

        Assert.All(WorldScenario.All, s => Assert.True(ScenarioCatalog.TryGet(s.name, out var found) && found == s));
    }
}
