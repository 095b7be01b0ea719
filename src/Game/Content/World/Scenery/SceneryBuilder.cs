using Skyfling.Engine.Rendering;

namespace Content.World;

/// <summary>The scenery as a few combined meshes per kind, nearest the start first so the far ones can be culled.</summary>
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
