/*
 * Builds the ground from one sampled grid: Build hangs its meshes as child tiles, then makes a
 * single collider from the same heights, so what is seen and what is hit agree.
 */
using Skyfling.Engine.Rendering;

namespace Content.World;

/// <summary>The land: faceted terrain tiles and one height-field collider over all of it, tagged "Ground" on the layer "Ground".</summary>
public static class GroundBuilder
{
    public const string GroundTag = "Ground";

    /// <summary>
    /// Evaluated once per facet, from its centre and normal, so a triangle has one flat colour.
    /// </summary>
    private static readonly TerrainPalette Palette = new()
    {
        sand = WorldColors.Sand,
        grass = WorldColors.Grass,
        highGrass = WorldColors.HighGrass,
        rock = WorldColors.Rock,
        sandLevel = 0.3f,
        shoreWidth = 0.4f,
        highLevel = 34f,
        rockSlope = 40f,
        rockBlend = 8f,
        variation = 0.07f,
    };

    /// <returns>The ground object (drawn tiles are its children).</returns>
    public static GameObject Build(TerrainGrid grid, WorldMaterials materials, Transform parent)
    {
        var ground = new GameObject("Ground", parent) { tag = GroundTag, layer = Layers.Ground };
        foreach (var mesh in grid.BuildMeshes(Palette))
        {
            // The vertices already hold world coordinates, hence the zero offset.
            var tile = LowPoly.Solid(mesh.name, mesh, materials.ground, ground.transform, Vector3.Zero);
            tile.tag = GroundTag;
            tile.layer = Layers.Ground;
        }

        var heights = grid.NormalizedHeights(out float lowest, out float range);
        var body = new GameObject("GroundCollider", ground.transform) { tag = GroundTag, layer = Layers.Ground };
        // Fractions start at 0, so the body sits at the lowest height; the area's y is world z.
        // With lowest -3 and range 40, height 7 is stored as 0.25 and returns as 0.25 * 40 - 3.
        body.transform.position = new Vector3(grid.area.x, lowest, grid.area.y);
        body.AddComponent<TerrainCollider>().SetHeights(heights, new Vector3(grid.area.width, range, grid.area.height));
        return ground;
    }
}
