namespace Skyfling.Game.Content.World.Land;

/// <summary>
/// The land of one seed worked out once per process: the height grid, the terrain tiles, the
/// scenery plan and its combined meshes. The game scene is rebuilt for every run; reusing these
/// immutable meshes (and the still props' merged ones, <see cref="stillProps"/>) spares each load
/// their generation and the GPU their upload. It can be made ahead (<see cref="Prepare"/>): making
/// it reads only its own inputs.
/// </summary>
public sealed class GeneratedLand
{
    private static readonly Lock Gate = new();
    private static (int Seed, Lazy<GeneratedLand> Land)? _last;

    private GeneratedLand(int seed)
    {
        this.seed = seed;
        grid = TerrainGrid.Sample(WorldLayout.TerrainArea, WorldLayout.TerrainCell, GroundShape.Height);
        terrainTiles = grid.BuildMeshes(GroundBuilder.palette, TerrainTileCells);
        groundFields = GroundBuilder.ColliderFields(grid);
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
    private const float SceneryTileSize = 90f;

    /// <summary>Clouds are few and large, so their tiles are coarser.</summary>
    private const float CloudTileSize = 260f;

    /// <summary>Terrain cells a side of one drawn terrain tile (12 m cells: 144 m tiles).</summary>
    private const int TerrainTileCells = 12;

    /// <summary>Props further than this from the middle of the corridor are drawn with their cheaper far meshes.</summary>
    private const float FarPropX = 95f;

    /// <summary>
    /// Metres from the camera to the near side of a tile's bounding sphere past which the tile draws
    /// its far meshes: the tile's props are then at least this far, already thinned by the fog.
    /// </summary>
    public const float FarPropDistance = 50f;

    /// <summary>
    /// Each prop with its mesh for near the camera and its stand-in past <see cref="FarPropDistance"/>.
    /// Props far from the middle of the corridor are seen only from afar, so they are drawn far at any distance.
    /// </summary>
    private static IEnumerable<(Mesh, Mesh?, PropPose)> Props(SceneryPlan plan, bool isCloud)
    {
        foreach (var (name, mesh, poses) in plan.groups)
        {
            if (name.StartsWith("Clouds", StringComparison.Ordinal) != isCloud) continue;
            var far = PropMeshes.FarVersion(mesh);
            foreach (var pose in poses) yield return (MathF.Abs(pose.position.X) > FarPropX ? far ?? mesh : mesh, far, pose);
        }
    }

    public int seed { get; }

    public TerrainGrid grid { get; }

    public IReadOnlyList<Mesh> terrainTiles { get; }

    /// <summary>The height fields the ground's colliders are made from.</summary>
    public IReadOnlyList<GroundField> groundFields { get; }

    public SceneryPlan scenery { get; }

    /// <summary>The props and the clouds, each as near and far meshes merged per square tile (nearest the start first).</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<PropTile> Tiles)> sceneryMeshes { get; }

    /// <summary>
    /// The merged meshes of the still props built on this land (the deck, the track, the signs,
    /// the landmarks, the water), kept by the first build of the world for the ones after it.
    /// </summary>
    public StaticBatch stillProps { get; } = new();

    /// <summary>
    /// The models each stage of the world's build put together on this land, one record a stage,
    /// kept by the first build for the ones after it: the world's models read nothing but the land.
    /// </summary>
    public IReadOnlyList<ModelRecord> stageModels { get; } = [new(), new(), new(), new()];

    /// <summary>Starts making the land of <paramref name="seed"/> on a worker thread, unless it is made or being made.</summary>
    public static void Prepare(int seed) => MadeAhead.Start(Entry(seed));

    /// <summary>
    /// The land of <paramref name="seed"/>: kept from the last request with the same seed, waited
    /// for while a worker makes it, or made now.
    /// </summary>
    public static GeneratedLand For(int seed) => Entry(seed).Value;

    private static Lazy<GeneratedLand> Entry(int seed)
    {
        lock (Gate)
        {
            if (_last is { } last && last.Seed == seed) return last.Land;
            // A request while the worker makes it waits for the worker's land.
            var land = new Lazy<GeneratedLand>(() => new GeneratedLand(seed), LazyThreadSafetyMode.ExecutionAndPublication);
            _last = (seed, land);
            return land;
        }
    }
}
