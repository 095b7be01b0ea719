using Jitter2.Collision.Shapes;

namespace Skyfling.Engine.Simulation;

/// <summary>A sphere around <see cref="center"/>; its radius scales with the largest axis of the world scale.</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set => _radius = Changed(ColliderSize.Check(value, this, nameof(radius)));
    }

    internal override void BuildShapes(in ShapeFrame frame, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        float scale = MathF.Max(frame.Scale.X, MathF.Max(frame.Scale.Y, frame.Scale.Z));
        AddConvex(into, frame, centerOfMass, new SphereShape(ColliderSize.Floor(_radius * scale)), center, Quaternion.Identity);
    }
}
