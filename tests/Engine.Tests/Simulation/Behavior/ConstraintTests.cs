/*
 * Checks that frozen axes hold against a torque, an uneven landing and a velocity set by hand,
 * while the free axes go on moving. Frozen values are mostly compared exactly, since even a slight
 * drift would add up over many steps.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class ConstraintTests
{
    [Fact]
    public void Frozen_rotation_ignores_torque()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box(new Vector3(0f, 10f, 0f), Vector3.One);
        box.useGravity = false;
        box.constraints = RigidbodyConstraints.FreezeRotation;
        var start = box.transform.rotation;

        box.AddTorque(new Vector3(3f, 5f, 7f), ForceMode.Impulse);
        scene.Harness.Step(10);

        Assert.Equal(Vector3.Zero, box.angularVelocity);
        Assert.Equal(start, box.transform.rotation);
    }

    /// <summary>
    /// The unfrozen run is the control: it shows that this landing really turns a free box.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frozen_rotation_does_not_turn_when_landing_on_an_edge(bool frozen)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // At 30° the box lands on an edge, and its nearest flat rest is 30° away, well beyond the
        // 10° asked of the free box.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 30f * Mathf.Deg2Rad);
        var box = scene.Box(new Vector3(0f, 1.5f, 0f), Vector3.One, rotation: tilt);
        if (frozen) box.constraints = RigidbodyConstraints.FreezeRotation;

        scene.Harness.StepSeconds(2f);

        float turned = Quaternion.Angle(tilt, box.transform.rotation);
        if (frozen) Assert.True(turned < 0.01f, $"turned {turned}°");
        else Assert.True(turned > 10f, $"turned only {turned}°"); // it tips onto a face
        Assert.True(box.position.Y < 1f, "it landed");
    }

    [Fact]
    public void Freezing_position_along_z_keeps_only_z()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(1f, 10f, 2f));
        ball.constraints = RigidbodyConstraints.FreezePositionZ;
        ball.velocity = new Vector3(3f, 4f, 5f);

        scene.Harness.StepSeconds(0.5f);

        // The 5 m/s set along z must leave no trace, while x travels freely: 1 + 3 · 0.5 = 2.5.
        Assert.Equal(2f, ball.transform.position.Z);
        Assert.Equal(0f, ball.velocity.Z);
        Assert.Equal(1f + 3f * 0.5f, ball.transform.position.X, 3);
        Assert.NotEqual(10f, ball.transform.position.Y);
    }
}
