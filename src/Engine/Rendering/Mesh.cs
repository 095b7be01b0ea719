namespace Skyfling.Engine.Rendering;

/// <summary>
/// Triangles in the engine's left-handed space: a triangle is front-facing when its corners run
/// clockwise as seen by the viewer. The backend uploads the mesh on first use and again when
/// <see cref="Version"/> changes (dynamic meshes such as particles change it every frame).
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have: the backend draws with 16-bit indices.</summary>
    public const int MaxVertexCount = 65_000;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private Func<Mesh>? _recipe;
    private Action<MeshBuffer>? _refill;
    private bool _released;

    public string name { get; set; } = "";

    public Vector3[] vertices
    {
        get => Readable()._vertices;
        set => Replace(ref _vertices, value);
    }

    public Vector3[] normals
    {
        get => Readable()._normals;
        set => Replace(ref _normals, value);
    }

    /// <summary>Texture coordinates per vertex; empty when the mesh has none (an untextured mesh need not carry zeros).</summary>
    public Vector2[] uv
    {
        get => Readable()._uv;
        set => Replace(ref _uv, value);
    }

    /// <summary>Per-vertex colours, multiplied with the material colour; empty means white.</summary>
    public Color[] colors
    {
        get => Readable()._colors;
        set => Replace(ref _colors, value);
    }

    public int[] triangles
    {
        get => Readable()._triangles;
        set => Replace(ref _triangles, value);
    }

    /// <summary>
    /// Makes this still mesh's content again, as a new mesh with the same arrays: set by the makers
    /// of meshes that can be worked out again (the land's tiles), so the backend may keep only its
    /// GPU copy (<see cref="ReleaseArrays"/>) and the arrays come back when anything reads them.
    /// Giving the mesh new content forgets it.
    /// </summary>
    public Func<Mesh>? recipe
    {
        get => _recipe;
        set
        {
            Readable();
            _recipe = value;
            _refill = null;
        }
    }

    /// <summary>
    /// A recipe that writes the content into a cleared buffer instead of a new mesh (the land's
    /// tiles): an upload lends the mesh its own buffer's arrays for the while (<see cref="LendArrays"/>),
    /// so a tile that comes into view makes no garbage. New content forgets it as it does <see cref="recipe"/>.
    /// </summary>
    public Action<MeshBuffer>? refill
    {
        get => _refill;
        set
        {
            Readable();
            _refill = value;
            _recipe = value == null ? null : () => Refilled(value);
        }
    }

    /// <summary>The arrays were let go and are made again by <see cref="recipe"/> on the next read.</summary>
    internal bool arraysReleased => _released;

    /// <summary>How many of the vertices and indices are in use (dynamic meshes keep spare room).</summary>
    public int vertexCount { get; set; }

    public int indexCount { get; set; }

    public Vector3 boundsMin { get; private set; }

    public Vector3 boundsMax { get; private set; }

    public int Version { get; private set; }

    /// <summary>Takes whole arrays as the mesh's content and marks it changed.</summary>
    public void Set(Vector3[] positions, int[] indices, Vector3[]? normalsIn = null, Vector2[]? uvs = null, Color[]? vertexColors = null)
    {
        vertices = positions;
        triangles = indices;
        vertexCount = positions.Length;
        indexCount = indices.Length;
        uv = uvs ?? [];
        colors = vertexColors ?? [];
        if (normalsIn != null) normals = normalsIn;
        else RecalculateNormals();
        RecalculateBounds();
        MarkChanged();
    }

    public void MarkChanged()
    {
        Readable();
        _recipe = null;
        _refill = null;
        Version++;
    }

    /// <summary>
    /// Lets the arrays go when <see cref="recipe"/> can make them again (the land's makers call it
    /// once a tile is built, the backend once a mesh is on the GPU); counts, bounds and
    /// <see cref="Version"/> stay. Nothing happens without a recipe.
    /// </summary>
    public void ReleaseArrays()
    {
        lock (this)
        {
            if (_recipe == null || _released) return;
            _released = true;
            _vertices = [];
            _normals = [];
            _uv = [];
            _colors = [];
            _triangles = [];
        }
    }

    /// <summary>
    /// Gives a released mesh with a <see cref="refill"/> the content written into <paramref name="buffer"/>,
    /// arrays spare room and all, until the next <see cref="ReleaseArrays"/>, which the borrower calls
    /// before it uses the buffer again; false (nothing lent) otherwise.
    /// </summary>
    internal bool LendArrays(MeshBuffer buffer)
    {
        lock (this)
        {
            if (!_released || _refill == null) return false;
            buffer.Clear();
            _refill(buffer);
            Check(buffer.VertexCount, buffer.IndexCount);
            buffer.Lend(out _vertices, out _normals, out _uv, out _colors, out _triangles);
            _released = false;
            return true;
        }
    }

    private static Mesh Refilled(Action<MeshBuffer> refill)
    {
        var buffer = new MeshBuffer();
        refill(buffer);
        return buffer.ToMesh("");
    }

    private void Check(int madeVertices, int madeIndices)
    {
        if (madeVertices != vertexCount || madeIndices != indexCount)
            throw new InvalidOperationException($"The recipe of mesh \"{name}\" made {madeVertices} vertices and {madeIndices} indices instead of {vertexCount} and {indexCount}.");
    }

    private Mesh Readable()
    {
        if (_released) Restore();
        return this;
    }

    private void Restore()
    {
        lock (this)
        {
            if (!_released) return;
            var made = _recipe!();
            Check(made.vertexCount, made.indexCount);
            (_vertices, _normals, _uv, _colors, _triangles) = (made._vertices, made._normals, made._uv, made._colors, made._triangles);
            _released = false;
        }
    }

    /// <summary>New arrays are new content: the recipe no longer makes them.</summary>
    private void Replace<T>(ref T[] field, T[] value)
    {
        Readable();
        field = value;
        _recipe = null;
        _refill = null;
    }

    /// <summary>Area-weighted smooth normals from the triangles (clockwise front faces).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < indexCount; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // Left-handed, clockwise: (b − a) × (c − a) points toward the viewer.
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
    }

    public void RecalculateBounds()
    {
        if (vertexCount == 0)
        {
            boundsMin = boundsMax = Vector3.Zero;
            return;
        }
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertexCount; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        boundsMin = min;
        boundsMax = max;
    }
}
