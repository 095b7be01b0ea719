namespace Skyfling.Engine.Rendering;

/// <summary>
/// Draws its object's <see cref="MeshFilter"/> mesh with <see cref="Renderer.material"/>, or a
/// cheaper stand-in far from the camera.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;
    private float _farDistance = float.PositiveInfinity;

    /// <summary>
    /// Metres from the camera to the near side of the mesh's bounding sphere beyond which
    /// <see cref="farMesh"/> is drawn in its place, or nothing while that is null. Infinite (the
    /// default): the mesh at any distance.
    /// </summary>
    public float farDistance
    {
        get => _farDistance;
        set => _farDistance = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(farDistance), value, $"The far distance of \"{gameObject.name}\" must be zero or more.");
    }

    /// <summary>Drawn past <see cref="farDistance"/>, in the same space as the mesh.</summary>
    public Mesh? farMesh { get; set; }

    public override bool TryGetDrawData(out Mesh mesh, out Matrix4x4 localToWorld)
    {
        _filter ??= GetComponent<MeshFilter>();
        mesh = _filter?.mesh!;
        localToWorld = transform.localToWorldMatrix;
        return mesh != null && material != null && mesh.indexCount > 0;
    }
}
