namespace Skyfling.Engine.Tests.Simulation.Regression;

/// <summary>
/// Static colliders that overlap (land triangles along a river's trigger, the seams of ground
/// pieces) once filled the broad phase with thousands of pairs that were walked every step.
/// </summary>
public class StaticPairTests
{
    [Fact]
    public void Overlapping_static_colliders_and_triggers_make_no_pairs_while_bodies_still_touch_them()
    {
        using var scene = new PhysicsScene();
        scene.Harness.Create("Land", go => go.AddComponent<TerrainCollider>().SetHeights(new float[8, 8], new Vector3(40f, 1f, 40f)));
        scene.Ground(top: 0f, width: 40f);
        scene.Trigger(new Vector3(20f, 0f, 20f), new Vector3(40f, 4f, 40f), name: "River");
        scene.Harness.Step();
        Assert.Equal(0, PhysicsWorld.Instance.Native.DynamicTree.HashSetInfo.Item2);

        var ball = scene.Ball(new Vector3(20f, 3f, 20f));
        scene.Harness.StepSeconds(2f);

        Assert.InRange(ball.position.Y, 0.4f, 0.6f); // resting on the land and the box
        Assert.True(PhysicsWorld.Instance.Native.DynamicTree.HashSetInfo.Item2 > 0);
    }
}
