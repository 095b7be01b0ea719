using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// A kinematic body's <see cref="Rigidbody.MovePosition"/>/<see cref="Rigidbody.MoveRotation"/>:
/// it sweeps to the target through the step at the velocity that gets it there (so it pushes what
/// is in the way), then lands exactly on the target and stops.
/// </summary>
internal sealed class KinematicMove
{
    private Vector3 _position;
    private Quaternion _rotation;
    private bool _moving;

    public void Start(JitterBody body, Vector3? position, Quaternion? rotation, Vector3 centerOfMass, float dt)
    {
        Quaternion current = body.Orientation.ToNumerics();
        _rotation = rotation ?? current;
        _position = position ?? BodyPose.OriginOf(body, centerOfMass);
        _moving = true;
        var targetCenter = _position + Vector3.Transform(centerOfMass, _rotation);
        body.Velocity = ((targetCenter - body.Position.ToNumerics()) / dt).ToJitter();
        var delta = Quaternion.Normalize(_rotation * Quaternion.Conjugate(current));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        body.AngularVelocity = (sinHalf > 1e-9f ? axis / sinHalf * (angle / dt) : Vector3.Zero).ToJitter();
    }

    public void Finish(JitterBody body, Vector3 centerOfMass)
    {
        if (!_moving) return;
        _moving = false;
        BodyPose.Place(body, _position, _rotation, centerOfMass);
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
    }

    public void Cancel() => _moving = false;
}
