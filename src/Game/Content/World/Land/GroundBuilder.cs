namespace Skyfling.Game.Content.World.Land;

/// <summary>The land: faceted terrain tiles and one height-field collider over all of it, tagged "Ground" on the layer "Ground".</summary>
public static class GroundBuilder
{
    public const string GroundTag = "Ground";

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

    /// <summary>Half the width of the fine collider along the corridor, which matches the drawn facets exactly.</summary>
    public const float FineColliderHalfWidth = 108f;

    /// <summary>The coarse colliders of the hills reach this far out; beyond, the mountains are scenery.</summary>
    public const float CoarseColliderReach = 420f;

    /// <summary>Where the coarse colliders begin, overlapping the fine one so nothing falls between them.</summary>
    private const float CoarseColliderStart = 84f;

    /// <summary>
    /// The hills collide at twice the cell size: the plane seldom goes there, and every triangle
    /// of a height field costs the physics time in every step.
    /// </summary>
    private const float CoarseCell = 2f * WorldLayout.TerrainCell;

    /// <summary>No plane flies behind the deck or past the end of the track, so the colliders stop there.</summary>
    private const float ColliderStartZ = -48f;
    /// <summary>A little past the course's end, in whole coarse cells (1632 m: 68 of them), so the coarse samples fall on the drawn grid.</summary>
    private const float ColliderLength = WorldLayout.GameEndZ + 84f - ColliderStartZ;

    /// <summary>A floor under everything, so whatever gets past the land (far out, under a mountain) still lands on "Ground".</summary>
    private const float SafetyFloorDepth = 12f;

    /// <returns>The ground object (drawn tiles are its children).</returns>
    public static GameObject Build(TerrainGrid grid, IReadOnlyList<Mesh> tiles, IReadOnlyList<GroundField> fields, WorldMaterials materials, Transform parent)
    {
        var ground = new GameObject("Ground", parent) { tag = GroundTag, layer = GameLayers.Ground };
        foreach (var mesh in tiles)
        {
            var tile = LowPoly.Solid(mesh.name, mesh, materials.ground, ground.transform, Vector3.Zero);
            tile.tag = GroundTag;
            tile.layer = GameLayers.Ground;
            tile.GetComponent<MeshRenderer>()!.isStatic = true;
        }

        foreach (var field in fields) AddCollider(field, ground.transform);

        var area = grid.area;
        var floor = LowPoly.Empty("GroundSafetyFloor", ground.transform, new Vector3(area.x + area.width / 2f, GroundShape.RiverBed - SafetyFloorDepth, area.y + area.height / 2f));
        floor.tag = GroundTag;
        floor.layer = GameLayers.Ground;
        floor.AddComponent<BoxCollider>().size = new Vector3(area.width, 2f, area.height);
        return ground;
    }

    /// <summary>The colours of the land by height and slope.</summary>
    public static TerrainPalette palette => Palette;

    /// <summary>
    /// The height fields the ground collides with: a fine one along the corridor, matching the drawn
    /// facets, and coarse ones over the hills on either side. Sampling them is the slow part of the
    /// ground, so the land does it once (<see cref="GeneratedLand"/>) for every build of the world.
    /// </summary>
    public static IReadOnlyList<GroundField> ColliderFields(TerrainGrid grid)
    {
        float fineLength = ColliderLength - grid.cell;
        float coarseWidth = CoarseColliderReach - CoarseColliderStart;
        return
        [
            Field("GroundCollider", new Rect(-FineColliderHalfWidth, ColliderStartZ, 2f * FineColliderHalfWidth, fineLength), grid.cell),
            Field("GroundCollider Left", new Rect(-CoarseColliderReach, ColliderStartZ, coarseWidth, ColliderLength), CoarseCell),
            Field("GroundCollider Right", new Rect(CoarseColliderStart, ColliderStartZ, coarseWidth, ColliderLength), CoarseCell),
        ];
    }

    /// <summary>A height field over <paramref name="area"/> sampled from the land's shape every <paramref name="cell"/> metres.</summary>
    private static GroundField Field(string name, Rect area, float cell)
    {
        var grid = TerrainGrid.Sample(area, cell, GroundShape.Height);
        var heights = grid.NormalizedHeights(out float lowest, out float range);
        return new GroundField(name, grid.area, heights, lowest, range);
    }

    private static void AddCollider(GroundField field, Transform parent)
    {
        var body = new GameObject(field.Name, parent) { tag = GroundTag, layer = GameLayers.Ground };
        body.transform.position = new Vector3(field.Area.x, field.Lowest, field.Area.y);
        body.AddComponent<TerrainCollider>().SetHeights(field.Heights, new Vector3(field.Area.width, field.Range, field.Area.height));
    }
}
