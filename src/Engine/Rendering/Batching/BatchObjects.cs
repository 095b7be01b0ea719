namespace Skyfling.Engine.Rendering.Batching;

/// <summary>The scene objects that draw batched meshes: one child per mesh, at the parent's origin, marked static.</summary>
internal static class BatchObjects
{
    public static List<MeshRenderer> Spawn(IReadOnlyList<Mesh> meshes, Material material, int layer, Transform? parent)
    {
        var renderers = new List<MeshRenderer>(meshes.Count);
        foreach (var mesh in meshes)
        {
            var go = new GameObject(mesh.name, parent) { layer = layer };
            go.AddComponent<MeshFilter>().mesh = mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.material = material;
            renderer.isStatic = true;
            renderers.Add(renderer);
        }
        return renderers;
    }
}
