namespace Skyfling.Engine.Rendering.Batching;

/// <summary>What a kept <see cref="StaticBatch"/> knows of one prop it merged, to tell it from another.</summary>
internal readonly struct BatchSource(Material material, int layer, Mesh mesh, in Matrix4x4 place)
{
    private readonly string _material = material.name;
    private readonly int _layer = layer;
    private readonly int _vertexCount = mesh.vertexCount;
    private readonly int _indexCount = mesh.indexCount;
    private readonly Vector3 _boundsMin = mesh.boundsMin;
    private readonly Vector3 _boundsMax = mesh.boundsMax;
    private readonly Matrix4x4 _place = place;

    // Plain comparisons rather than a record's generic ones: the first reload compiles nothing for them.
    public bool Same(in BatchSource other) =>
        _material == other._material && _layer == other._layer && _vertexCount == other._vertexCount && _indexCount == other._indexCount
        && _boundsMin == other._boundsMin && _boundsMax == other._boundsMax && _place == other._place;
}
