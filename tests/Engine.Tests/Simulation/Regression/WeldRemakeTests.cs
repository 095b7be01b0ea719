namespace Skyfling.Engine.Tests.Simulation.Regression;

/// <summary>
/// A weld given its body again after it was made (the plane's tail is tied to the body that way
/// when controlled flight begins) is made once more and then kept, not remade every step.
/// </summary>
public class WeldRemakeTests
{
    [Theory]
    [InlineData(false)] // the same body again
    [InlineData(true)]  // the collision switch set again
    public void A_weld_changed_after_it_was_made_is_remade_once(bool collisionSwitch)
    {
        using var scene = new PhysicsScene();
        var joint = scene.WeldedPart(out var hull, out _);
        scene.Harness.Step();
        var made = joint.Native;
        Assert.NotNull(made);

        if (collisionSwitch) joint.enableCollision = false;
        else joint.connectedBody = hull;
        scene.Harness.Step();
        var remade = joint.Native;
        scene.Harness.Step(20);

        Assert.NotSame(made, remade);
        Assert.Same(remade, joint.Native);
    }
}
