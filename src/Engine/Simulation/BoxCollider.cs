/*
 * Builds one Jitter2 box from a local size and the frame's scale; setting the size marks the
 * geometry for rebuilding at a later sync.
 */
using Jitter2.Collision.Shapes;

namespace Skyfling.Engine.Simulation;

/// <summary>A box of <see cref="size"/> (full extents, local axes) around <see cref="center"/>.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set => _size = Changed(ColliderSize.Check(value, this, nameof(size)));
    }

    internal override void BuildShapes(in ShapeFrame frame, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        var scaled = _size * frame.Scale;
        // Floored after scaling: size (2, 0, 1) at scale (1, 5, 1) gives 2 × 0.0001 × 1.
        var box = new BoxShape(ColliderSize.Floor(scaled.X), ColliderSize.Floor(scaled.Y), ColliderSize.Floor(scaled.Z));
        AddConvex(into, frame, centerOfMass, box, center, Quaternion.Identity);
    }
}
