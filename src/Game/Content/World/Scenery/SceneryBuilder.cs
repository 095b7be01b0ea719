namespace Skyfling.Game.Content.World.Scenery;

/// <summary>The scenery as combined meshes, one or a few per square tile, so the tiles out of view or past the fog are not drawn and the far ones draw their cheaper stand-ins.</summary>
internal static class SceneryBuilder
{
    public static void Build(GeneratedLand land, WorldMaterials materials, Transform parent)
    {
        var root = new GameObject("Scenery", parent);
        foreach (var (name, tiles) in land.sceneryMeshes)
        {
            var material = name.StartsWith("Clouds", StringComparison.Ordinal) ? materials.clouds : materials.painted;
            var group = new GameObject(name, root.transform);
            foreach (var tile in tiles)
            {
                var renderer = LowPoly.Solid(tile.near.name, tile.near, material, group.transform, Vector3.Zero).GetComponent<MeshRenderer>()!;
                renderer.farMesh = tile.far;
                renderer.farDistance = GeneratedLand.FarPropDistance;
                renderer.isStatic = true;
            }
        }
    }
}
