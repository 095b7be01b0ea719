namespace Skyfling.Engine.Rendering.Meshes;

/// <summary>
/// Primitive meshes with normals and UVs, clockwise front faces (left-handed), each centred on
/// its origin; terrain from a height function or grid; combining and moving meshes. Sizes in
/// metres; every mesh stays within <see cref="Mesh.MaxVertexCount"/>.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box with hard edges: 24 vertices, 12 triangles.</summary>
    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var buffer = new MeshBuffer(24, 36);
        Vector3 half = size * 0.5f;
        AddFace(buffer, Vector3.UnitX, Vector3.UnitY, half);
        AddFace(buffer, -Vector3.UnitX, Vector3.UnitY, half);
        AddFace(buffer, Vector3.UnitY, Vector3.UnitZ, half);
        AddFace(buffer, -Vector3.UnitY, -Vector3.UnitZ, half);
        AddFace(buffer, Vector3.UnitZ, Vector3.UnitY, half);
        AddFace(buffer, -Vector3.UnitZ, Vector3.UnitY, half);
        return buffer.ToMesh("Box");
    }

    public static Mesh Box(float size) => Box(new Vector3(size));

    /// <summary>A flat grid in the xz plane facing up: (subdivisions + 1)² vertices, 2·subdivisions² triangles.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1) => Plane(width, depth, subdivisions, subdivisions);

    /// <summary>A flat grid in the xz plane facing up, <paramref name="cellsX"/> cells across the width and <paramref name="cellsZ"/> along the depth.</summary>
    public static Mesh Plane(float width, float depth, int cellsX, int cellsZ)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        RequireGrid(cellsX, cellsZ, nameof(cellsX));
        var area = new Rect(-width / 2f, -depth / 2f, width, depth);
        var buffer = new MeshBuffer((cellsX + 1) * (cellsZ + 1), cellsX * cellsZ * 6);
        AddGrid(buffer, area, cellsX, cellsZ, static (_, _) => 0f, static (_, _) => Vector3.UnitY, null);
        return buffer.ToMesh("Plane");
    }

    /// <summary>A UV sphere: <paramref name="segments"/> around, half as many rings from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        RequireSegments(segments);
        int rings = Math.Max(2, segments / 2);
        var profile = new List<ProfilePoint>(rings + 1);
        AddArc(profile, radius, 0f, 0f, MathF.PI, rings, 0f, 1f);
        return Revolve("Sphere", profile, segments);
    }

    /// <summary>A capsule along y; <paramref name="height"/> includes both round ends (never less than the diameter).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireSegments(segments);
        float straight = MathF.Max(0f, height - 2f * radius);
        float total = straight + 2f * radius;
        int capRings = Math.Max(2, segments / 4);
        float vSplit = radius / total;
        var profile = new List<ProfilePoint>(2 * capRings + 2);
        AddArc(profile, radius, straight / 2f, 0f, MathF.PI / 2f, capRings, 1f - vSplit, 1f);
        AddArc(profile, radius, -straight / 2f, MathF.PI / 2f, MathF.PI, capRings, 0f, vSplit);
        return Revolve("Capsule", profile, segments);
    }

    /// <summary>A cylinder along y with flat caps and hard rims.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireSegments(segments);
        float top = height / 2f;
        var up = new Vector2(0f, 1f);
        var side = new Vector2(1f, 0f);
        var down = new Vector2(0f, -1f);
        ProfilePoint[] profile =
        [
            new(0f, top, up, 1f), new(radius, top, up, 1f),
            new(radius, top, side, 1f), new(radius, -top, side, 0f),
            new(radius, -top, down, 0f), new(0f, -top, down, 0f),
        ];
        return Revolve("Cylinder", profile, segments);
    }

    /// <summary>A cone along y, tip up, with a flat base; centred halfway up.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireSegments(segments);
        float top = height / 2f;
        var side = Vector2.Normalize(new Vector2(height, radius));
        var down = new Vector2(0f, -1f);
        ProfilePoint[] profile =
        [
            new(0f, top, side, 1f), new(radius, -top, side, 0f),
            new(radius, -top, down, 0f), new(0f, -top, down, 0f),
        ];
        return Revolve("Cone", profile, segments);
    }

    /// <summary>
    /// Ground over <paramref name="area"/> (x from <c>area.x</c>, z from <c>area.y</c>) sampled from a
    /// height function of world x and z on a grid of <paramref name="resolution"/> cells a side.
    /// Normals look one cell past the edges, so tiles over neighbouring areas meet without a seam.
    /// </summary>
    public static Mesh Terrain(Func<float, float, float> heightAt, Rect area, int resolution, TerrainPalette? palette = null)
    {
        RequirePositive(area.width, nameof(area));
        RequirePositive(area.height, nameof(area));
        RequireGrid(resolution, resolution, nameof(resolution));
        float dx = area.width / resolution, dz = area.height / resolution;
        return Terrain(area, resolution, resolution, (i, j) => heightAt(area.x + i * dx, area.y + j * dz), palette);
    }

    /// <summary>Ground over <paramref name="area"/> from a grid of heights, <c>heights[x, z]</c>, corners included.</summary>
    public static Mesh Terrain(float[,] heights, Rect area, TerrainPalette? palette = null)
    {
        RequirePositive(area.width, nameof(area));
        RequirePositive(area.height, nameof(area));
        int cellsX = heights.GetLength(0) - 1, cellsZ = heights.GetLength(1) - 1;
        RequireGrid(cellsX, cellsZ, nameof(heights));
        return Terrain(area, cellsX, cellsZ, (i, j) => heights[Math.Clamp(i, 0, cellsX), Math.Clamp(j, 0, cellsZ)], palette);
    }

    /// <summary>One mesh of many placed parts (each part's vertex colours times its tint).</summary>
    public static Mesh Combine(string name, IEnumerable<MeshPart> parts)
    {
        var buffer = new MeshBuffer();
        foreach (var part in parts) buffer.Append(part.mesh, part.transform, part.tint);
        return buffer.ToMesh(name);
    }

    /// <summary>A copy of <paramref name="mesh"/> moved by a row-vector transform.</summary>
    public static Mesh Transformed(Mesh mesh, Matrix4x4 transform) => Combine(mesh.name, [new MeshPart(mesh, transform)]);

    /// <summary>A copy of <paramref name="mesh"/> with every vertex colour multiplied by <paramref name="tint"/>.</summary>
    public static Mesh Tinted(Mesh mesh, Color tint) => Combine(mesh.name, [new MeshPart(mesh, Matrix4x4.Identity, tint)]);

    private static Mesh Terrain(Rect area, int cellsX, int cellsZ, Func<int, int, float> heightAtIndex, TerrainPalette? palette)
    {
        float dx = area.width / cellsX, dz = area.height / cellsZ;
        Vector3 NormalAt(int i, int j)
        {
            // y = h(x, z) has the normal (−∂h/∂x, 1, −∂h/∂z).
            float slopeX = (heightAtIndex(i + 1, j) - heightAtIndex(i - 1, j)) / (2f * dx);
            float slopeZ = (heightAtIndex(i, j + 1) - heightAtIndex(i, j - 1)) / (2f * dz);
            return Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
        }
        var buffer = new MeshBuffer((cellsX + 1) * (cellsZ + 1), cellsX * cellsZ * 6);
        AddGrid(buffer, area, cellsX, cellsZ, heightAtIndex, NormalAt, palette);
        return buffer.ToMesh("Terrain");
    }

    /// <summary>A grid over the area, x along i and z along j, each cell two triangles facing up.</summary>
    private static void AddGrid(MeshBuffer buffer, Rect area, int cellsX, int cellsZ, Func<int, int, float> height, Func<int, int, Vector3> normal, TerrainPalette? palette)
    {
        for (int j = 0; j <= cellsZ; j++)
        {
            for (int i = 0; i <= cellsX; i++)
            {
                float u = (float)i / cellsX, v = (float)j / cellsZ;
                var position = new Vector3(area.x + u * area.width, height(i, j), area.y + v * area.height);
                Vector3 n = normal(i, j);
                Color color = palette?.Evaluate(position, n) ?? Color.white;
                buffer.AddVertex(position, n, new Vector2(u, v), color);
            }
        }
        int row = cellsX + 1;
        for (int j = 0; j < cellsZ; j++)
        {
            for (int i = 0; i < cellsX; i++)
            {
                int near = j * row + i, far = near + row;
                // Seen from above x runs right and z up the view.
                buffer.AddQuad(near, far, far + 1, near + 1);
            }
        }
    }

    /// <summary>One box face: four corners clockwise as seen from outside.</summary>
    private static void AddFace(MeshBuffer buffer, Vector3 normal, Vector3 up, Vector3 half)
    {
        // The viewer looks along −normal; in a left-handed frame its right is up × forward.
        Vector3 right = Vector3.Cross(up, -normal);
        Vector3 center = normal * Vector3.Dot(Vector3.Abs(normal), half);
        Vector3 r = right * Vector3.Dot(Vector3.Abs(right), half);
        Vector3 u = up * Vector3.Dot(Vector3.Abs(up), half);
        int bl = buffer.AddVertex(center - r - u, normal, new Vector2(0f, 0f));
        int tl = buffer.AddVertex(center - r + u, normal, new Vector2(0f, 1f));
        int tr = buffer.AddVertex(center + r + u, normal, new Vector2(1f, 1f));
        int br = buffer.AddVertex(center + r - u, normal, new Vector2(1f, 0f));
        buffer.AddQuad(bl, tl, tr, br);
    }

    /// <summary>Profile points along an arc of polar angle (0 = straight up) about a centre on the axis.</summary>
    private static void AddArc(List<ProfilePoint> profile, float radius, float centerY, float fromAngle, float toAngle, int steps, float vBottom, float vTop)
    {
        for (int k = 0; k <= steps; k++)
        {
            float t = (float)k / steps;
            float phi = fromAngle + (toAngle - fromAngle) * t;
            var n = new Vector2(MathF.Sin(phi), MathF.Cos(phi));
            // Exact zeros at the poles, so they close with single triangles.
            if ((k == 0 && fromAngle == 0f) || (k == steps && toAngle == MathF.PI)) n.X = 0f;
            profile.Add(new ProfilePoint(radius * n.X, centerY + radius * n.Y, n, vTop + (vBottom - vTop) * t));
        }
    }

    /// <summary>
    /// Turns a profile (top to bottom, radius and height with the outward normal in that plane) about y.
    /// Points at radius 0 are poles closed by single triangles; two points at the same place make a hard edge.
    /// </summary>
    private static Mesh Revolve(string name, IReadOnlyList<ProfilePoint> profile, int segments)
    {
        var buffer = new MeshBuffer(profile.Count * (segments + 1), profile.Count * segments * 6);
        foreach (var p in profile)
        {
            for (int s = 0; s <= segments; s++)
            {
                float theta = s * 2f * MathF.PI / segments;
                float sin = s == segments ? 0f : MathF.Sin(theta), cos = s == segments ? 1f : MathF.Cos(theta);
                var position = new Vector3(p.radius * sin, p.y, p.radius * cos);
                var normal = new Vector3(p.normal.X * sin, p.normal.Y, p.normal.X * cos);
                // The angle grows to the viewer's left, so u runs the other way to keep textures unmirrored.
                buffer.AddVertex(position, normal, new Vector2(1f - (float)s / segments, p.v));
            }
        }
        int ring = segments + 1;
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            ProfilePoint upper = profile[k], lower = profile[k + 1];
            if (upper.radius == lower.radius && upper.y == lower.y) continue;
            for (int s = 0; s < segments; s++)
            {
                int topLeft = k * ring + s + 1, topRight = k * ring + s;
                int bottomLeft = topLeft + ring, bottomRight = topRight + ring;
                if (upper.radius > 0f) buffer.AddTriangle(bottomLeft, topLeft, topRight);
                if (lower.radius > 0f) buffer.AddTriangle(bottomLeft, topRight, bottomRight);
            }
        }
        return buffer.ToMesh(name);
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "Mesh sizes must be positive.");
    }

    private static void RequireSegments(int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round mesh needs at least 3 segments.");
    }

    private static void RequireGrid(int cellsX, int cellsZ, string name)
    {
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(name, $"{cellsX}×{cellsZ}", "A grid needs at least one cell each way.");
        long vertices = (long)(cellsX + 1) * (cellsZ + 1);
        if (vertices > Mesh.MaxVertexCount)
            throw new ArgumentOutOfRangeException(name, $"{cellsX}×{cellsZ}", $"A grid of {vertices} vertices is over the {Mesh.MaxVertexCount} one mesh may hold; build it in tiles.");
    }

    private readonly record struct ProfilePoint(float radius, float y, Vector2 normal, float v);
}
