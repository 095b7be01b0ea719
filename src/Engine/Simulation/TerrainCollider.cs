using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// A height field: a grid of heights over the object's local x–z plane, from its origin to
/// (size.x, size.z). heights[row, column] is the height at z = row·size.z/(rows − 1),
/// x = column·size.x/(columns − 1), as a fraction 0…1 of size.y. The surface is solid from above.
/// Without a body it joins the world in blocks, only where a body may touch it or a query reaches
/// it; it collides and is hit exactly as if all of it were in. On a body it is all in at once.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private TerrainBlocks? _blocks;

    public Vector3 size { get; private set; }

    public int rows { get; private set; }

    public int columns { get; private set; }

    /// <summary>Takes a copy of the heights.</summary>
    public void SetHeights(float[,] heights, Vector3 size)
    {
        ArgumentNullException.ThrowIfNull(heights);
        int rowCount = heights.GetLength(0), columnCount = heights.GetLength(1);
        if (rowCount < 2 || columnCount < 2) throw new ArgumentException($"Terrain on \"{gameObject.name}\" needs at least 2×2 heights, not {rowCount}×{columnCount}.", nameof(heights));
        if (!(size.X > 0f) || !(size.Z > 0f) || !(size.Y >= 0f) || !float.IsFinite(size.X + size.Y + size.Z))
            throw new ArgumentOutOfRangeException(nameof(size), size, $"Terrain on \"{gameObject.name}\" needs a positive width and length and a height of zero or more.");

        var vertices = new Vector3[rowCount * columnCount];
        for (int row = 0; row < rowCount; row++)
        {
            for (int column = 0; column < columnCount; column++)
            {
                float h = heights[row, column];
                if (!float.IsFinite(h)) throw new ArgumentException($"Terrain on \"{gameObject.name}\": height [{row}, {column}] is not finite.", nameof(heights));
                vertices[row * columnCount + column] = new Vector3(column * size.X / (columnCount - 1), h * size.Y, row * size.Z / (rowCount - 1));
            }
        }
        var triangles = new int[(rowCount - 1) * (columnCount - 1) * 6];
        int t = 0;
        for (int row = 0; row + 1 < rowCount; row++)
        {
            for (int column = 0; column + 1 < columnCount; column++)
            {
                int corner = row * columnCount + column;
                int nextRow = corner + columnCount;
                // Clockwise seen from above: (b − a) × (c − a) points up.
                triangles[t++] = corner;
                triangles[t++] = nextRow;
                triangles[t++] = corner + 1;
                triangles[t++] = corner + 1;
                triangles[t++] = nextRow;
                triangles[t++] = nextRow + 1;
            }
        }
        _vertices = vertices;
        _triangles = triangles;
        this.size = size;
        rows = rowCount;
        columns = columnCount;
        GeometryChanged();
    }

    /// <summary>Triangles in the physics world now: blocks join as bodies and queries reach them.</summary>
    public int LoadedTriangleCount => _blocks?.LoadedTriangleCount ?? Shapes.Count;

    internal override void BuildShapes(in ShapeFrame frame, Vector3 centerOfMass, List<RigidBodyShape> into) =>
        AddTriangles(into, frame, centerOfMass, _vertices, _triangles);

    private protected override bool MadeAheadWhenOff => false;

    private protected override IReadOnlyList<RigidBodyShape> BoundingShapes => _blocks?.Triangles ?? Shapes;

    private protected override void AddStaticShapes(PhysicsWorld world, JitterBody body, in ShapeFrame frame)
    {
        var mesh = BuildMesh(frame, Vector3.Zero, _vertices, _triangles);
        if (mesh == null) return;
        _blocks = new TerrainBlocks(this, body, mesh, columns - 1, rows - 1,
            size.X / (columns - 1) * frame.Scale.X, size.Z / (rows - 1) * frame.Scale.Z);
        world.AddTerrainBlocks(_blocks);
    }

    private protected override void StaticBodyMoved(PhysicsWorld world) => _blocks?.Unload(world);

    private protected override void ShapesGone(PhysicsWorld world)
    {
        if (_blocks == null) return;
        world.RemoveTerrainBlocks(_blocks);
        _blocks = null;
    }

    private protected override void PrepareClosestPoint(PhysicsWorld world, Vector3 position)
    {
        if (_blocks == null) return;
        _blocks.LoadUnder(world, position);
        // No triangle nearer than the nearest loaded one lies beyond that distance.
        if (Nearest(position, out _, out float reach)) _blocks.LoadWithin(world, position, reach);
    }
}
