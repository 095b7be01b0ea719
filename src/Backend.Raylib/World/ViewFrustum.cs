namespace Skyfling.Backend.Raylib.World;

/// <summary>A camera's view volume in engine space, for skipping what it cannot see.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly bool _orthographic;
    private readonly float _near;
    private readonly float _far;
    private readonly float _halfWidth;
    private readonly float _halfHeight;
    private readonly float _tanX;
    private readonly float _tanY;

    public ViewFrustum(Camera camera, float aspect)
    {
        _position = camera.transform.position;
        _inverseRotation = Quaternion.Inverse(camera.transform.rotation);
        _orthographic = camera.orthographic;
        _near = camera.nearClipPlane;
        _far = camera.farClipPlane;
        _halfHeight = camera.orthographicSize;
        _halfWidth = camera.orthographicSize * aspect;
        _tanY = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        _tanX = _tanY * aspect;
    }

    /// <summary>Camera-space depth of a world point (its distance along the view direction).</summary>
    public float Depth(Vector3 world) => Vector3.Transform(world - _position, _inverseRotation).Z;

    /// <summary>False only when the sphere lies wholly outside the view volume.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        Vector3 v = Vector3.Transform(center - _position, _inverseRotation);
        if (v.Z + radius < _near || v.Z - radius > _far) return false;
        if (_orthographic)
            return MathF.Abs(v.X) - radius <= _halfWidth && MathF.Abs(v.Y) - radius <= _halfHeight;
        // Distance to each side plane through the eye, normalised.
        float sideX = (MathF.Abs(v.X) - v.Z * _tanX) / MathF.Sqrt(1f + _tanX * _tanX);
        float sideY = (MathF.Abs(v.Y) - v.Z * _tanY) / MathF.Sqrt(1f + _tanY * _tanY);
        return sideX <= radius && sideY <= radius;
    }
}
