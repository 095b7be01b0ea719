using Skyfling.Engine.Rendering;

namespace Content.World;

/// <summary>The scenery as combined meshes, one or a few per square tile, so the tiles out of view or past the fog are not drawn.</summary>
internal static class SceneryBuilder
{
    public static void Build(GeneratedLand land, WorldMaterials materials, Transform parent)
    {
        var root = new GameObject("Scenery", parent);
        foreach (var (name, meshes) in land.sceneryMeshes)
        {
            var material = name.StartsWith("Clouds", StringComparison.Ordinal) ? materials.clouds : materials.painted;
            var group = new GameObject(name, root.transform);
            foreach (var mesh in meshes) LowPoly.Solid(mesh.name, mesh, material, group.transform, Vector3.Zero);
        }
    }
}
