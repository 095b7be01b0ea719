using Skyfling.Engine.Rendering;

namespace Content.World;

/// <summary>
/// The land of one seed worked out once per process: the height grid, the terrain tiles, the
/// scenery plan and its combined meshes. The game scene is rebuilt for every run; reusing these
/// immutable meshes spares each load their generation and the GPU their upload.
/// </summary>
public sealed class GeneratedLand
{
    private static GeneratedLand? _last;

    private GeneratedLand(int seed)
    {
        this.seed = seed;
        grid = TerrainGrid.Sample(WorldLayout.TerrainArea, WorldLayout.TerrainCell, GroundShape.Height);
        terrainTiles = grid.BuildMeshes(GroundBuilder.palette);
        scenery = SceneryLayout.Plan(grid, seed);
        sceneryMeshes = scenery.groups.Select(g => (g.Name, PropScatter.Build(g.Name, g.Mesh, g.Poses))).ToList();
    }

    public int seed { get; }

    public TerrainGrid grid { get; }

    public IReadOnlyList<Mesh> terrainTiles { get; }

    public SceneryPlan scenery { get; }

    /// <summary>Per scenery group, its combined meshes (nearest the start first).</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<Mesh> Meshes)> sceneryMeshes { get; }

    /// <summary>The land of <paramref name="seed"/>, made now or kept from the last build with the same seed.</summary>
    public static GeneratedLand For(int seed)
    {
        var last = _last;
        if (last != null && last.seed == seed) return last;
        return _last = new GeneratedLand(seed);
    }
}
