/*
 * Checks that transforms and the physics world agree: a pose set by code must reach the body or
 * static collider, and a body's motion must reach the colliders parented under it. The usual path
 * is to build a PhysicsScene, step it so that its objects are in the world, change a transform,
 * parent, component or active state, and read the result from transforms, attachedRigidbody or a
 * downward ray. Some rays follow a change with no step between, so the query itself has to take
 * the change in.
 */
namespace Skyfling.Engine.Tests.Simulation.Behavior;

public class TransformSyncTests
{
    [Fact]
    public void A_transform_moved_by_code_moves_its_body_which_keeps_its_velocity()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0f, 50f, 0f));
        scene.Harness.Step(10);
        // Ten steps of 0.02 s bring this to about -1.962, so a speed lost in the move would show.
        var fallSpeed = ball.velocity.Y;

        ball.transform.position = new Vector3(5f, 20f, 0f);
        scene.Harness.Step();

        Assert.Equal(5f, ball.transform.position.X);
        // One step is two substeps of 0.01 s, and gravity changes the speed before the speed moves
        // the ball: from -1.962 the speeds are -2.0601 and -2.1582, so Y ends near 19.9578.
        Assert.Equal(20f + (fallSpeed - 9.81f * 0.01f) * 0.01f + (fallSpeed - 9.81f * 0.02f) * 0.01f, ball.transform.position.Y, 4);
        Assert.Equal(fallSpeed - 9.81f * PhysicsScene.Step, ball.velocity.Y, 4);
    }

    /// <summary>How a still static collider's ancestor is moved between two queries.</summary>
    public enum AncestorMove { Once, TwiceBeforeTheQuery, ReadByAnotherReaderFirst, ItsOwnRootMovedTwice }

    [Theory]
    [InlineData(AncestorMove.Once)]
    [InlineData(AncestorMove.TwiceBeforeTheQuery)]
    [InlineData(AncestorMove.ReadByAnotherReaderFirst)]
    [InlineData(AncestorMove.ItsOwnRootMovedTwice)]
    public void A_static_collider_that_was_synced_follows_every_later_move_of_its_hierarchy(AncestorMove move)
    {
        using var scene = new PhysicsScene();
        var root = scene.Harness.Create("Scenery");
        var holder = new GameObject("Holder", root.transform);
        var post = new GameObject("Post", holder.transform);
        post.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
        // The post hangs two levels below the root that is moved, so its own local pose never
        // changes after the first step; the rock has no parent and is moved directly.
        var collider = move == AncestorMove.ItsOwnRootMovedTwice ? scene.Harness.Create("Rock", go => go.AddComponent<BoxCollider>().size = Vector3.One) : post;
        // The rock stands in a lane of its own, clear of the post.
        float z = collider == post ? 0f : 4f;
        collider.transform.position = new Vector3(0f, 0f, z);
        scene.Harness.Step();
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, z), -Vector3.UnitY, out _));

        var moved = collider == post ? root.transform : collider.transform;
        moved.position = new Vector3(5f, 0f, z);
        // Reading the pose works out the new world position before physics asks for it; that read
        // must not use up the change the ray still has to notice.
        if (move == AncestorMove.ReadByAnotherReaderFirst) _ = post.transform.position;
        // The ray between the two moves makes physics take in the first one, so the second move,
        // from 5 to 9, must be noticed afresh.
        if (move is AncestorMove.TwiceBeforeTheQuery or AncestorMove.ItsOwnRootMovedTwice)
        {
            Assert.True(Physics.Raycast(new Vector3(5f, 10f, z), -Vector3.UnitY, out _));
            moved.position = new Vector3(9f, 0f, z);
        }
        float x = moved.position.X;

        // No step has run since the move. The box is 1 wide, so at x = 5 or 9 it is well clear of
        // x = 0, and a hit here would mean its old place is still in the world.
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, z), -Vector3.UnitY, out _));
        Assert.True(Physics.Raycast(new Vector3(x, 10f, z), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.collider.gameObject);
    }

    [Fact]
    public void A_static_collider_whose_object_later_gets_a_body_moves_with_that_body()
    {
        using var scene = new PhysicsScene();
        var crate = scene.Harness.Create("Crate", go => go.AddComponent<BoxCollider>().size = Vector3.One);
        crate.transform.position = new Vector3(0f, 5f, 0f);
        scene.Harness.Step();
        Assert.Null(crate.GetComponent<BoxCollider>()!.attachedRigidbody);

        var body = crate.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(1f, 0f, 0f);
        // 50 steps of 0.02 s at speed 1 carry the crate to x = 1. A box left behind at x = 0 would
        // end at 0.5 and miss the ray below.
        scene.Harness.Step(50);

        Assert.Same(body, crate.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(1f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(body, hit.rigidbody);
    }

    [Fact]
    public void A_collider_parented_under_a_body_joins_it()
    {
        using var scene = new PhysicsScene();
        var body = scene.Ball(new Vector3(0f, 5f, 0f));
        body.useGravity = false;
        var plank = scene.Harness.Create("Plank", go =>
        {
            go.transform.position = new Vector3(3f, 5f, 0f);
            go.AddComponent<BoxCollider>().size = new Vector3(1f, 0.2f, 1f);
        });
        scene.Harness.Step();
        Assert.Null(plank.GetComponent<BoxCollider>()!.attachedRigidbody);

        // With true the plank keeps its world pose, so it starts from x = 3 and ten steps at speed
        // 1 add 0.2.
        plank.transform.SetParent(body.transform, true);
        body.velocity = new Vector3(1f, 0f, 0f);
        scene.Harness.Step(10);

        Assert.Same(body, plank.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.Equal(3.2f, plank.transform.position.X, 3);
        Assert.True(Physics.Raycast(new Vector3(3.2f, 10f, 0f), -Vector3.UnitY, out var hit));
        // The plank's old static place, 2.5 to 3.5, also covers x = 3.2, so only the hit's body
        // tells that the collider has really joined.
        Assert.Same(body, hit.rigidbody);
    }

    [Fact]
    public void A_turning_compound_body_keeps_its_shapes()
    {
        using var scene = new PhysicsScene();
        var body = scene.Ball(new Vector3(0f, 5f, 0f));
        body.useGravity = false;
        body.angularDrag = 0f;
        body.angularVelocity = new Vector3(0.3f, 2f, 0.7f);
        var wing = scene.Harness.Create("Wing", go =>
        {
            go.transform.localPosition = new Vector3(1.5f, 0.2f, 0f);
            go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
            go.AddComponent<BoxCollider>().size = new Vector3(2f, 0.1f, 0.5f);
        }, body.transform).GetComponent<BoxCollider>()!;
        scene.Harness.Step();
        // A copy, so that shapes replaced in the collider's own collection during the turn show up
        // in the comparison.
        var built = wing.Shapes.ToArray();

        scene.Harness.Step(50);

        Assert.Equal(built, wing.Shapes);
        Assert.True(Physics.Raycast(wing.transform.position + Vector3.UnitY * 3f, -Vector3.UnitY, out var hit));
        Assert.Same(wing, hit.collider); // and they are where the wing is
    }

    [Fact]
    public void Bodies_and_colliders_leave_the_world_with_their_object()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.5f, 0f));
        scene.Harness.Step(20);
        // False also when the ray meets the ground instead, since that hit does not carry the
        // ball's body.
        bool RayHitsBall() => Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit) && hit.rigidbody == ball;

        ball.gameObject.SetActive(false);
        Assert.False(RayHitsBall());
        ball.gameObject.SetActive(true);
        Assert.True(RayHitsBall());

        // Free fall from y = 0.5 covers about 4.9 in a second, so the ball passes -3 only if it
        // starts falling at once from its rest on the ground.
        ground.enabled = false;
        scene.Harness.StepSeconds(1f);
        Assert.True(ball.position.Y < -3f, "falls once the ground is gone");

        EngineObject.Destroy(ball.gameObject);
        scene.Harness.Step();
        // The ground is still off and the ball had fallen below -3, so the ray has no length limit
        // and may hit nothing at all.
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, float.PositiveInfinity));
    }
}
