namespace Skyfling.Engine.Rendering.Meshes;

/// <summary>
/// Growable vertex and index arrays that builders write into. Static builders copy them out
/// trimmed (<see cref="ToMesh"/>); dynamic renderers clear and refill them every frame and hand
/// the same arrays to their mesh (<see cref="Publish"/>), so a steady frame allocates nothing.
/// </summary>
public sealed class MeshBuffer
{
    private Vector3[] _positions;
    private Vector3[] _normals;
    private Vector2[] _uvs;
    private Color[] _colors;
    private int[] _indices;
    private bool _tinted;
    private bool _mapped;

    public MeshBuffer(int vertexCapacity = 64, int indexCapacity = 96)
    {
        _positions = new Vector3[Math.Max(1, vertexCapacity)];
        _normals = new Vector3[_positions.Length];
        _uvs = new Vector2[_positions.Length];
        _colors = new Color[_positions.Length];
        _indices = new int[Math.Max(3, indexCapacity)];
    }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        _tinted = false;
        _mapped = false;
    }

    /// <summary>Grows the arrays so that many more vertices and indices fit without another resize.</summary>
    public void Reserve(int moreVertices, int moreIndices)
    {
        int vertices = VertexCount + moreVertices;
        if (vertices > _positions.Length)
        {
            int size = Math.Max(vertices, _positions.Length * 2);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _normals, size);
            Array.Resize(ref _uvs, size);
            Array.Resize(ref _colors, size);
        }
        int indices = IndexCount + moreIndices;
        if (indices > _indices.Length) Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        Reserve(1, 0);
        int i = VertexCount++;
        _positions[i] = position;
        _normals[i] = normal;
        _uvs[i] = uv;
        _colors[i] = color;
        if (color != Color.white) _tinted = true;
        if (uv != Vector2.Zero) _mapped = true;
        return i;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color.white);

    /// <summary>Corners clockwise as seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Reserve(0, 3);
        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
    }

    /// <summary>Corners clockwise as seen from the front: bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>
    /// Copies a mesh in, moved by <paramref name="transform"/> (row-vector, like
    /// <see cref="Transform.localToWorldMatrix"/>) and with its colours multiplied by <paramref name="tint"/>.
    /// Normals follow the inverse transpose; a mirroring transform flips the winding so faces stay front.
    /// </summary>
    public void Append(Mesh mesh, in Matrix4x4 transform, Color tint)
    {
        int vertexCount = mesh.vertexCount, indexCount = mesh.indexCount;
        Reserve(vertexCount, indexCount);
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool hasNormals = mesh.normals.Length >= vertexCount;
        bool hasUvs = mesh.uv.Length >= vertexCount;
        bool hasColors = mesh.colors.Length >= vertexCount && vertexCount > 0;
        int start = VertexCount;
        for (int i = 0; i < vertexCount; i++)
        {
            Vector3 n = hasNormals ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            Color c = hasColors ? mesh.colors[i] * tint : tint;
            AddVertex(Vector3.Transform(mesh.vertices[i], transform), n, hasUvs ? mesh.uv[i] : Vector2.Zero, c);
        }
        bool mirrored = transform.GetDeterminant() < 0f;
        var source = mesh.triangles;
        for (int i = 0; i + 2 < indexCount; i += 3)
        {
            if (mirrored) AddTriangle(start + source[i], start + source[i + 2], start + source[i + 1]);
            else AddTriangle(start + source[i], start + source[i + 1], start + source[i + 2]);
        }
    }

    /// <summary>
    /// A new mesh holding exactly what was written; colours only when some vertex is not white,
    /// texture coordinates only when some vertex has them (the scenery's have none: 13 MB of zeros).
    /// </summary>
    public Mesh ToMesh(string name)
    {
        if (VertexCount > Mesh.MaxVertexCount)
            throw new InvalidOperationException($"Mesh \"{name}\" has {VertexCount} vertices; the renderer takes at most {Mesh.MaxVertexCount} per mesh.");
        var mesh = new Mesh { name = name };
        mesh.Set(_positions[..VertexCount], _indices[..IndexCount], _normals[..VertexCount], _mapped ? _uvs[..VertexCount] : null, _tinted ? _colors[..VertexCount] : null);
        return mesh;
    }

    /// <summary>The arrays as they are, spare room and all, for a mesh to borrow (<see cref="Mesh.LendArrays"/>).</summary>
    internal void Lend(out Vector3[] positions, out Vector3[] normals, out Vector2[] uvs, out Color[] colors, out int[] indices) =>
        (positions, normals, uvs, colors, indices) = (_positions, _normals, _uvs, _colors, _indices);

    /// <summary>Hands the arrays, spare room and all, to a dynamic mesh and marks it changed.</summary>
    public void Publish(Mesh mesh)
    {
        mesh.vertices = _positions;
        mesh.normals = _normals;
        mesh.uv = _uvs;
        mesh.colors = _colors;
        mesh.triangles = _indices;
        mesh.vertexCount = VertexCount;
        mesh.indexCount = IndexCount;
        mesh.RecalculateBounds();
        mesh.MarkChanged();
    }
}
