using Skyfling.Engine.Rendering;

namespace Content.World;

/// <summary>The scenery of a plan as a few combined meshes per kind, nearest the start first so the far ones can be culled.</summary>
internal static class SceneryBuilder
{
    public static GameObject Build(SceneryPlan plan, WorldMaterials materials, Transform parent)
    {
        var root = new GameObject("Scenery", parent);
        foreach (var (name, mesh, poses) in plan.groups)
        {
            var material = name.StartsWith("Clouds", StringComparison.Ordinal) ? materials.clouds : materials.painted;
            PropScatter.Spawn(name, mesh, material, poses, root.transform);
        }
        return root;
    }
}
