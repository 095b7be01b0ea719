using EngineMesh = Skyfling.Engine.Rendering.Mesh;

namespace Skyfling.Backend.Raylib.Gpu;

/// <summary>
/// A faceted mesh (every triangle's corners agree on normal and colour) laid out for flat
/// programs: corners at the same place with the same texture coordinate become one vertex, and
/// each triangle ends on a vertex of its own that carries its normal and colour (OpenGL takes a
/// flat value from the last corner). A software driver shades each vertex once, so a faceted
/// mesh, three corners a triangle, costs about a third as much to shade and looks the same.
/// Buffers are kept between meshes: welding allocates nothing once they have grown.
/// </summary>
internal sealed class FacetWeld
{
    private int[] _slots;
    private int[] _weldOf;
    private int[] _positionFrom;
    private int[] _faceFrom;
    private bool[] _owned;
    private int[] _indices;
    private int _indexCount;

    /// <param name="room">
    /// Corners the buffers hold from the start: a mesh up to that size, the first of its size to
    /// come into view, is welded without growing them (which made up to about 100 KB in its frame).
    /// </param>
    public FacetWeld(int room = 256)
    {
        room = Math.Max(room, 1);
        _slots = new int[SlotsFor(room, 1024)];
        _weldOf = new int[room];
        _positionFrom = new int[room];
        _faceFrom = new int[room];
        _owned = new bool[room];
        _indices = new int[room];
    }

    /// <summary>Vertices of the welded layout.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Per welded vertex, the mesh vertex whose position and texture coordinate it has.</summary>
    public ReadOnlySpan<int> PositionFrom => _positionFrom.AsSpan(0, VertexCount);

    /// <summary>Per welded vertex, the mesh vertex whose normal and colour it carries (those of the triangle ending on it).</summary>
    public ReadOnlySpan<int> FaceFrom => _faceFrom.AsSpan(0, VertexCount);

    /// <summary>Triangles over the welded vertices, in OpenGL's winding (the engine's reversed), each ending on its own vertex.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>
    /// Welds the first <paramref name="indexCount"/> indices of <paramref name="mesh"/>; false, and
    /// nothing to use, when a triangle's corners differ in normal or colour (the mesh is smooth) or
    /// when welding would save no vertex.
    /// </summary>
    public bool TryWeld(EngineMesh mesh, int indexCount)
    {
        var triangles = mesh.triangles.AsSpan(0, indexCount - indexCount % 3);
        if (triangles.Length == 0 || !IsFaceted(mesh, triangles)) return false;
        int count = mesh.vertexCount;
        Grow(ref _weldOf, count);
        Grow(ref _indices, triangles.Length);
        int capacity = SlotsFor(count, _slots.Length);
        if (capacity != _slots.Length) _slots = new int[capacity];
        Array.Fill(_slots, -1);

        VertexCount = 0;
        Array.Fill(_weldOf, -1, 0, count);
        foreach (int corner in triangles)
        {
            if (_weldOf[corner] < 0) _weldOf[corner] = Find(mesh, corner);
        }

        for (int t = 0; t < triangles.Length; t += 3)
        {
            // OpenGL's order is the engine's reversed: a, c, b.
            int a = _weldOf[triangles[t]], b = _weldOf[triangles[t + 2]], c = _weldOf[triangles[t + 1]];
            // End the triangle on a corner no other triangle ends on; turning it round keeps its winding.
            if (_owned[c])
            {
                if (!_owned[a]) (a, b, c) = (b, c, a);
                else if (!_owned[b]) (a, b, c) = (c, a, b);
                else c = Add(_positionFrom[c]);
            }
            _owned[c] = true;
            _faceFrom[c] = triangles[t];
            _indices[t] = a;
            _indices[t + 1] = b;
            _indices[t + 2] = c;
        }
        _indexCount = triangles.Length;
        return VertexCount < count;
    }

    /// <summary>Every triangle's three corners have the same normal and the same colour.</summary>
    private static bool IsFaceted(EngineMesh mesh, ReadOnlySpan<int> triangles)
    {
        var normals = mesh.normals;
        var colors = mesh.colors;
        bool hasNormals = normals.Length >= mesh.vertexCount, hasColors = colors.Length >= mesh.vertexCount;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if (hasNormals && (normals[a] != normals[b] || normals[a] != normals[c])) return false;
            if (hasColors && (colors[a] != colors[b] || colors[a] != colors[c])) return false;
        }
        return true;
    }

    /// <summary>The welded vertex at mesh vertex <paramref name="corner"/>'s place and texture coordinate, made when there is none.</summary>
    private int Find(EngineMesh mesh, int corner)
    {
        int mask = _slots.Length - 1;
        for (int slot = Hash(mesh, corner) & mask; ; slot = (slot + 1) & mask)
        {
            int weld = _slots[slot];
            if (weld < 0)
            {
                weld = Add(corner);
                _slots[slot] = weld;
                return weld;
            }
            if (Same(mesh, _positionFrom[weld], corner)) return weld;
        }
    }

    private int Add(int positionFrom)
    {
        int weld = VertexCount++;
        Grow(ref _positionFrom, VertexCount);
        Grow(ref _faceFrom, VertexCount);
        Grow(ref _owned, VertexCount);
        _positionFrom[weld] = positionFrom;
        _faceFrom[weld] = positionFrom;
        _owned[weld] = false;
        return weld;
    }

    private static bool Same(EngineMesh mesh, int a, int b) => mesh.vertices[a] == mesh.vertices[b] && Uv(mesh, a) == Uv(mesh, b);

    private static Vector2 Uv(EngineMesh mesh, int i) => i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero;

    private static int Hash(EngineMesh mesh, int i)
    {
        Vector3 p = mesh.vertices[i];
        Vector2 uv = Uv(mesh, i);
        // Equal values hash alike whatever the sign of a zero.
        uint h = Bits(p.X) * 73856093u ^ Bits(p.Y) * 19349663u ^ Bits(p.Z) * 83492791u ^ Bits(uv.X) * 2654435761u ^ Bits(uv.Y) * 40503u;
        return (int)(h ^ (h >> 15));
    }

    private static uint Bits(float value) => value == 0f ? 0u : BitConverter.SingleToUInt32Bits(value);

    /// <summary>Hash slots for <paramref name="count"/> corners: a power of two at least twice as many, never fewer than <paramref name="least"/>.</summary>
    private static int SlotsFor(int count, int least)
    {
        int capacity = least;
        while (capacity < 2 * count) capacity *= 2;
        return capacity;
    }

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size) Array.Resize(ref array, Math.Max(size, array.Length * 2));
    }
}
