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

    public string name { get; set; } = "";

    public Vector3[] vertices { get; set; } = [];

    public Vector3[] normals { get; set; } = [];

    /// <summary>Texture coordinates per vertex; empty when the mesh has none (an untextured mesh need not carry zeros).</summary>
    public Vector2[] uv { get; set; } = [];

    /// <summary>Per-vertex colours, multiplied with the material colour; empty means white.</summary>
    public Color[] colors { get; set; } = [];

    public int[] triangles { get; set; } = [];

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

    public void MarkChanged() => Version++;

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
