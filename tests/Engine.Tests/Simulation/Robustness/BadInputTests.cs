/*
 * Checks how physics components meet impossible input. Values given to setters and methods are
 * refused with an exception at the call, a shared mesh that is broken later is logged at the step
 * and left out of collisions, and zero sizes are accepted. Where a scene is stepped afterwards, a
 * position or a ray shows that the simulation was not upset.
 */
namespace Skyfling.Engine.Tests.Simulation.Robustness;

public class BadInputTests
{
    [Fact]
    public void Impossible_body_settings_are_refused_with_the_object_s_name()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(Vector3.Zero, name: "Crate");

        Assert.Contains("Crate", Assert.Throws<ArgumentOutOfRangeException>(() => ball.mass = 0f).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.mass = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.drag = -1f);
        // Assert.Throws wants the exact type, so the derived ArgumentOutOfRangeException used for
        // mass and drag would fail here.
        Assert.Throws<ArgumentException>(() => ball.AddForce(new Vector3(float.NaN, 0f, 0f)));
        Assert.Throws<ArgumentException>(() => ball.velocity = new Vector3(0f, float.PositiveInfinity, 0f));
        Assert.Throws<ArgumentException>(() => Physics.gravity = new Vector3(0f, float.NaN, 0f));
        // The builder's mass of 1 is still there: a refused setter leaves the old value.
        Assert.Equal(1f, ball.mass);

        ball.useGravity = false;
        scene.Harness.Step();
        // With gravity off and no speed the ball must stay exactly at zero; a NaN or infinite
        // value that had got in would show here.
        Assert.Equal(Vector3.Zero, ball.position); // nothing bad reached the simulation
    }

    [Fact]
    public void Impossible_collider_shapes_are_refused()
    {
        using var scene = new PhysicsScene();
        var go = scene.Harness.Create("Shapes");

        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<SphereCollider>().radius = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<BoxCollider>().size = new Vector3(1f, -1f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<CapsuleCollider>().direction = 3);
        var mesh = go.AddComponent<MeshCollider>();
        // Three vertices allow only indices 0 to 2, and the message must name the bad one.
        Assert.Contains("index 5", Assert.Throws<ArgumentException>(() => mesh.SetTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 5])).Message);
        Assert.Contains("whole triangles", Assert.Throws<ArgumentException>(() => mesh.SetTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1])).Message);
        var terrain = go.AddComponent<TerrainCollider>();
        Assert.Throws<ArgumentException>(() => terrain.SetHeights(new float[1, 4], new Vector3(10f, 1f, 10f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => terrain.SetHeights(new float[2, 2], new Vector3(0f, 1f, 10f)));
    }

    [Fact]
    public void A_broken_shared_mesh_is_logged_and_collides_as_nothing()
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f);
        var mesh = new Mesh { name = "Broken" };
        mesh.Set([new(-1f, 1f, -1f), new(-1f, 1f, 1f), new(1f, 1f, 1f)], [0, 1, 2]);
        // Changed in place after Set took a valid triangle, so the bad index first meets a check
        // when the collider uses the mesh.
        mesh.triangles[2] = 9;
        scene.Harness.Create("Rock", go => go.AddComponent<MeshCollider>().sharedMesh = mesh);

        scene.Harness.Step();

        Assert.Contains(scene.Harness.Log.Lines, l => l.Contains("\"Rock\"") && l.Contains("\"Broken\"") && l.Contains("index 9"));
        // The mesh lies at y = 1, between the ray's start and the ground, so reaching the ground
        // shows that it does not collide.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.collider.gameObject.name);
    }

    [Fact]
    public void Zero_sized_colliders_still_build()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box(new Vector3(0f, 5f, 0f), Vector3.Zero);
        box.useGravity = false;
        box.gameObject.AddComponent<SphereCollider>().radius = 0f;

        scene.Harness.Step();

        // Exact equality also rules out NaN, which a shape without volume could bring into the
        // mass calculation.
        Assert.Equal(new Vector3(0f, 5f, 0f), box.position);
    }
}
