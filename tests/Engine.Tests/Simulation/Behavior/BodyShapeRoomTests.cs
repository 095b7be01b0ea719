using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Skyfling.Engine.Tests.Simulation.Behavior;

/// <summary>
/// Room taken in a Jitter2 body's own list of shapes: the shapes added afterwards (a block of
/// ground joining in flight) do not grow it, and the body holds them as usual.
/// </summary>
public class BodyShapeRoomTests
{
    [Fact]
    public void Shapes_added_after_room_was_taken_make_no_garbage()
    {
        Assert.True(BodyShapeRoom.Available, "this Jitter2 no longer keeps a body's shapes where room can be taken: its list doubles as shapes join");
        var world = new Jitter2.World();
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var shapes = Enumerable.Range(0, 600).Select(i => new BoxShape(1f)).ToArray();
        // The world's tree grows with its shapes too: have it hold as many once, so only the body's list is left to grow.
        var other = world.CreateRigidBody();
        foreach (var shape in Enumerable.Range(0, shapes.Length).Select(i => new BoxShape(1f))) other.AddShape(shape, MassInertiaUpdateMode.Preserve);
        world.Remove(other);
        body.AddShape(shapes[0], MassInertiaUpdateMode.Preserve);
        BodyShapeRoom.Reserve(body, shapes.Length - 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < shapes.Length; i++) body.AddShape(shapes[i], MassInertiaUpdateMode.Preserve);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(shapes.Length, body.Shapes.Count);
        Assert.Equal(0, bytes);
    }
}
