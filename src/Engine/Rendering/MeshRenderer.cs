using System.Numerics;

namespace Skyfling.Engine.Rendering;

/// <summary>Draws its object's <see cref="MeshFilter"/> mesh with <see cref="Renderer.material"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public override bool TryGetDrawData(out Mesh mesh, out Matrix4x4 localToWorld)
    {
        _filter ??= GetComponent<MeshFilter>();
        mesh = _filter?.mesh!;
        localToWorld = transform.localToWorldMatrix;
        return mesh != null && material != null && mesh.indexCount > 0;
    }
}
