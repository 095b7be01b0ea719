using Raylib_cs;

namespace Skyfling.Backend.Raylib.UI;

/// <summary>
/// Draws the canvases' draw list over the world: textured triangles and texts in list order,
/// each with its clip rectangle as a scissor. The list is in pixels from the bottom left, y up;
/// raylib draws from the top left, y down.
/// </summary>
internal sealed class UIRenderer(GpuTextureCache textures, TextRenderer text)
{
    /// <summary>Triangles submitted per batch check (a multiple of three).</summary>
    private const int VerticesPerChunk = 3 * 512;

    private readonly UIDrawList _list = new();
    private bool _scissor;
    private Rect _scissorRect;

    public void Draw(int screenHeight, int frame, ref RenderStats stats)
    {
        CanvasSystem.BuildDrawList(_list);
        var commands = _list.Commands;
        if (commands.Count == 0) return;
        // Mirroring y flips the winding, and UI quads face the viewer whichever way they turn.
        Rlgl.DisableBackfaceCulling();
        var vertices = _list.Vertices;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            SetClip(command.HasClip, command.Clip, screenHeight);
            if (command.Kind == UIDrawKind.Triangles)
            {
                DrawTriangles(vertices.Slice(command.FirstVertex, command.VertexCount), textures.Get(command.Texture, frame), screenHeight);
                stats.Add(1, command.VertexCount / 3);
            }
            else if (command.Text is { Length: > 0 } content)
            {
                var box = new Rect(command.Rect.x, screenHeight - command.Rect.yMax, command.Rect.width, command.Rect.height);
                text.Draw(content, command.Font, command.FontSize, box, command.Alignment, command.Color, command.Wrap,
                    command.OutlineWidth, command.OutlineColor, ref stats);
            }
        }
        SetClip(false, default, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawTriangles(ReadOnlySpan<UIVertex> vertices, uint texture, int screenHeight)
    {
        for (int start = 0; start < vertices.Length; start += VerticesPerChunk)
        {
            var chunk = vertices.Slice(start, Math.Min(VerticesPerChunk, vertices.Length - start));
            ImmediateBatch.Begin(DrawMode.Triangles, texture, chunk.Length);
            foreach (ref readonly var v in chunk)
            {
                var c = ColorConvert.ToRaylib(v.color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
                Rlgl.Vertex2f(v.position.X, screenHeight - v.position.Y);
            }
            ImmediateBatch.End();
        }
    }

    private void SetClip(bool enabled, Rect clip, int screenHeight)
    {
        if (enabled == _scissor && (!enabled || clip == _scissorRect)) return;
        _scissor = enabled;
        _scissorRect = clip;
        if (!enabled)
        {
            RaylibApi.EndScissorMode();
            return;
        }
        int x = (int)MathF.Floor(clip.xMin), right = (int)MathF.Ceiling(clip.xMax);
        int top = (int)MathF.Floor(screenHeight - clip.yMax), bottom = (int)MathF.Ceiling(screenHeight - clip.yMin);
        RaylibApi.BeginScissorMode(x, top, Math.Max(right - x, 0), Math.Max(bottom - top, 0));
    }
}
