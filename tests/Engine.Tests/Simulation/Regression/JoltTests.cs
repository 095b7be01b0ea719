namespace Skyfling.Engine.Tests.Simulation.Regression;

public class JoltTests
{
    [Fact]
    public void A_jolt_in_the_first_substep_breaks_a_weld()
    {
        using var scene = new PhysicsScene();
        Physics.gravity = Vector3.Zero;
        var hull = scene.Box(new Vector3(0f, 5f, 0f), Vector3.One, mass: 3.5f, name: "Hull");
        var part = scene.Box(new Vector3(1f, 5f, 0f), Vector3.One, mass: 1f, name: "Part");
        var joint = part.gameObject.AddComponent<FixedJoint>();
        joint.connectedBody = hull;
        joint.breakForce = 50f;
        scene.Harness.Step();

        part.AddForce(new Vector3(30f, 0f, 0f), ForceMode.VelocityChange);
        scene.Harness.Step(2);

        Assert.False(joint);
    }
}
