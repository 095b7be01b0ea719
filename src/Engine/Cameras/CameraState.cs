namespace Skyfling.Engine.Cameras;

/// <summary>Where a camera stands, where it looks, and its lens (field of view in degrees, orthographic half-height in metres).</summary>
public readonly record struct CameraState(Vector3 position, Quaternion rotation, float fieldOfView, float orthographicSize)
{
    /// <summary>Part way from <paramref name="a"/> to <paramref name="b"/>: straight for position and lens, the short arc for rotation.</summary>
    public static CameraState Lerp(in CameraState a, in CameraState b, float t) => new(
        Vector3.Lerp(a.position, b.position, t),
        Quaternion.Slerp(a.rotation, b.rotation, t),
        Mathf.LerpUnclamped(a.fieldOfView, b.fieldOfView, t),
        Mathf.LerpUnclamped(a.orthographicSize, b.orthographicSize, t));
}
