using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// A convex shape placed in its body's frame. The body's origin is its centre of mass, so the
/// shape sits at its offset from the transform minus that centre (<see cref="Shift"/>).
/// </summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    private readonly Vector3 _offset;

    public ColliderShape(Collider collider, RigidBodyShape shape, Vector3 offset, Quaternion rotation, Vector3 centerOfMass)
        : base(shape, (offset - centerOfMass).ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()))
    {
        Collider = collider;
        _offset = offset;
    }

    public Collider Collider { get; }

    public void Shift(Vector3 centerOfMass) => Translation = (_offset - centerOfMass).ToJitter();
}
