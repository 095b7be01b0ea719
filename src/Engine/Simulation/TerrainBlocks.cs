using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// A static height field's triangles in square blocks of cells, each put on the terrain's static
/// body only once something may reach it: a body about to move there, a ray crossing it, a
/// closest-point query near it. Blocks stay for as long as the body lives; a moved terrain starts
/// over. Every triangle shape is made up front, in the order the whole terrain would be built:
/// Jitter2 orients each contact pair and orders the solver by shape id, so the ids (not the
/// shapes in the tree) decide the simulation, and they stay the same as with every triangle in.
/// One mesh for the whole terrain keeps the edge smoothing's neighbours across block borders.
/// </summary>
internal sealed class TerrainBlocks
{
    /// <summary>
    /// Cells a block side: 10×10 cells are 200 triangles. Much smaller and a fast body's look-ahead
    /// crosses dozens of blocks each step; much larger and most of a loaded block is never touched.
    /// </summary>
    public const int BlockCells = 10;

    /// <summary>How far ahead a body finds its ground loaded, in seconds at its velocity as the step begins (s).</summary>
    private const float LookAhead = 0.5f;

    /// <summary>
    /// Room around a body beyond its look-ahead (m): covers a push within the step and the gap in
    /// which a pair that lost its contact is still together.
    /// </summary>
    private const float BodyMargin = 1f;

    /// <summary>Room around a ray or a distance (m): rounding in the move to the terrain's frame, far below a cell.</summary>
    private const float RoundingMargin = 0.05f;

    /// <summary>Part of a block by which a box near a border also takes the block beyond it.</summary>
    private const float BorderSlack = 1e-3f;

    private readonly Collider _collider;
    private readonly JitterBody _body;
    private readonly ColliderTriangle[] _triangles;
    // The triangles of block b are _members[_firstMember[b] .. _firstMember[b + 1]), in mesh order.
    private readonly int[] _firstMember;
    private readonly int[] _members;
    private readonly Vector3[] _blockMin;
    private readonly Vector3[] _blockMax;
    private readonly bool[] _loaded;
    private readonly int _blockColumns;
    private readonly int _blockRows;
    private readonly float _blockWidth;
    private readonly float _blockLength;
    private readonly Vector3 _min;
    private readonly Vector3 _max;

    /// <param name="cellWidth">Along the body's x, in its frame (m).</param>
    /// <param name="cellLength">Along the body's z, in its frame (m).</param>
    public TerrainBlocks(Collider collider, JitterBody body, TriangleMesh mesh, int cellColumns, int cellRows, float cellWidth, float cellLength)
    {
        _collider = collider;
        _body = body;
        _blockColumns = (cellColumns + BlockCells - 1) / BlockCells;
        _blockRows = (cellRows + BlockCells - 1) / BlockCells;
        _blockWidth = BlockCells * cellWidth;
        _blockLength = BlockCells * cellLength;
        int blockCount = _blockColumns * _blockRows;
        int count = mesh.Indices.Length;
        _triangles = new ColliderTriangle[count];
        var blockOf = new int[count];
        _firstMember = new int[blockCount + 1];
        _blockMin = new Vector3[blockCount];
        _blockMax = new Vector3[blockCount];
        Array.Fill(_blockMin, new Vector3(float.MaxValue));
        Array.Fill(_blockMax, new Vector3(float.MinValue));
        var vertices = mesh.Vertices;
        for (int i = 0; i < count; i++)
        {
            _triangles[i] = new ColliderTriangle(collider, mesh, i);
            var triangle = mesh.Indices[i];
            Vector3 a = vertices[triangle.IndexA].ToNumerics(), b = vertices[triangle.IndexB].ToNumerics(), c = vertices[triangle.IndexC].ToNumerics();
            // The centroid lies well inside its cell, so rounding never puts a triangle in the wrong block.
            var centroid = (a + b + c) / 3f;
            int column = Math.Clamp(CellOf(centroid.X, cellWidth), 0, cellColumns - 1) / BlockCells;
            int row = Math.Clamp(CellOf(centroid.Z, cellLength), 0, cellRows - 1) / BlockCells;
            int block = blockOf[i] = row * _blockColumns + column;
            _firstMember[block + 1]++;
            _blockMin[block] = Vector3.Min(_blockMin[block], Vector3.Min(a, Vector3.Min(b, c)));
            _blockMax[block] = Vector3.Max(_blockMax[block], Vector3.Max(a, Vector3.Max(b, c)));
        }
        for (int block = 0; block < blockCount; block++) _firstMember[block + 1] += _firstMember[block];
        _members = new int[count];
        var next = _firstMember[..blockCount];
        for (int i = 0; i < count; i++) _members[next[blockOf[i]]++] = i;
        _loaded = new bool[blockCount];
        // Room for every triangle up front (8 bytes each), in the collider's list and in Jitter2's
        // own list of the body's shapes: a block joining in flight then grows neither.
        collider.Shapes.EnsureCapacity(count);
        BodyShapeRoom.Reserve(body, count);
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
        for (int block = 0; block < blockCount; block++)
        {
            _min = Vector3.Min(_min, _blockMin[block]);
            _max = Vector3.Max(_max, _blockMax[block]);
        }
    }

    public Collider Collider => _collider;

    /// <summary>Every triangle, in the world or not, in mesh order.</summary>
    public IReadOnlyList<RigidBodyShape> Triangles => _triangles;

    public int LoadedTriangleCount { get; private set; }

    /// <summary>
    /// The world box a body may reach within the look-ahead, as centre and half size; false for a
    /// body without shapes.
    /// </summary>
    public static bool Reach(JitterBody body, out Vector3 center, out Vector3 halfSize)
    {
        center = halfSize = default;
        var shapes = body.Shapes;
        if (shapes.Count == 0) return false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var shape in shapes)
        {
            var box = shape.WorldBoundingBox;
            min = Vector3.Min(min, box.Min.ToNumerics());
            max = Vector3.Max(max, box.Max.ToNumerics());
        }
        // A sphere about the centre of mass holds the body however it turns; swept along the velocity.
        var position = body.Position.ToNumerics();
        var room = new Vector3(Vector3.Max(Vector3.Abs(min - position), Vector3.Abs(max - position)).Length() + BodyMargin);
        var ahead = position + body.Velocity.ToNumerics() * LookAhead;
        min = Vector3.Min(position, ahead) - room;
        max = Vector3.Max(position, ahead) + room;
        center = (min + max) * 0.5f;
        halfSize = (max - min) * 0.5f;
        return true;
    }

    /// <summary>Loads the blocks within <paramref name="distance"/> of a world point (infinity: all of them).</summary>
    public void LoadWithin(PhysicsWorld world, Vector3 point, float distance) =>
        LoadOverlapping(world, point, new Vector3(MathF.Min(distance + RoundingMargin, float.MaxValue)));

    /// <summary>Loads the block under (or nearest to) a world point.</summary>
    public void LoadUnder(PhysicsWorld world, Vector3 point)
    {
        var local = ToLocal(point);
        Span(local.X, local.X, _blockWidth, _blockColumns, out int column, out _);
        Span(local.Z, local.Z, _blockLength, _blockRows, out int row, out _);
        int block = row * _blockColumns + column;
        if (!_loaded[block]) Load(world, block);
    }

    /// <summary>Loads every block the ray crosses within <paramref name="maxDistance"/> (direction normalised).</summary>
    public void LoadAlong(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var from = ToLocal(origin);
        var along = Vector3.Transform(direction, Quaternion.Conjugate(_body.Orientation.ToNumerics()));
        var margin = new Vector3(RoundingMargin);
        float enter = 0f, leave = maxDistance;
        if (!Clip(from, along, _min - margin, _max + margin, ref enter, ref leave)) return;
        // Row by row of blocks: the part of the ray over a row names the columns it may cross there.
        float z0 = from.Z + along.Z * enter, z1 = from.Z + along.Z * leave;
        Span(MathF.Min(z0, z1), MathF.Max(z0, z1), _blockLength, _blockRows, out int firstRow, out int lastRow);
        for (int row = firstRow; row <= lastRow; row++)
        {
            float rowEnter = enter, rowLeave = leave;
            if (!ClipAxis(from.Z, along.Z, row * _blockLength - RoundingMargin, (row + 1) * _blockLength + RoundingMargin, ref rowEnter, ref rowLeave)) continue;
            float x0 = from.X + along.X * rowEnter, x1 = from.X + along.X * rowLeave;
            Span(MathF.Min(x0, x1) - RoundingMargin, MathF.Max(x0, x1) + RoundingMargin, _blockWidth, _blockColumns, out int firstColumn, out int lastColumn);
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                int block = row * _blockColumns + column;
                float blockEnter = enter, blockLeave = leave;
                if (!_loaded[block] && Clip(from, along, _blockMin[block] - margin, _blockMax[block] + margin, ref blockEnter, ref blockLeave)) Load(world, block);
            }
        }
    }

    /// <summary>Takes every loaded triangle off the body; the blocks load again as they are needed.</summary>
    public void Unload(PhysicsWorld world)
    {
        var shapes = _collider.Shapes;
        if (shapes.Count == 0) return;
        _body.RemoveShapes(shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in shapes) world.UnmapShape(shape);
        shapes.Clear();
        Array.Clear(_loaded);
        LoadedTriangleCount = 0;
    }

    /// <summary>Loads the blocks that overlap a world box given by its centre and half size.</summary>
    public void LoadOverlapping(PhysicsWorld world, Vector3 center, Vector3 halfSize)
    {
        // The world box seen from the terrain's frame, as a box in that frame around it.
        var toLocal = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_body.Orientation.ToNumerics()));
        var localCenter = ToLocal(center);
        var localHalf = new Vector3(
            MathF.Abs(toLocal.M11) * halfSize.X + MathF.Abs(toLocal.M21) * halfSize.Y + MathF.Abs(toLocal.M31) * halfSize.Z,
            MathF.Abs(toLocal.M12) * halfSize.X + MathF.Abs(toLocal.M22) * halfSize.Y + MathF.Abs(toLocal.M32) * halfSize.Z,
            MathF.Abs(toLocal.M13) * halfSize.X + MathF.Abs(toLocal.M23) * halfSize.Y + MathF.Abs(toLocal.M33) * halfSize.Z);
        var min = localCenter - localHalf;
        var max = localCenter + localHalf;
        if (!Overlaps(min, max, _min, _max)) return;
        Span(min.X, max.X, _blockWidth, _blockColumns, out int firstColumn, out int lastColumn);
        Span(min.Z, max.Z, _blockLength, _blockRows, out int firstRow, out int lastRow);
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                int block = row * _blockColumns + column;
                if (!_loaded[block] && Overlaps(min, max, _blockMin[block], _blockMax[block])) Load(world, block);
            }
        }
    }

    private void Load(PhysicsWorld world, int block)
    {
        _loaded[block] = true;
        var shapes = _collider.Shapes;
        for (int k = _firstMember[block]; k < _firstMember[block + 1]; k++)
        {
            var triangle = _triangles[_members[k]];
            _body.AddShape(triangle, MassInertiaUpdateMode.Preserve);
            shapes.Add(triangle);
            world.MapShape(triangle, _collider);
        }
        LoadedTriangleCount += _firstMember[block + 1] - _firstMember[block];
    }

    private Vector3 ToLocal(Vector3 point) =>
        Vector3.Transform(point - _body.Position.ToNumerics(), Quaternion.Conjugate(_body.Orientation.ToNumerics()));

    /// <summary>
    /// The blocks along one axis that [min, max] may touch. Block boxes are measured from their
    /// vertices and may reach a rounding past the nominal border, so a coordinate near a border
    /// takes the block beyond it too.
    /// </summary>
    private static void Span(float min, float max, float blockSize, int count, out int first, out int last)
    {
        if (!(blockSize > 0f))
        {
            first = 0;
            last = count - 1;
            return;
        }
        first = (int)Math.Clamp(MathF.Floor(min / blockSize - BorderSlack), 0f, count - 1);
        last = (int)Math.Clamp(MathF.Floor(max / blockSize + BorderSlack), 0f, count - 1);
    }

    private static int CellOf(float coordinate, float cellSize) =>
        cellSize > 0f ? (int)Math.Clamp(MathF.Floor(coordinate / cellSize), -1f, int.MaxValue / 2f) : 0;

    private static bool Overlaps(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    /// <summary>Narrows [enter, leave] to the part of the ray inside the box; false when none is.</summary>
    private static bool Clip(Vector3 from, Vector3 along, Vector3 min, Vector3 max, ref float enter, ref float leave) =>
        ClipAxis(from.X, along.X, min.X, max.X, ref enter, ref leave)
        && ClipAxis(from.Y, along.Y, min.Y, max.Y, ref enter, ref leave)
        && ClipAxis(from.Z, along.Z, min.Z, max.Z, ref enter, ref leave);

    private static bool ClipAxis(float from, float along, float min, float max, ref float enter, ref float leave)
    {
        if (MathF.Abs(along) < 1e-12f) return from >= min && from <= max && enter <= leave;
        float t0 = (min - from) / along, t1 = (max - from) / along;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        leave = MathF.Min(leave, t1);
        return enter <= leave;
    }
}
