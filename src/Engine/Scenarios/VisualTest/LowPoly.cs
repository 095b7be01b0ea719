namespace Skyfling.Engine.Scenarios.VisualTest;

/// <summary>
/// Faceted props with as few triangles as they can look right with: the software rasteriser
/// of a test machine pays per triangle, and there are thousands of them.
/// </summary>
internal static class LowPoly
{
    /// <summary>A pine: a four-sided cone of foliage on a short trunk, about 3.4 m tall (7 triangles).</summary>
    public static Mesh Pine()
    {
        var buffer = new MeshBuffer(21, 21);
        AddPyramid(buffer, 0f, 1.1f, 0.2f, Color.FromHex("#6D4C41"), 3);
        AddPyramid(buffer, 0.6f, 2.8f, 1.1f, Color.white, 4);
        return buffer.ToMesh("Pine");
    }

    /// <summary>A rock: the upper half of a squashed octahedron, its base in the ground (4 triangles).</summary>
    public static Mesh Rock()
    {
        var buffer = new MeshBuffer(12, 12);
        AddPyramid(buffer, 0f, 0.7f, 0.7f, Color.white, 4);
        return buffer.ToMesh("Rock");
    }

    /// <summary>
    /// The sides (no base) of an upright pyramid with <paramref name="sides"/> faces. The faces
    /// share their corners, shaded smoothly like a cone: a third of the vertices of flat faces.
    /// </summary>
    private static void AddPyramid(MeshBuffer buffer, float baseY, float height, float radius, Color color, int sides)
    {
        int apex = buffer.AddVertex(new Vector3(0f, baseY + height, 0f), Vector3.UnitY, new Vector2(0.5f, 1f), color);
        int first = -1;
        for (int i = 0; i < sides; i++)
        {
            Vector3 corner = Corner(i, sides, radius, baseY);
            // A cone's surface normal: out from the axis, tilted up by the slope.
            var normal = Vector3.Normalize(new Vector3(corner.X * height / radius, radius, corner.Z * height / radius));
            int index = buffer.AddVertex(corner, normal, new Vector2((float)i / sides, 0f), color);
            if (i == 0) first = index;
        }
        for (int i = 0; i < sides; i++)
        {
            int a = first + i, b = first + (i + 1) % sides;
            // Corners go counter-clockwise seen from above, so (b, apex, a) is clockwise seen from outside.
            buffer.AddTriangle(b, apex, a);
        }
    }

    private static Vector3 Corner(int index, int sides, float radius, float y)
    {
        float angle = MathF.Tau * index / sides;
        return new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);
    }
}
