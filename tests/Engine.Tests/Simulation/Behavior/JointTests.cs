/*
 * Checks that a FixedJoint holds a body to the world or to another body, reports the force it
 * carries, and breaks when that exceeds breakForce. The ContactLog records breaks and contacts
 * while the harness runs the scene.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class JointTests
{
    [Theory]
    [InlineData(1f, true)]       // a 1 kg weight pulls 9.81 N
    [InlineData(1000f, false)]
    public void A_weld_breaks_only_under_more_than_its_break_force(float breakForce, bool breaks)
    {
        using var scene = new PhysicsScene();
        var weight = scene.Box(new Vector3(0f, 5f, 0f), Vector3.One, mass: 1f);
        var joint = weight.gameObject.AddComponent<FixedJoint>(); // to the world
        joint.breakForce = breakForce;
        var log = PhysicsScene.Watch<ContactLog>(weight);

        scene.Harness.StepSeconds(0.5f);

        if (breaks)
        {
            Assert.Equal(1, log.Count("JointBreak"));
            // The break reports the load that caused it, here the weight's 1 · 9.81 N, not the
            // limit of 1 N.
            Assert.Equal(9.81f, Assert.Single(log.Breaks), 0.5f);
            // A broken joint is destroyed: the variable still holds the object, but it now tests
            // as false.
            Assert.False(joint);
            Assert.Null(weight.GetComponent<FixedJoint>());
            // Half a second of free fall is about 1.2 m, so 4.5 is passed with ease.
            Assert.True(weight.position.Y < 4.5f, "fell once free");
        }
        else
        {
            Assert.Empty(log.Breaks);
            Assert.True(joint);
            Assert.Equal(5f, weight.position.Y, 2);
            Assert.Equal(9.81f, joint.currentForce.Length(), 0.1f);
        }
    }

    [Fact]
    public void Welded_parts_move_as_one_and_never_collide_with_each_other()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var hull = scene.Box(new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 1f), mass: 3f, name: "Hull");
        // The wing spans x 0.7 to 1.7 and the hull ends at 1, so without the weld the two would
        // collide from the start.
        var wing = scene.Box(new Vector3(1.2f, 2.1f, 0f), new Vector3(1f, 0.2f, 1f), mass: 0.5f, name: "Wing"); // overlaps the hull
        wing.gameObject.AddComponent<FixedJoint>().connectedBody = hull;
        var wingLog = PhysicsScene.Watch<ContactLog>(wing);
        var hullLog = PhysicsScene.Watch<ContactLog>(hull);
        // Both start at the same speed, so the weld is not strained before the landing.
        hull.velocity = wing.velocity = new Vector3(2f, 0f, 0f);

        scene.Harness.StepSeconds(1.5f);

        var offset = wing.position - hull.position;
        Assert.True(Vector3.Distance(new Vector3(1.2f, 0.1f, 0f), offset) < 0.02f, $"offset {offset}");
        Assert.True(hull.position.X > 1f, "they moved on together");
        // The hull's underside is 0.25 m below the wing's, so the hull is what meets the ground.
        Assert.Equal(1, hullLog.Count("CollisionEnter Ground"));
        Assert.Equal(0, hullLog.Count("CollisionEnter Wing"));
        Assert.Equal(0, wingLog.Count("CollisionEnter Hull"));
    }
}
