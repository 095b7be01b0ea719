namespace Skyfling.Engine.Tests.Simulation.Behavior;

/// <summary>
/// A static collider that wakes switched off has its body and shapes made then, out of the world:
/// switched on later (a balloon turning solid in flight) it is solid where it stands, with the
/// body made when it woke; changed or moved while off, it is built as it is when switched on.
/// </summary>
public class MadeAheadColliderTests
{
    public enum WhileOff { Nothing, Moved, Resized, GivenABody }

    [Theory]
    [InlineData(WhileOff.Nothing)]
    [InlineData(WhileOff.Moved)]
    [InlineData(WhileOff.Resized)]
    [InlineData(WhileOff.GivenABody)]
    public void Switched_on_it_is_solid_where_and_as_it_is_then(WhileOff change)
    {
        using var scene = new PhysicsScene();
        SphereCollider ball = null!;
        var holder = scene.Harness.Create("Balloon", go =>
        {
            go.transform.position = new Vector3(0f, 5f, 0f);
            ball = go.AddComponent<SphereCollider>();
            ball.radius = 1f;
            ball.enabled = false;
        });
        scene.Harness.Step(3);
        var madeAhead = ball.StaticBody;
        Assert.NotNull(madeAhead);
        Assert.False(Physics.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out _), "a collider switched off is hit");

        switch (change)
        {
            case WhileOff.Moved: holder.transform.position = new Vector3(4f, 5f, 0f); break;
            case WhileOff.Resized: ball.radius = 2f; break;
            case WhileOff.GivenABody: holder.AddComponent<Rigidbody>().isKinematic = true; break;
        }
        ball.enabled = true;

        float x = change == WhileOff.Moved ? 4f : 0f;
        Assert.True(Physics.Raycast(new Vector3(x, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(ball, hit.collider);
        Assert.Equal(change == WhileOff.Resized ? 7f : 6f, hit.point.Y, 3);
        if (change == WhileOff.Nothing) Assert.Same(madeAhead, ball.StaticBody);
        if (change == WhileOff.GivenABody) Assert.Null(ball.StaticBody);
        // The body made ahead went when it could not be used: none is left over.
        Assert.Equal(change == WhileOff.GivenABody ? 0 : 1, PhysicsWorld.Existing!.Native.RigidBodies.Count(b => ReferenceEquals(b.Tag, ball)));
    }

    /// <summary>Switched on in play and settling in the first sync, it makes nothing there: its watch of the transform has its room (88 bytes a balloon).</summary>
    [Fact]
    public void Switched_on_it_settles_without_garbage()
    {
        using var scene = new PhysicsScene();
        var balls = new List<SphereCollider>();
        for (int i = 0; i < 7; i++)
        {
            scene.Harness.Create($"Balloon{i}", go =>
            {
                go.transform.position = new Vector3(4f * i, 5f, 0f);
                var ball = go.AddComponent<SphereCollider>();
                ball.enabled = false;
                balls.Add(ball);
            });
        }
        scene.Harness.Step(3);
        // Five first, one a sync, so the world's own lists have grown to room for the last two.
        for (int i = 0; i < 5; i++)
        {
            balls[i].enabled = true;
            Physics.SyncTransforms();
        }

        long allocated = 0;
        for (int i = 5; i < 7; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            balls[i].enabled = true;
            Physics.SyncTransforms();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(Physics.Raycast(new Vector3(24f, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(balls[6], hit.collider);
    }

    [Fact]
    public void One_destroyed_before_it_was_ever_switched_on_leaves_no_body_behind()
    {
        using var scene = new PhysicsScene();
        var holder = scene.Harness.Create("Balloon", go => go.AddComponent<SphereCollider>().enabled = false);
        scene.Harness.Step();
        int bodies = PhysicsWorld.Existing!.Native.RigidBodies.Count;

        EngineObject.Destroy(holder);
        scene.Harness.Step();

        Assert.Equal(bodies - 1, PhysicsWorld.Existing!.Native.RigidBodies.Count);
    }
}
