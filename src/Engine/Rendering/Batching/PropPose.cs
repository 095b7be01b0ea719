namespace Skyfling.Engine.Rendering.Batching;

/// <summary>Where one copy of a scattered prop stands and the colour its vertices are multiplied by.</summary>
public readonly record struct PropPose(Vector3 position, Quaternion rotation, Vector3 scale, Color color)
{
    public PropPose(Vector3 position, Quaternion rotation, float scale, Color color) : this(position, rotation, new Vector3(scale), color) { }

    /// <summary>Scale, then rotation, then position (row-vector).</summary>
    public Matrix4x4 matrix => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
