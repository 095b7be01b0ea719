namespace Skyfling.Engine.Rendering.Batching;

/// <summary>Packs placed meshes into as few meshes as the per-mesh vertex limit allows.</summary>
/// <param name="buffer">
/// Where the meshes are written before they are copied out; chunkers filled one after another may
/// share one, which keeps the room it grew to. A fresh one when null.
/// </param>
internal sealed class MeshChunker(string name, MeshBuffer? buffer = null)
{
    private readonly List<Mesh> _done = new();
    // Starts small and doubles: a scene builds hundreds of chunkers, most of them for a few props.
    private readonly MeshBuffer _current = Cleared(buffer ?? new MeshBuffer());

    private static MeshBuffer Cleared(MeshBuffer buffer)
    {
        buffer.Clear();
        return buffer;
    }

    /// <summary>False (and nothing added) when the mesh alone is over the limit.</summary>
    public bool TryAdd(Mesh mesh, in Matrix4x4 transform, Color tint)
    {
        if (mesh.vertexCount > Mesh.MaxVertexCount) return false;
        if (_current.VertexCount + mesh.vertexCount > Mesh.MaxVertexCount) Flush();
        _current.Append(mesh, transform, tint);
        return true;
    }

    /// <summary>The packed meshes, named "name", "name 2", … in the order they filled.</summary>
    public List<Mesh> Finish()
    {
        Flush();
        return _done;
    }

    private void Flush()
    {
        if (_current.IndexCount == 0) return;
        _done.Add(_current.ToMesh(_done.Count == 0 ? name : $"{name} {_done.Count + 1}"));
        _current.Clear();
    }
}
