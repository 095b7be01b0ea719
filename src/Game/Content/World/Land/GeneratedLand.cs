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
        terrainTiles = grid.BuildMeshes(GroundBuilder.palette, TerrainTileCells);
        scenery = SceneryLayout.Plan(grid, seed);
        sceneryMeshes =
        [
            ("Props", PropScatter.BuildTiled("Props", Props(scenery, isCloud: false), SceneryTileSize)),
            ("Clouds", PropScatter.BuildTiled("Clouds", Props(scenery, isCloud: true), CloudTileSize)),
        ];
    }

    /// <summary>
    /// Metres a side of the square tiles the props are merged in: small enough that the camera's
    /// narrow view and far plane leave most tiles undrawn, large enough to keep the draw calls few.
    /// </summary>
    private const float SceneryTileSize = 130f;

    /// <summary>Clouds are few and large, so their tiles are coarser.</summary>
    private const float CloudTileSize = 260f;

    /// <summary>Terrain cells a side of one drawn terrain tile (12 m cells: 144 m tiles).</summary>
    private const int TerrainTileCells = 12;

    /// <summary>Props further than this from the middle of the corridor are drawn with their cheaper far meshes.</summary>
    private const float FarPropX = 95f;

    private static IEnumerable<(Mesh, PropPose)> Props(SceneryPlan plan, bool isCloud)
    {
        foreach (var (name, mesh, poses) in plan.groups)
        {
            if (name.StartsWith("Clouds", StringComparison.Ordinal) != isCloud) continue;
            var far = PropMeshes.FarVersion(mesh);
            foreach (var pose in poses) yield return (MathF.Abs(pose.position.X) > FarPropX ? far : mesh, pose);
        }
    }

    public int seed { get; }

    public TerrainGrid grid { get; }

    public IReadOnlyList<Mesh> terrainTiles { get; }

    public SceneryPlan scenery { get; }

    /// <summary>The props and the clouds, each as meshes merged per square tile (nearest the start first).</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<Mesh> Meshes)> sceneryMeshes { get; }

    /// <summary>The land of <paramref name="seed"/>, made now or kept from the last build with the same seed.</summary>
    public static GeneratedLand For(int seed)
    {
        var last = _last;
        if (last != null && last.seed == seed) return last;
        return _last = new GeneratedLand(seed);
    }
}
