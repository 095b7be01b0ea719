/*
 * Tests the layer table, the masks built from it and the rules by which pairs of layers or
 * colliders ignore each other. Each test opens its own PhysicsScene, calls the static LayerMask,
 * Layers and Physics, and disposes the scene at the end. The callback theory drops a ball onto a
 * solid ground or through a trigger and reads the ContactLog on both sides; its rows come from
 * Cases. Definitions and ignored pairs are made through static calls, so they must not outlive
 * their scene, or the tests would depend on their order.
 */
namespace Skyfling.Engine.Tests.Simulation.Rules;

public class LayerTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Plane", 8)]
    [InlineData("Ground", 9)]
    [InlineData("Props", 10)]
    [InlineData("Chest", -1)]
    [InlineData("", -1)]
    public void Layers_have_their_names(string name, int layer)
    {
        using var scene = new PhysicsScene();
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // A layer of -1 means the name is unknown, so there is no layer to turn back into a name.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void Masks_are_built_from_names_and_layers_can_be_added()
    {
        using var scene = new PhysicsScene();
        // Layer n is bit n of the mask, so layers 4 and 8 give 16 + 256 = 272.
        Assert.Equal((1 << 4) | (1 << 8), LayerMask.GetMask("Water", "Plane"));
        // GetMask throws on an unknown name and says which one, whereas NameToLayer answers -1 for
        // the same name.
        Assert.Contains("Chest", Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Water", "Chest")).Message);

        Layers.Define(11, "Chest");
        Assert.Equal(11, LayerMask.NameToLayer("Chest"));
        // The name Water already belongs to layer 4, so a second layer may not take it.
        Assert.Throws<ArgumentException>(() => Layers.Define(12, "Water"));
        // Layers run from 0 to 31, one for each bit of an int mask, so 32 is the first number out
        // of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(32, "Sky"));
    }

    [Fact]
    public void Ignoring_layers_works_both_ways_and_can_be_undone()
    {
        using var scene = new PhysicsScene();
        Physics.IgnoreLayerCollision(PhysicsScene.PlaneLayer, Layers.Water);
        // The pair is asked for in the opposite order to the one it was set in, since the matrix
        // has to be symmetric.
        Assert.True(Physics.GetIgnoreLayerCollision(Layers.Water, PhysicsScene.PlaneLayer));
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicsScene.PlaneLayer, PhysicsScene.GroundLayer));
        Physics.IgnoreLayerCollision(Layers.Water, PhysicsScene.PlaneLayer, false);
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicsScene.PlaneLayer, Layers.Water));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(-1, 3));
    }

    public enum Target { Ground, Trigger }

    /// <summary>
    /// The ignored pair is given in both orders, and some rows are controls: a Props ball still
    /// hits when Plane and Ground ignore each other, and a Default ball still hits the ground when
    /// its ignored partner is Water.
    /// </summary>
    public static TheoryData<string, Target, string?, string?, bool, bool> Cases => new()
    {
        // ball layer, what it falls on, ignored layer pair, ignore the collider pair, expect callbacks
        { "Plane", Target.Ground, null, null, false, true },
        { "Plane", Target.Ground, "Plane", "Ground", false, false },
        { "Plane", Target.Ground, "Ground", "Plane", false, false },
        { "Plane", Target.Ground, null, null, true, false },
        { "Props", Target.Ground, "Plane", "Ground", false, true },
        { "Default", Target.Ground, "Default", "Water", false, true },
        { "Plane", Target.Trigger, null, null, false, true },
        { "Plane", Target.Trigger, "Plane", "Water", false, false },
        { "Plane", Target.Trigger, null, null, true, false },
        { "Props", Target.Trigger, "Plane", "Water", false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Callbacks_between_layers_follow_the_matrix_and_ignored_pairs_stay_silent(
        string ballLayer, Target target, string? ignoreA, string? ignoreB, bool ignorePair, bool expectCallbacks)
    {
        using var scene = new PhysicsScene();
        Collider other = target == Target.Ground
            ? scene.Ground(top: 0f, layer: PhysicsScene.GroundLayer)
            : scene.Trigger(new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), layer: Layers.Water);
        var ball = scene.Ball(new Vector3(0f, 2f, 0f), layer: LayerMask.NameToLayer(ballLayer));
        // Rows give both layer names or neither, which is why a check of ignoreA is enough.
        if (ignoreA != null) Physics.IgnoreLayerCollision(LayerMask.NameToLayer(ignoreA), LayerMask.NameToLayer(ignoreB!));
        if (ignorePair) Physics.IgnoreCollision(ball.GetComponent<Collider>()!, other);
        var ballLog = PhysicsScene.Watch<ContactLog>(ball);
        var otherLog = PhysicsScene.Watch<ContactLog>(other);

        scene.Harness.StepSeconds(2f);

        string kind = target == Target.Ground ? "Collision" : "Trigger";
        Assert.Equal(expectCallbacks ? 1 : 0, ballLog.Count($"{kind}Enter"));
        Assert.Equal(expectCallbacks ? 1 : 0, otherLog.Count($"{kind}Enter"));
        Assert.Equal(0, ballLog.Count(target == Target.Ground ? "Trigger" : "Collision"));
        // A trigger does not hold the ball up, so even with callbacks it ends far below; a ball
        // stays above y = -1 just where a solid ground stopped it.
        bool restsOnGround = target == Target.Ground && expectCallbacks;
        Assert.Equal(restsOnGround, ball.position.Y > -1f);
    }

    [Fact]
    public void Ignoring_a_pair_in_contact_lets_it_go_at_once()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.5f, 0f));
        // Ten steps let the contact form first, so that the ignore acts on a touching pair and not
        // on one still apart.
        scene.Harness.Step(10);

        Physics.IgnoreCollision(ball.GetComponent<Collider>()!, ground);
        Assert.True(Physics.GetIgnoreCollision(ground, ball.GetComponent<Collider>()!));
        scene.Harness.StepSeconds(0.5f);

        // Free fall at 9.81 m/s² covers about 1.2 m in half a second, from y = 0.5 to about -0.7,
        // so a contact that held on much longer would miss this bound.
        Assert.True(ball.position.Y < -0.5f, $"at {ball.position.Y}");
    }
}
