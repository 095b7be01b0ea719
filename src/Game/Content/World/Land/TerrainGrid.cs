namespace Skyfling.Game.Content.World.Land;

/// <summary>
/// Ground heights sampled on a square grid, <c>heights[row, column]</c> with rows along z and
/// columns along x, as <see cref="TerrainCollider"/> takes them. Each cell is split into two
/// triangles along the same diagonal the collider uses, so the drawn facets and the collider are
/// the same surface and <see cref="HeightAt"/> is exact for both.
/// </summary>
public sealed class TerrainGrid
{
    private readonly float[,] _heights;

    private TerrainGrid(Rect area, float cell, float[,] heights)
    {
        this.area = area;
        this.cell = cell;
        _heights = heights;
    }

    public Rect area { get; }

    public float cell { get; }

    public int rows => _heights.GetLength(0) - 1;

    public int columns => _heights.GetLength(1) - 1;

    /// <summary>Samples <paramref name="height"/> (world x, z → y) at every grid corner over <paramref name="area"/>.</summary>
    public static TerrainGrid Sample(Rect area, float cell, Func<float, float, float> height)
    {
        int columns = (int)MathF.Round(area.width / cell), rows = (int)MathF.Round(area.height / cell);
        var heights = new float[rows + 1, columns + 1];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++) heights[row, column] = height(area.x + column * cell, area.y + row * cell);
        }
        return new TerrainGrid(area, cell, heights);
    }

    /// <summary>The height of the faceted surface at world x and z (clamped to the grid's edge).</summary>
    public float HeightAt(float x, float z)
    {
        float fx = Mathf.Clamp((x - area.x) / cell, 0f, columns - 1e-4f);
        float fz = Mathf.Clamp((z - area.y) / cell, 0f, rows - 1e-4f);
        int column = (int)fx, row = (int)fz;
        float u = fx - column, v = fz - row;
        float h00 = _heights[row, column], h10 = _heights[row, column + 1];
        float h01 = _heights[row + 1, column], h11 = _heights[row + 1, column + 1];
        return u + v <= 1f
            ? h00 + (h10 - h00) * u + (h01 - h00) * v
            : h11 + (h01 - h11) * (1f - u) + (h10 - h11) * (1f - v);
    }

    /// <summary>Degrees from level of the facet at world x and z.</summary>
    public float SlopeAt(float x, float z)
    {
        float step = cell * 0.25f;
        float dx = (HeightAt(x + step, z) - HeightAt(x - step, z)) / (2f * step);
        float dz = (HeightAt(x, z + step) - HeightAt(x, z - step)) / (2f * step);
        return MathF.Atan(MathF.Sqrt(dx * dx + dz * dz)) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// The surface as flat-shaded meshes in world space, square tiles of
    /// <paramref name="tileCells"/> cells a side (smaller at the far edges) so the renderer can
    /// skip the tiles out of view; each coloured per facet by <paramref name="palette"/>.
    /// </summary>
    public List<Mesh> BuildMeshes(TerrainPalette palette, int tileCells)
    {
        // Six corners a cell: a tile must stay within one mesh's vertex limit.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tileCells);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(tileCells * tileCells * 6, Mesh.MaxVertexCount, nameof(tileCells));
        var meshes = new List<Mesh>();
        for (int row = 0; row < rows; row += tileCells)
        {
            for (int column = 0; column < columns; column += tileCells)
            {
                (int firstRow, int endRow, int firstColumn, int endColumn, int number) = (row, Math.Min(rows, row + tileCells), column, Math.Min(columns, column + tileCells), meshes.Count + 1);
                var tile = BuildTile(firstRow, endRow, firstColumn, endColumn, palette, number);
                // The grid lays the tile out again when it goes up: only its GPU copy is kept.
                tile.refill = buffer => WriteTile(buffer, firstRow, endRow, firstColumn, endColumn, palette);
                tile.ReleaseArrays();
                meshes.Add(tile);
            }
        }
        return meshes;
    }

    /// <summary>The collider's form of the grid: heights as fractions 0…1 of the range from the lowest to the highest.</summary>
    public float[,] NormalizedHeights(out float lowest, out float range)
    {
        lowest = float.MaxValue;
        float highest = float.MinValue;
        foreach (float h in _heights)
        {
            lowest = MathF.Min(lowest, h);
            highest = MathF.Max(highest, h);
        }
        range = MathF.Max(highest - lowest, 1e-3f);
        var normalized = new float[rows + 1, columns + 1];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++) normalized[row, column] = (_heights[row, column] - lowest) / range;
        }
        return normalized;
    }

    private Mesh BuildTile(int firstRow, int endRow, int firstColumn, int endColumn, TerrainPalette palette, int number)
    {
        int corners = (endRow - firstRow) * (endColumn - firstColumn) * 6;
        var buffer = new MeshBuffer(corners, corners);
        WriteTile(buffer, firstRow, endRow, firstColumn, endColumn, palette);
        return buffer.ToMesh($"Terrain {number}");
    }

    /// <summary>A tile's facets, three corners each carrying the facet's normal and colour.</summary>
    private void WriteTile(MeshBuffer buffer, int firstRow, int endRow, int firstColumn, int endColumn, TerrainPalette palette)
    {
        for (int row = firstRow; row < endRow; row++)
        {
            for (int column = firstColumn; column < endColumn; column++)
            {
                Vector3 p00 = Corner(row, column), p10 = Corner(row, column + 1);
                Vector3 p01 = Corner(row + 1, column), p11 = Corner(row + 1, column + 1);
                AddFacet(p00, p01, p10);
                AddFacet(p10, p01, p11);
            }
        }

        void AddFacet(Vector3 a, Vector3 b, Vector3 c)
        {
            // Clockwise seen from above, so this cross product points up.
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var color = palette.Evaluate((a + b + c) / 3f, normal);
            buffer.AddTriangle(Add(a), Add(b), Add(c));

            int Add(Vector3 corner) => buffer.AddVertex(corner, normal, new Vector2((corner.X - area.x) / area.width, (corner.Z - area.y) / area.height), color);
        }
    }

    private Vector3 Corner(int row, int column) => new(area.x + column * cell, _heights[row, column], area.y + row * cell);
}
