/*
 * Checks what collision handlers are told, and which objects hear of a contact. A ContactLog
 * attached with Watch or AddComponent records the events, the harness steps the simulation, and
 * the log is read afterwards. The tests cover both sides of one landing, a collider on a child of
 * the body, and a handler that throws.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class CollisionTests
{
    /// <summary>
    /// Run with the ground made before and after the ball, since what each side is told must not
    /// depend on which came first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_landing_reports_its_contact_point_normal_and_speed_then_an_exit(bool groundFirst)
    {
        using var scene = new PhysicsScene();
        BoxCollider ground = null!;
        if (groundFirst) ground = scene.Ground();
        var ball = scene.Ball(new Vector3(2f, 1.5f, -3f));
        if (!groundFirst) ground = scene.Ground();
        var ballLog = PhysicsScene.Watch<ContactLog>(ball);
        var groundLog = PhysicsScene.Watch<ContactLog>(ground);

        scene.Harness.StepSeconds(1f);

        var hit = Assert.Single(ballLog.Enters);
        Assert.Same(ground, hit.collider);
        // The ground has a collider but no Rigidbody, so the hit's object is the collider's own.
        Assert.Null(hit.rigidbody);
        Assert.Same(ground.gameObject, hit.gameObject);
        Assert.True(hit.contactCount >= 1);
        foreach (var contact in hit.contacts)
        {
            Assert.Equal(0f, contact.point.Y, 1);
            Assert.True(Vector3.Distance(new Vector3(2f, 0f, -3f), contact.point) < 0.05f, $"contact at {contact.point}");
            // The normal points from the other collider toward the one that is told: up for the
            // ball, down for the ground below.
            AssertClose(Vector3.UnitY, contact.normal);
            Assert.Same(ball.GetComponent<SphereCollider>(), contact.thisCollider);
        }
        // Fell 1 m: about √(2·9.81·1) = 4.43 m/s, the other side rising toward it.
        Assert.Equal(4.43f, hit.relativeVelocity.Y, 0.25f);
        // The impulse is the one the listener receives, so the landing ball sees it point up.
        Assert.True(hit.impulse.Y > 0f);

        var seen = Assert.Single(groundLog.Enters);
        Assert.Same(ball, seen.rigidbody);
        AssertClose(-Vector3.UnitY, seen.GetContact(0).normal);
        // Both sides describe one contact, so their relative velocities are exact opposites.
        Assert.Equal(-hit.relativeVelocity, seen.relativeVelocity);

        // At 6 m/s upward, ten steps (0.2 s) lift the ball about 6 · 0.2 − ½ · 9.81 · 0.2² ≈ 1 m:
        // clear of the ground, and too soon to land again, so there is still just one enter.
        ball.AddForce(new Vector3(0f, 6f, 0f), ForceMode.VelocityChange);
        scene.Harness.Step(10);
        Assert.Single(ballLog.Exits);
        Assert.Single(groundLog.Exits);
        Assert.Equal(1, ballLog.Count("CollisionEnter"));
    }

    [Fact]
    public void A_child_collider_s_contacts_reach_its_object_and_the_body_s_object()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        GameObject wing = null!;
        var root = scene.Harness.Create("Plane", go =>
        {
            go.transform.position = new Vector3(0f, 1f, 0f);
            go.AddComponent<Rigidbody>();
        });
        scene.Harness.Create("Wing", go =>
        {
            wing = go;
            go.transform.localPosition = new Vector3(1f, 0f, 0f);
            go.AddComponent<BoxCollider>().size = new Vector3(1f, 0.2f, 1f);
        }, root.transform);
        var rootLog = root.AddComponent<ContactLog>();
        var wingLog = wing.AddComponent<ContactLog>();

        scene.Harness.StepSeconds(1f);

        // The root has no collider of its own, so this event can only have come up from the wing.
        Assert.Equal(1, rootLog.Count("CollisionEnter Ground"));
        Assert.Equal(1, wingLog.Count("CollisionEnter Ground"));
        Assert.Same(root.GetComponent<Rigidbody>(), wing.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        // The handler below throws on purpose; without this setting the error would end the test
        // instead of being logged.
        using var scene = new PhysicsScene(rethrowErrors: false);
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 1f, 0f));
        var failing = PhysicsScene.Watch<ContactLog>(ball);
        // Both logs sit on the same ball, so this throw must not keep the event from the other
        // one. The logged line has to name the handler as well as the message.
        failing.OnEnter = _ => throw new InvalidOperationException("boom");
        var other = PhysicsScene.Watch<ContactLog>(ball);

        scene.Harness.StepSeconds(1f);

        Assert.Single(other.Enters);
        Assert.Contains(scene.Harness.Log.Lines, l => l.Contains("OnCollisionEnter") && l.Contains("boom"));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
