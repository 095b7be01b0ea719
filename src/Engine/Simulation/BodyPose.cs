using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Keeps a Jitter2 body and a transform in step. It remembers the pose it last gave either side,
/// so a transform moved by code (a drag, a tween, <c>SetParent</c>) is told apart from the
/// simulation's own motion and carried to the body before the next step. The body's origin is
/// its centre of mass, <c>centerOfMass</c> from the transform's origin in the transform's frame.
/// </summary>
internal sealed class BodyPose
{
    private Vector3 _transformPosition;
    private Quaternion _transformRotation;
    private JVector _bodyPosition;
    private JQuaternion _bodyOrientation;
    private bool _known;

    public bool TransformMoved(Transform transform) =>
        !_known || transform.position != _transformPosition || transform.rotation != _transformRotation;

    public void Forget() => _known = false;

    /// <summary>Puts the body where the transform is.</summary>
    public void PushToBody(JitterBody body, Transform transform, Vector3 centerOfMass)
    {
        Place(body, transform.position, transform.rotation, centerOfMass);
        Remember(body, transform);
    }

    /// <summary>Writes the body's pose to the transform when the simulation has moved it.</summary>
    public void PullFromBody(JitterBody body, Transform transform, Vector3 centerOfMass)
    {
        if (_known && body.Position.ToNumerics() == _bodyPosition.ToNumerics() && body.Orientation.ToNumerics() == _bodyOrientation.ToNumerics()) return;
        Quaternion rotation = body.Orientation.ToNumerics();
        transform.SetPositionAndRotation(body.Position.ToNumerics() - Vector3.Transform(centerOfMass, rotation), rotation);
        Remember(body, transform);
    }

    /// <summary>Moves the body to a transform-origin pose without touching the transform.</summary>
    public static void Place(JitterBody body, Vector3 position, Quaternion rotation, Vector3 centerOfMass)
    {
        body.Orientation = rotation.ToJitter();
        body.Position = (position + Vector3.Transform(centerOfMass, rotation)).ToJitter();
    }

    /// <summary>The transform-origin position of a body.</summary>
    public static Vector3 OriginOf(JitterBody body, Vector3 centerOfMass) =>
        body.Position.ToNumerics() - Vector3.Transform(centerOfMass, body.Orientation.ToNumerics());

    private void Remember(JitterBody body, Transform transform)
    {
        _transformPosition = transform.position;
        _transformRotation = transform.rotation;
        _bodyPosition = body.Position;
        _bodyOrientation = body.Orientation;
        _known = true;
    }
}
