using Jitter2.Collision.Shapes;

namespace Skyfling.Engine.Simulation;

/// <summary>A box of <see cref="size"/> (full extents, local axes) around <see cref="center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>In the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            ColliderSize.CheckFinite(value, this, nameof(center));
            _center = value;
            GeometryChanged();
        }
    }

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = ColliderSize.Check(value, this, nameof(size));
            GeometryChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        var scaled = _size * frame.Scale;
        var box = new BoxShape(ColliderSize.Floor(scaled.X), ColliderSize.Floor(scaled.Y), ColliderSize.Floor(scaled.Z));
        AddConvex(into, frame, centerOfMass, box, _center, Quaternion.Identity);
    }
}
