namespace Skyfling.Engine.Rendering.Meshes;

/// <summary>One mesh placed in a combined mesh: its transform (row-vector) and a colour multiplied into its vertices.</summary>
public readonly record struct MeshPart(Mesh mesh, Matrix4x4 transform, Color tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform) : this(mesh, transform, Color.white) { }

    /// <summary>Scaled, then rotated, then moved, as a transform places its object.</summary>
    public static MeshPart At(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color tint) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);
}
