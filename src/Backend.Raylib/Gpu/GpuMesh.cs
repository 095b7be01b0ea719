namespace Skyfling.Backend.Raylib.Gpu;

/// <summary>One engine mesh on the GPU: raylib's mesh with room for <see cref="VertexCapacity"/> vertices.</summary>
internal sealed class GpuMesh : GpuCacheEntry
{
    public Raylib_cs.Mesh Native;

    public int VertexCapacity;

    public int IndexCapacity;

    /// <summary>Indices in use; the rest of the capacity is spare room for a growing dynamic mesh.</summary>
    public int IndexCount;

    /// <summary>Set once the mesh changed after its first upload: its buffers are then updated in place.</summary>
    public bool Dynamic;

    /// <summary>Laid out by <see cref="FacetWeld"/>: drawn by a flat program, each triangle coloured by its last corner.</summary>
    public bool Flat;

    /// <summary>Too large for 16-bit indices; reported once and never drawn.</summary>
    public bool Rejected;

    /// <summary>How its light was baked, in a baking cache; null in the others.</summary>
    public MeshBake? Bake;

    /// <summary>Back to a new entry's state, for another mesh.</summary>
    public void Reset()
    {
        Version = 0;
        LastUsedFrame = 0;
        Native = default;
        VertexCapacity = 0;
        IndexCapacity = 0;
        IndexCount = 0;
        Dynamic = false;
        Flat = false;
        Rejected = false;
        Bake = null;
    }
}
