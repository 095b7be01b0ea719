using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.World.Scenery;

/// <summary>Things that give the land a story: windmills on the hills, a farm by the track, and hot-air balloons over the course.</summary>
internal static class LandmarksBuilder
{
    /// <summary>
    /// Only x and z count here; Build replaces the zero y with the terrain height.
    /// </summary>
    private static readonly Vector3[] Windmills = [new(-62f, 0f, 70f), new(78f, 0f, 150f), new(-105f, 0f, 300f), new(120f, 0f, 620f)];

    private static readonly (Vector3 Position, Color Stripe)[] Balloons =
    [
        (new Vector3(-38f, 46f, 230f), WorldColors.Red),
        (new Vector3(52f, 62f, 520f), WorldColors.Blue),
        (new Vector3(-70f, 55f, 980f), WorldColors.Orange),
        (new Vector3(60f, 70f, 1380f), Color.FromHex("#8E44AD")),
    ];

    /// <summary>The landmarks under <paramref name="parent"/> (to be batched); the rotors go under <paramref name="rotorParent"/>.</summary>
    /// <returns>The windmill rotors, each its own object so it can turn.</returns>
    public static List<GameObject> Build(TerrainGrid grid, WorldMaterials materials, Transform parent, Transform rotorParent)
    {
        var root = new GameObject("Landmarks", parent);
        var rotors = new List<GameObject>();
        // One model each, so the batcher puts every landmark in the tile it stands in and the
        // renderer skips those out of view, rather than one mesh the length of the course always drawn.
        void Add(string name, IEnumerable<MeshPart> parts) => Solid(name, Model(name, parts), materials.painted, root.transform, Vector3.Zero);
        foreach (var spot in Windmills)
        {
            var foot = spot with { Y = grid.HeightAt(spot.X, spot.Z) - 0.5f };
            Add("Windmill", WindmillTower(foot));
            rotors.Add(Solid("WindmillRotor", RotorMesh, materials.painted, rotorParent, foot + new Vector3(0f, 11.2f, -1.7f)));
        }
        Add("Farm", Farm(grid, new Vector3(-27f, 0f, 78f), 18f));
        Add("Farm", Farm(grid, new Vector3(34f, 0f, -36f), -25f));
        foreach (var (position, stripe) in Balloons) Add("Balloon", Balloon(position, stripe));
        return rotors;
    }

    /// <summary>Radius of the solid ball round a balloon's envelope, a little inside its widest gores.</summary>
    private const float BalloonRadius = 5f;

    /// <summary>
    /// One sphere collider per balloon envelope, each its own object, switched off: the scene wakes
    /// them when controlled flight begins, so a plane can bump into a balloon but the launch never does.
    /// </summary>
    public static List<GameObject> BuildBalloonBodies(Transform parent)
    {
        var bodies = new List<GameObject>();
        foreach (var (position, _) in Balloons)
        {
            var body = Empty("BalloonBody", parent, position);
            var ball = body.AddComponent<SphereCollider>();
            ball.radius = BalloonRadius;
            ball.enabled = false;
            bodies.Add(body);
        }
        return bodies;
    }

    /// <summary>
    /// Modelled round the hub at the origin with the blades in the xy plane, so a turn about local
    /// z spins it in place.
    /// </summary>
    private static readonly Mesh RotorMesh = Model("Windmill rotor", RotorParts());

    private static IEnumerable<MeshPart> RotorParts()
    {
        yield return Part(MeshBuilder.Cylinder(0.4f, 0.6f, 8), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, WorldColors.DarkMetal);
        for (int i = 0; i < 4; i++)
        {
            // Offset and orientation share this turn, which swings each spar and its sail round
            // the hub as one rigid piece, at 0, 90, 180 and 270 degrees.
            var turn = Quaternion.Euler(0f, 0f, i * 90f);
            yield return MeshPart.At(MeshBuilder.Box(1f), Vector3.Transform(new Vector3(0f, 3.4f, -0.1f), turn), turn, new Vector3(0.25f, 6.4f, 0.12f), WorldColors.Beam);
            // The sail lies to one side of its spar, from x 0.1 to 1.0, which gives the pinwheel
            // look. Opposite sails share a colour.
            yield return MeshPart.At(MeshBuilder.Box(1f), Vector3.Transform(new Vector3(0.55f, 3.9f, -0.12f), turn), turn, new Vector3(0.9f, 5f, 0.06f), i % 2 == 0 ? WorldColors.White : WorldColors.Red);
        }
    }

    private static IEnumerable<MeshPart> WindmillTower(Vector3 foot)
    {
        yield return Part(MeshBuilder.Cylinder(1f, 1f, 8), foot + new Vector3(0f, 5.5f, 0f), Vector3.Zero, new Vector3(1.9f, 11f, 1.9f), WorldColors.White);
        yield return Part(MeshBuilder.Cylinder(1f, 1f, 8), foot + new Vector3(0f, 0.6f, 0f), Vector3.Zero, new Vector3(2.3f, 1.2f, 2.3f), WorldColors.StoneLight);
        yield return Part(MeshBuilder.Cone(2.3f, 3f, 8), foot + new Vector3(0f, 12.4f, 0f), WorldColors.Red);
        yield return Cube(new Vector3(0.8f, 1.4f, 0.1f), foot + new Vector3(0f, 1.9f, -1.9f), WorldColors.Beam);
    }

    /// <summary>A red barn with a white-trimmed roof and a silo beside it.</summary>
    private static IEnumerable<MeshPart> Farm(TerrainGrid grid, Vector3 spot, float yaw)
    {
        var turn = Quaternion.Euler(0f, yaw, 0f);
        float ground = grid.HeightAt(spot.X, spot.Z) - 0.3f;
        var origin = spot with { Y = ground };
        // Places a part given in barn coordinates: the part's own rotation applies first, then the
        // farm's yaw, and the offset swings round the barn's centre with it.
        MeshPart Placed(Mesh mesh, Vector3 local, Vector3 euler, Vector3 scale, Color colour) =>
            MeshPart.At(mesh, origin + Vector3.Transform(local, turn), turn * Quaternion.Euler(euler), scale, colour);

        var box = MeshBuilder.Box(1f);
        // A three-sided cylinder lying along z is a gable roof.
        var prism = MeshBuilder.Cylinder(1f, 1f, 3);
        yield return Placed(box, new Vector3(0f, 2.2f, 0f), Vector3.Zero, new Vector3(8f, 4.4f, 11f), WorldColors.Red);
        // Scale acts before the 90 degree tilt, so the 11.6 on y becomes the ridge length,
        // overhanging the 11 long barn by 0.3 at each end.
        yield return Placed(prism, new Vector3(0f, 5.3f, 0f), new Vector3(90f, 0f, 0f), new Vector3(5.3f, 11.6f, 2.3f), WorldColors.Shade(WorldColors.Red, 0.75f));
        yield return Placed(box, new Vector3(0f, 1.6f, -5.55f), Vector3.Zero, new Vector3(3.2f, 3.2f, 0.2f), WorldColors.White);
        // The crossed bars stand 0.05 proud of the door so their faces don't flicker against it.
        // At 45 degrees each spans about 3.15, just inside the 3.2 door.
        yield return Placed(box, new Vector3(0f, 1.6f, -5.6f), new Vector3(0f, 0f, 45f), new Vector3(0.25f, 4.2f, 0.2f), WorldColors.White);
        yield return Placed(box, new Vector3(0f, 1.6f, -5.6f), new Vector3(0f, 0f, -45f), new Vector3(0.25f, 4.2f, 0.2f), WorldColors.White);
        yield return Placed(MeshBuilder.Cylinder(1f, 1f, 10), new Vector3(6.8f, 4.5f, 2f), Vector3.Zero, new Vector3(2.2f, 9f, 2.2f), WorldColors.StoneLight);
        yield return Placed(MeshBuilder.Sphere(1f, 10), new Vector3(6.8f, 9f, 2f), Vector3.Zero, new Vector3(2.3f, 1.6f, 2.3f), WorldColors.Metal);
        // Seven posts from x -6.6 to 6.6. They share the barn's ground height and don't follow the
        // terrain.
        for (int i = -3; i <= 3; i++)
        {
            yield return Placed(box, new Vector3(i * 2.2f, 0.6f, -9f), Vector3.Zero, new Vector3(0.15f, 1.2f, 0.15f), WorldColors.White);
        }
        yield return Placed(box, new Vector3(0f, 0.9f, -9f), Vector3.Zero, new Vector3(13.5f, 0.14f, 0.1f), WorldColors.White);
    }

    /// <summary>A striped balloon with its basket.</summary>
    private static IEnumerable<MeshPart> Balloon(Vector3 position, Color stripe)
    {
        const int segments = 10;
        var sphere = MeshBuilder.Sphere(1f, segments);
        yield return MeshPart.At(sphere, position, Quaternion.Identity, new Vector3(5f, 5.8f, 5f), WorldColors.White);
        // Each slice shows on both sides of the ball, so five slices 36 degrees apart give ten
        // stripes. The 36 is 360 divided by segments and must change with it.
        for (int i = 0; i < segments / 2; i++)
        {
            // Thin lens slices round the white ball make coloured gores.
            yield return MeshPart.At(sphere, position, Quaternion.Euler(0f, i * 36f, 0f), new Vector3(5.08f, 5.86f, 1.4f), i % 2 == 0 ? stripe : WorldColors.Yellow);
        }
        // Flipped so the point faces down; the wide end, at -4.2, hides inside the ball, whose
        // bottom is at -5.8.
        yield return Part(MeshBuilder.Cone(2.6f, 2.8f, 10), position + new Vector3(0f, -5.6f, 0f), new Vector3(180f, 0f, 0f), Vector3.One, stripe);
        yield return Cube(new Vector3(1.4f, 1.1f, 1.4f), position + new Vector3(0f, -8.2f, 0f), WorldColors.Beam);
    }
}
