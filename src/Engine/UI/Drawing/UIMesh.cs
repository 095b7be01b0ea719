namespace Skyfling.Engine.UI.Drawing;

/// <summary>Puts local-space geometry of a graphic into the draw list in screen pixels.</summary>
internal static class UIMesh
{
    /// <summary>A quad over <paramref name="local"/>; <paramref name="uv"/> in the draw list's convention (v down).</summary>
    public static void AddQuad(UIDrawList list, Texture? texture, in GraphicDrawContext ctx, Rect local, Rect uv, Color color)
    {
        if (local.width <= 0f || local.height <= 0f) return;
        var m = ctx.Matrix;
        list.AddQuad(texture,
            UIMath.ToScreen(m, new Vector2(local.xMin, local.yMin)),
            UIMath.ToScreen(m, new Vector2(local.xMin, local.yMax)),
            UIMath.ToScreen(m, new Vector2(local.xMax, local.yMax)),
            UIMath.ToScreen(m, new Vector2(local.xMax, local.yMin)),
            uv, color, ctx.Clip);
    }

    /// <summary>
    /// A fan from <paramref name="center"/> through <paramref name="rim"/> points (local space),
    /// textured by mapping <paramref name="local"/> onto <paramref name="uv"/>.
    /// </summary>
    public static void AddFan(UIDrawList list, Texture? texture, in GraphicDrawContext ctx, Vector2 center, ReadOnlySpan<Vector2> rim,
        Rect local, Rect uv, Color color)
    {
        int triangles = rim.Length - 1;
        if (triangles <= 0) return;
        Span<UIVertex> vertices = stackalloc UIVertex[triangles * 3];
        var m = ctx.Matrix;
        var centerVertex = Vertex(m, center, local, uv, color);
        for (int i = 0; i < triangles; i++)
        {
            vertices[i * 3] = centerVertex;
            vertices[i * 3 + 1] = Vertex(m, rim[i], local, uv, color);
            vertices[i * 3 + 2] = Vertex(m, rim[i + 1], local, uv, color);
        }
        list.AddTriangles(texture, vertices, ctx.Clip);
    }

    /// <summary>The texture coordinate of a local point, <paramref name="local"/> spanning <paramref name="uv"/>.</summary>
    public static Vector2 UvAt(Rect local, Rect uv, Vector2 p)
    {
        float u = local.width > 0f ? (p.X - local.xMin) / local.width : 0f;
        float v = local.height > 0f ? (p.Y - local.yMin) / local.height : 0f;
        return new Vector2(uv.xMin + u * uv.width, uv.yMax - v * uv.height);
    }

    private static UIVertex Vertex(in Matrix4x4 m, Vector2 p, Rect local, Rect uv, Color color) =>
        new(UIMath.ToScreen(m, p), UvAt(local, uv, p), color);
}
