namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class FrictionTests
{
    [Theory]
    [InlineData(0.6f, 0.6f, false)]   // the classic material stops a slide
    [InlineData(0.02f, 0.02f, true)]  // both sides slippery: it slides on
    [InlineData(0.02f, 0.6f, false)]  // a slippery body on rough ground still grips
    public void A_contact_takes_the_rougher_of_its_two_sides(float bodyFriction, float groundFriction, bool slidesOn)
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        ground.friction = groundFriction;
        var box = scene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 3.5f);
        box.friction = bodyFriction;
        scene.Harness.StepSeconds(0.2f);

        box.velocity = new Vector3(0f, 0f, 5f);
        scene.Harness.StepSeconds(1f);

        Assert.Equal(slidesOn, box.velocity.Z > 3f);
    }
}
