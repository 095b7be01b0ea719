namespace Skyfling.Engine.Rendering.Effects;

/// <summary>A flat strip through world points, turned about its own line to face the viewer (trails and lines).</summary>
internal static class RibbonBuilder
{
    /// <summary>
    /// Writes the strip into <paramref name="buffer"/>: two vertices per point, u along the strip
    /// from the first point (0) to the last (1), v across it.
    /// </summary>
    public static void Write(MeshBuffer buffer, in BillboardView view, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors)
    {
        int n = points.Length;
        if (n < 2) return;
        buffer.Reserve(n * 2, (n - 1) * 6);
        Vector3 side = view.up;
        int start = buffer.VertexCount;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = points[i];
            Vector3 tangent = points[Math.Min(i + 1, n - 1)] - points[Math.Max(i - 1, 0)];
            Vector3 toViewer = view.TowardViewer(p);
            Vector3 across = Vector3.Cross(tangent, toViewer);
            // A strip seen end-on has no good side; keep the last one rather than collapse it.
            if (across.LengthSquared() > 1e-12f) side = Vector3.Normalize(across);
            Vector3 half = side * (widths[i] * 0.5f);
            float u = (float)i / (n - 1);
            buffer.AddVertex(p - half, toViewer, new Vector2(u, 0f), colors[i]);
            buffer.AddVertex(p + half, toViewer, new Vector2(u, 1f), colors[i]);
        }
        for (int i = 0; i + 1 < n; i++)
        {
            int a = start + i * 2;
            // Along the strip to the viewer's right, "side" points up the view: corners run clockwise.
            buffer.AddQuad(a, a + 1, a + 3, a + 2);
        }
    }
}
