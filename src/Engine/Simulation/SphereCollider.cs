using Jitter2.Collision.Shapes;

namespace Skyfling.Engine.Simulation;

/// <summary>A sphere around <see cref="center"/>; its radius scales with the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    public float radius
    {
        get => _radius;
        set
        {
            _radius = ColliderSize.Check(value, this, nameof(radius));
            GeometryChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        float scale = MathF.Max(frame.Scale.X, MathF.Max(frame.Scale.Y, frame.Scale.Z));
        AddConvex(into, frame, centerOfMass, new SphereShape(ColliderSize.Floor(_radius * scale)), _center, Quaternion.Identity);
    }
}
