namespace Skyfling.Backend.Raylib.World;

/// <summary>One mesh to draw for one camera this frame.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    public Material Material;

    /// <summary>The mesh carries its light: drawn by the baked program.</summary>
    public bool Baked;

    /// <summary>The GL texture, looked up before any draw: making one binds and unbinds textures.</summary>
    public uint Texture;

    /// <summary>Object-to-world in raylib's space and layout.</summary>
    public Matrix4x4 Transform;

    /// <summary>Camera-space depth of the mesh's centre.</summary>
    public float Depth;
}
