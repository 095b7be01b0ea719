/*
 * Fills the scene for the physics benchmark, which is handed Build as a delegate. Positions, sizes
 * and speeds are fixed, with nothing random, so step rates of different runs are measured on the
 * same layout. The plane starts at z = 0 and flies along +z towards props that begin at z = 15.
 */
namespace Skyfling.App.Benchmarking;

/// <summary>
/// The physics benchmark's scene, the size of a run: a plane of ten welded parts flying into a
/// field of props, over a ground with two water triggers.
/// </summary>
public static class PlanePhysicsScene
{
    public const int PropCount = 37;

    /// <summary>The scene: 1 ground, 2 water triggers, 10 plane parts, <see cref="PropCount"/> props.</summary>
    public static void Build()
    {
        var ground = new GameObject("Ground") { layer = GameLayers.Ground };
        // Half the box's height below zero, so the ground's top face lies at y = 0.
        ground.transform.position = new Vector3(0f, -0.5f, 60f);
        ground.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 160f);

        for (int i = 0; i < 2; i++)
        {
            var water = new GameObject($"Water{i}") { layer = Layers.Water };
            // Centres at z = 30 and z = 70, both inside the ground's stretch from -20 to 140.
            water.transform.position = new Vector3(0f, 0.25f, 30f + 40f * i);
            var box = water.AddComponent<BoxCollider>();
            box.size = new Vector3(60f, 0.5f, 8f);
            box.isTrigger = true;
        }

        BuildPlane(new Vector3(0f, 3f, 0f), new Vector3(0f, 2f, 30f));

        for (int i = 0; i < PropCount; i++)
        {
            var prop = new GameObject($"Prop{i}") { layer = GameLayers.Props };
            // Rows of seven, 3 apart in x and 6 in z. Prop 36 is in column 1 of row 5, at x = -6,
            // z = 45. Odd props start 0.1 higher, just clear of the ground.
            prop.transform.position = new Vector3(-9f + (i % 7) * 3f, 0.5f + (i % 2) * 0.1f, 15f + (i / 7) * 6f);
            var body = prop.AddComponent<Rigidbody>();
            body.mass = 2f;
            if (i % 3 == 0) prop.AddComponent<SphereCollider>().radius = 0.5f;
            else prop.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
        }
    }

    private static void BuildPlane(Vector3 position, Vector3 velocity)
    {
        // Made first and welded to nothing, since the other parts need its body for their joints.
        var fuselage = Part("Fuselage", position, null);
        var capsule = fuselage.gameObject.AddComponent<CapsuleCollider>();
        // Axis 2 is z, so the capsule lies along the flight direction.
        capsule.direction = 2;
        capsule.radius = 0.4f;
        capsule.height = 3f;
        fuselage.mass = 2f;
        fuselage.collisionDetectionMode = CollisionDetectionMode.Continuous;
        fuselage.velocity = velocity;

        Vector3[] offsets =
        [
            new(-1.2f, 0f, 0.2f), new(-2.2f, 0f, 0.2f), new(1.2f, 0f, 0.2f), new(2.2f, 0f, 0.2f),
            new(0f, 0.5f, -1.4f), new(-0.6f, 0.1f, -1.4f), new(0.6f, 0.1f, -1.4f),
            new(0f, 0.5f, 0.6f), new(0f, -0.45f, 0.8f),
        ];
        foreach (var offset in offsets)
        {
            var part = Part("Part", position + offset, fuselage);
            part.gameObject.AddComponent<BoxCollider>().size = new Vector3(0.9f, 0.15f, 0.6f);
            part.mass = 0.15f;
            // The same velocity as the fuselage, so the welds are not strained from the first
            // step.
            part.velocity = velocity;
        }
    }

    private static Rigidbody Part(string name, Vector3 position, Rigidbody? weldTo)
    {
        var go = new GameObject(name) { layer = GameLayers.Plane };
        // Placed before welding, so the joint connects bodies already at their offsets.
        go.transform.position = position;
        var body = go.AddComponent<Rigidbody>();
        body.drag = 0.05f;
        if (weldTo != null) go.AddComponent<FixedJoint>().connectedBody = weldTo;
        return body;
    }
}
