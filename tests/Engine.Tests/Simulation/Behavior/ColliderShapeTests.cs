/*
 * Checks the geometry that colliders report, ClosestPoint and bounds, and the mass centre a body
 * gets from several colliders. Each scene is built through the harness with rotations, scales and
 * offsets whose results can be worked out by hand. The compound case also steps the simulation, to
 * see that the mass centre holds in motion and can be overridden.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class ColliderShapeTests
{
    [Fact]
    public void ClosestPoint_lies_on_the_surface_or_is_the_point_itself_inside()
    {
        using var scene = new PhysicsScene();
        // Filled in by the Create callbacks, which must have run by the time Create returns.
        BoxCollider box = null!;
        SphereCollider sphere = null!;
        scene.Harness.Create("Box", go =>
        {
            // Turned 45° about y, the box of half size 1 points an edge along +x, at a distance of
            // √2.
            go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(2f, 2f, 2f);
        });
        scene.Harness.Create("Sphere", go =>
        {
            go.transform.position = new Vector3(0f, 10f, 0f);
            // A sphere cannot stretch along one axis: its radius becomes 1 · 2 = 2 all round, so
            // its lowest point is at y = 10 − 2 = 8.
            go.transform.localScale = new Vector3(2f, 1f, 1f);
            sphere = go.AddComponent<SphereCollider>();
            sphere.radius = 1f;
        });

        AssertClose(new Vector3(MathF.Sqrt(2f), 0f, 0f), box.ClosestPoint(new Vector3(5f, 0f, 0f))); // the corner turned toward x
        Assert.Equal(new Vector3(0.2f, 0.3f, 0f), box.ClosestPoint(new Vector3(0.2f, 0.3f, 0f)));
        AssertClose(new Vector3(0f, 8f, 0f), sphere.ClosestPoint(Vector3.Zero)); // radius scaled by the largest axis
    }

    [Fact]
    public void Bounds_follow_size_centre_and_scale()
    {
        using var scene = new PhysicsScene();
        BoxCollider box = null!;
        scene.Harness.Create("Box", go =>
        {
            go.transform.position = new Vector3(1f, 2f, 3f);
            go.transform.localScale = new Vector3(2f, 1f, 1f);
            box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(2f, 1f, 4f);
            box.center = new Vector3(0.5f, 0f, 0f);
        });

        var bounds = box.bounds;
        // The centre offset is scaled too: x = 1 + 0.5 · 2 = 2, and the width is 2 · 2 = 4. The
        // box spans x 0 to 4, y 1.5 to 2.5 and z 1 to 5.
        AssertClose(new Vector3(2f, 2f, 3f), bounds.center);
        AssertClose(new Vector3(4f, 1f, 4f), bounds.size);
        Assert.True(bounds.Contains(new Vector3(3.9f, 2.4f, 1.1f)));
        Assert.False(bounds.Contains(new Vector3(4.1f, 2f, 3f)));
        // Touching counts as intersecting: a unit box centred at x = 4.5 begins exactly at the
        // face x = 4, while the one at 5.6 begins at 5.1.
        Assert.True(bounds.Intersects(new Bounds(new Vector3(4.5f, 2f, 3f), Vector3.One)));
        Assert.False(bounds.Intersects(new Bounds(new Vector3(5.6f, 2f, 3f), Vector3.One)));
    }

    [Fact]
    public void A_compound_body_has_its_mass_centre_between_its_solid_parts()
    {
        using var scene = new PhysicsScene();
        var root = scene.Harness.Create("Body", go =>
        {
            go.transform.position = new Vector3(0f, 5f, 0f);
            go.AddComponent<Rigidbody>().useGravity = false;
            go.AddComponent<BoxCollider>();
        });
        // It has no Rigidbody of its own, so its box joins the root's body. Two equal boxes at x =
        // 0 and x = 2 put the mass centre at 1; counting the sensor at −9 would pull it to the
        // left.
        scene.Harness.Create("Far", go =>
        {
            go.transform.localPosition = new Vector3(2f, 0f, 0f);
            go.AddComponent<BoxCollider>();
        }, root.transform);
        scene.Harness.Create("Sensor", go =>
        {
            go.transform.localPosition = new Vector3(-9f, 0f, 0f);
            var trigger = go.AddComponent<SphereCollider>();
            trigger.isTrigger = true; // adds no mass
        }, root.transform);
        var body = root.GetComponent<Rigidbody>()!;

        scene.Harness.Step();
        AssertClose(new Vector3(1f, 0f, 0f), body.centerOfMass);
        AssertClose(new Vector3(1f, 5f, 0f), body.worldCenterOfMass);
        // The transform stays at the object's origin, not at the mass centre, which lies 1 m
        // beside it.
        Assert.Equal(new Vector3(0f, 5f, 0f), root.transform.position);

        // A push through the centre of mass does not turn it.
        body.AddForceAtPosition(new Vector3(0f, 0f, 5f), body.worldCenterOfMass, ForceMode.Impulse);
        scene.Harness.Step();
        // The push has no lever arm about the mass centre, so no torque; about the object's origin
        // it would have had an arm of 1 m.
        Assert.True(body.angularVelocity.Length() < 1e-4f);

        // A value set by hand replaces the computed one and must outlast the next step.
        body.centerOfMass = Vector3.Zero;
        scene.Harness.Step();
        Assert.Equal(Vector3.Zero, body.centerOfMass);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
