namespace Skyfling.Engine.Tests.Simulation;

/// <summary>
/// A hilly 80 m × 80 m height field of 2 m cells (4 × 4 blocks of 20 m), flat at y = 3 for
/// z &lt; 24 m, either as a <see cref="TerrainCollider"/> that joins the world in blocks or as a
/// <see cref="MeshCollider"/> of the very same triangles, all in the world at once: the
/// reference a block-loaded terrain must match bit for bit.
/// </summary>
internal static class TerrainFixture
{
    public const int Cells = 40;
    public const float Length = 80f;
    public const float Height = 6f;
    public const float FlatTop = 3f;
    public const float FlatUntilZ = 24f;
    public const float BlockSize = 20f;
    public const int TriangleCount = Cells * Cells * 2;
    public const int BlockTriangles = 200;

    public static readonly Vector3 Size = new(Length, Height, Length);

    public static float[,] Heights()
    {
        var heights = new float[Cells + 1, Cells + 1];
        for (int row = 0; row <= Cells; row++)
        {
            for (int column = 0; column <= Cells; column++)
            {
                float z = row * Length / Cells;
                heights[row, column] = z < FlatUntilZ ? 0.5f : 0.5f + 0.3f * MathF.Sin(column * 0.35f) * MathF.Cos(row * 0.27f) + 0.004f * (row - 12);
            }
        }
        return heights;
    }

    /// <summary>"Land" on the layer Ground: a terrain in blocks, or (reference) a mesh collider of its triangles.</summary>
    public static Collider Land(PhysicsScene scene, bool reference, Vector3 position = default, Quaternion? rotation = null, Vector3? scale = null)
    {
        Collider land = null!;
        scene.Harness.Create("Land", go =>
        {
            go.layer = PhysicsScene.GroundLayer;
            go.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
            go.transform.localScale = scale ?? Vector3.One;
            if (reference)
            {
                var mesh = go.AddComponent<MeshCollider>();
                Triangles(Heights(), Size, out var vertices, out var triangles);
                mesh.SetTriangles(vertices, triangles);
                land = mesh;
            }
            else
            {
                var terrain = go.AddComponent<TerrainCollider>();
                terrain.SetHeights(Heights(), Size);
                land = terrain;
            }
        });
        return land;
    }

    /// <summary>The height field's triangles, laid out as a terrain lays them out.</summary>
    private static void Triangles(float[,] heights, Vector3 size, out Vector3[] vertices, out int[] triangles)
    {
        int rows = heights.GetLength(0), columns = heights.GetLength(1);
        vertices = new Vector3[rows * columns];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
                vertices[row * columns + column] = new Vector3(column * size.X / (columns - 1), heights[row, column] * size.Y, row * size.Z / (rows - 1));
        }
        triangles = new int[(rows - 1) * (columns - 1) * 6];
        int t = 0;
        for (int row = 0; row + 1 < rows; row++)
        {
            for (int column = 0; column + 1 < columns; column++)
            {
                int corner = row * columns + column, nextRow = corner + columns;
                foreach (int index in (ReadOnlySpan<int>)[corner, nextRow, corner + 1, corner + 1, nextRow, nextRow + 1]) triangles[t++] = index;
            }
        }
    }
}
