namespace Skyfling.Engine.Simulation;

/// <summary>
/// Where a collider sits in its body's frame (the body transform's position and rotation, no
/// scale) and the world scale its sizes take. A static collider is its own frame.
/// </summary>
internal readonly record struct ShapeFrame(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>
    /// Built from the local poses between the collider and its body, not from world poses, so a
    /// turning body gives the same frame bit for bit every step and its shapes are not rebuilt.
    /// </summary>
    public static ShapeFrame Of(Transform collider, Rigidbody? body)
    {
        var scale = Vector3.Abs(collider.lossyScale);
        var bodyTransform = body?.transform;
        if (bodyTransform == null || bodyTransform == collider) return new(Vector3.Zero, Quaternion.Identity, scale);
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var t = collider; t != bodyTransform; t = t.parent!)
        {
            position = t.localPosition + Vector3.Transform(t.localScale * position, t.localRotation);
            rotation = t.localRotation * rotation;
        }
        return new(bodyTransform.lossyScale * position, Quaternion.Normalize(rotation), scale);
    }

    /// <summary>A point of the collider's local space (scaled) in the body's frame.</summary>
    public Vector3 Place(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);
}
