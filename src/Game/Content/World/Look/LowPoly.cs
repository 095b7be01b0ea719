namespace Skyfling.Game.Content.World.Look;

/// <summary>
/// The faceted look of the game's models: meshes put together from primitives, then split so every
/// triangle has its own corners and its face normal (flat shading under per-vertex light).
/// </summary>
public static class LowPoly
{
    private static readonly Mesh UnitBox = MeshBuilder.Box(1f);

    /// <summary>A primitive placed in a model: scaled, turned by Euler angles (degrees), moved, and tinted.</summary>
    public static MeshPart Part(Mesh mesh, Vector3 position, Vector3 euler, Vector3 scale, Color color) =>
        MeshPart.At(mesh, position, Quaternion.Euler(euler), scale, color);

    public static MeshPart Part(Mesh mesh, Vector3 position, Color color) => Part(mesh, position, Vector3.Zero, Vector3.One, color);

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="position"/>, turned by Euler angles (degrees).</summary>
    public static MeshPart Cube(Vector3 size, Vector3 position, Color color, Vector3 euler = default) =>
        MeshPart.At(UnitBox, position, Quaternion.Euler(euler), size, color);

    /// <summary>A square beam of <paramref name="thickness"/> from one point to another.</summary>
    public static MeshPart Rod(Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        return MeshPart.At(UnitBox, (from + to) * 0.5f, Quaternion.LookRotation(Vector3.Normalize(along)), new Vector3(thickness, thickness, along.Length()), color);
    }

    // Per thread: content is also made on workers while a design runs on the main thread.
    [ThreadStatic] private static ModelRecord? _reusing;

    /// <summary>The parts as one flat-shaded mesh (taken from the record of the design under way, if any).</summary>
    public static Mesh Model(string name, params IEnumerable<MeshPart> parts) =>
        _reusing?.Take(name, parts, Make) ?? Make(name, parts);

    /// <summary>The parts as one mesh, their normals kept (taken from the record of the design under way, if any).</summary>
    public static Mesh Combined(string name, params IEnumerable<MeshPart> parts) =>
        _reusing?.Take(name, parts, MeshBuilder.Combine) ?? MeshBuilder.Combine(name, parts);

    private static Mesh Make(string name, IEnumerable<MeshPart> parts) => Facet(MeshBuilder.Combine(name, parts));

    /// <summary>
    /// Until the scope ends, the models asked for on this thread come from <paramref name="record"/>
    /// when an earlier pass of the same design made them; for designs that always make the same models.
    /// The record is held for the scope: a design may be made on a worker and on the main thread at once.
    /// </summary>
    public static ReuseScope Reuse(ModelRecord record)
    {
        Monitor.Enter(record);
        record.Begin();
        var outer = _reusing;
        _reusing = record;
        return new ReuseScope(record, outer);
    }

    public readonly struct ReuseScope(ModelRecord record, ModelRecord? outer) : IDisposable
    {
        public void Dispose()
        {
            _reusing = outer;
            Monitor.Exit(record);
        }
    }

    /// <summary>
    /// A copy in which every triangle has three corners of its own, its face normal and the mean of
    /// its corners' colours, so light and colour change at every edge.
    /// </summary>
    public static Mesh Facet(Mesh mesh)
    {
        int triangles = mesh.indexCount / 3;
        var positions = new Vector3[triangles * 3];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var colors = new Color[positions.Length];
        var source = mesh.triangles;
        bool hasUvs = mesh.uv.Length >= mesh.vertexCount;
        bool hasColors = mesh.colors.Length >= mesh.vertexCount && mesh.vertexCount > 0;
        var indices = new int[positions.Length];
        for (int t = 0; t < triangles; t++)
        {
            int a = source[3 * t], b = source[3 * t + 1], c = source[3 * t + 2];
            Vector3 pa = mesh.vertices[a], pb = mesh.vertices[b], pc = mesh.vertices[c];
            // Clockwise corners in a left-handed frame: this cross product points out of the front.
            var cross = Vector3.Cross(pb - pa, pc - pa);
            var normal = cross.LengthSquared() > 1e-20f ? Vector3.Normalize(cross) : Vector3.UnitY;
            var color = hasColors ? Mean(mesh.colors[a], mesh.colors[b], mesh.colors[c]) : Color.white;
            Span<int> corners = [a, b, c];
            for (int k = 0; k < 3; k++)
            {
                int i = 3 * t + k;
                positions[i] = mesh.vertices[corners[k]];
                normals[i] = normal;
                uvs[i] = hasUvs ? mesh.uv[corners[k]] : Vector2.Zero;
                colors[i] = color;
                indices[i] = i;
            }
        }
        var faceted = new Mesh { name = mesh.name };
        faceted.Set(positions, indices, normals, uvs, hasColors ? colors : null);
        return faceted;
    }

    /// <summary>
    /// A copy without the faces that look straight up or down: a trunk standing in the ground with
    /// its top inside the crown never shows them, and each costs the renderer as much as one that shows.
    /// </summary>
    public static Mesh Sides(Mesh mesh)
    {
        var kept = new List<int>(mesh.indexCount);
        for (int t = 0; t + 2 < mesh.indexCount; t += 3)
        {
            int a = mesh.triangles[t], b = mesh.triangles[t + 1], c = mesh.triangles[t + 2];
            var cross = Vector3.Cross(mesh.vertices[b] - mesh.vertices[a], mesh.vertices[c] - mesh.vertices[a]);
            if (MathF.Abs(cross.Y) >= 0.99f * cross.Length()) continue;
            kept.AddRange([a, b, c]);
        }
        var sides = new Mesh { name = mesh.name };
        sides.Set(mesh.vertices, [.. kept], mesh.normals, mesh.uv, mesh.colors.Length > 0 ? mesh.colors : null);
        return sides;
    }

    /// <summary>An object drawing <paramref name="mesh"/> with <paramref name="material"/> at a local position under <paramref name="parent"/>.</summary>
    public static GameObject Solid(string name, Mesh mesh, Material material, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
        return go;
    }

    /// <summary>An empty object at a local position and rotation under <paramref name="parent"/>.</summary>
    public static GameObject Empty(string name, Transform? parent, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var go = new GameObject(name, parent);
        go.transform.SetLocalPositionAndRotation(localPosition, localRotation ?? Quaternion.Identity);
        return go;
    }

    private static Color Mean(Color a, Color b, Color c) =>
        new((a.r + b.r + c.r) / 3f, (a.g + b.g + c.g) / 3f, (a.b + b.b + c.b) / 3f, (a.a + b.a + c.a) / 3f);
}
