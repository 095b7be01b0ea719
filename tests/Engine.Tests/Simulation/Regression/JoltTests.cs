/*
 * Checks that a weld made by the first step breaks, and its joint then reads as false, when one
 * part's velocity suddenly jumps by 30 against a break force of 50.
 */
namespace Skyfling.Engine.Tests.Simulation.Regression;

public class JoltTests
{
    [Fact]
    public void A_jolt_in_the_first_substep_breaks_a_weld()
    {
        using var scene = new PhysicsScene();
        var joint = scene.WeldedPart(out _, out var part);
        joint.breakForce = 50f;
        scene.Harness.Step();

        part.AddForce(new Vector3(30f, 0f, 0f), ForceMode.VelocityChange);
        scene.Harness.Step(2);

        Assert.False(joint);
    }
}
