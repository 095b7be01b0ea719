namespace Skyfling.Game.Content.World;

/// <summary>
/// Scenarios to look at the world without the game's components: the plane in the slingshot, the
/// main-menu shot, a view down the course from the air, and the three planes at three stages each.
/// Register them once per process with <see cref="RegisterAll"/>.
/// </summary>
public static class WorldScenario
{
    public const string Slingshot = "world";
    public const string Menu = "world-menu";
    public const string Course = "world-course";
    public const string Planes = "world-planes";

    /// <summary>Where the course view hangs: over the meadow before the first river, looking down the track.</summary>
    private static readonly Vector3 CoursePosition = new(14f, 30f, 95f);

    public static IReadOnlyList<Scenario> All { get; } =
    [
        new(Slingshot, "The world with plane 1 waiting in the slingshot, seen from the slingshot shot.", () => Open(refs => Camera(refs.slingshotShot.position, refs.slingshotShot.rotation))),
        new(Menu, "The world from the main-menu shot, plane 1 on the deck.", () => Open(refs => Camera(refs.mainMenuShot.position, refs.mainMenuShot.rotation))),
        new(Course, "The course from the air: meadow, rivers, signs, the chest, hills.", () => Open(_ => Camera(CoursePosition, Quaternion.LookRotation(new Vector3(-0.1f, -0.18f, 1f))))),
        new(Planes, "The three planes at their first, middle and last stage beside the track.", OpenPlanes),
    ];

    public static void RegisterAll()
    {
        foreach (var scenario in All) ScenarioCatalog.Register(scenario);
    }

    /// <summary>The world, plane 1 resting in the slingshot, and a camera placed by <paramref name="placeCamera"/>.</summary>
    private static WorldRefs Open(Action<WorldRefs> placeCamera)
    {
        var refs = WorldBuilder.Build();
        var plane = PlaneBuilder.Build(1);
        plane.root.transform.SetParent(refs.planeParent, false);
        placeCamera(refs);
        return refs;
    }

    /// <summary>Rows of planes 1 to 3 on the meadow beside the track, each at its first, middle and last stage, seen from the sunny side.</summary>
    private static void OpenPlanes()
    {
        var refs = WorldBuilder.Build();
        int[] stages = [0, 7, 14];
        for (int n = 1; n <= PlaneBuilder.PlaneCount; n++)
        {
            for (int column = 0; column < stages.Length; column++)
            {
                var plane = PlaneBuilder.Build(n, stages[column]);
                float x = -7f - (n - 1) * 5f, z = 10f + column * 5.5f;
                plane.root.transform.SetPositionAndRotation(new Vector3(x, refs.terrain.HeightAt(x, z) + WorldLayout.PlaneRestHeight, z), Quaternion.Euler(0f, 55f, 0f));
            }
        }
        Camera(new Vector3(6f, refs.terrain.HeightAt(6f, -3f) + 12.8f, -3f), Quaternion.LookRotation(new Vector3(-18f, -12f, 18f)));
    }

    private static void Camera(Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.SetPositionAndRotation(position, rotation);
        var lens = go.AddComponent<Camera>();
        lens.fieldOfView = 60f;
        lens.farClipPlane = SkyAndSun.FarClip;
    }
}
