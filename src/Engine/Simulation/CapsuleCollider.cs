using Jitter2.Collision.Shapes;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// A capsule around <see cref="center"/> along a local axis (<see cref="direction"/> 0 = x, 1 = y,
/// 2 = z). <see cref="height"/> is the whole length, caps included; a height under twice the
/// radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private static readonly Quaternion[] AxisRotations =
    [
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f), // y onto x
        Quaternion.Identity,
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), // y onto z
    ];

    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float radius
    {
        get => _radius;
        set => _radius = Changed(ColliderSize.Check(value, this, nameof(radius)));
    }

    public float height
    {
        get => _height;
        set => _height = Changed(ColliderSize.Check(value, this, nameof(height)));
    }

    public int direction
    {
        get => _direction;
        set
        {
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(direction), value, $"The capsule on \"{gameObject.name}\" runs along axis 0 (x), 1 (y) or 2 (z).");
            _direction = value;
            GeometryChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        var scale = frame.Scale;
        (float along, float across) = _direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z)),
            1 => (scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        float radius = ColliderSize.Floor(_radius * across);
        float length = MathF.Max(0f, _height * along - 2f * radius);
        AddConvex(into, frame, centerOfMass, new CapsuleShape(radius, length), center, AxisRotations[_direction]);
    }
}
