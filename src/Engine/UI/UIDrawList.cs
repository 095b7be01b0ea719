/*
 * Collects a frame's UI drawing into one growing vertex array and an ordered command list. Quads
 * and loose triangles are copied into the array and then go through AddTrianglesCommand, which
 * either lengthens the last command or starts a new one; texts only add a command. Clear begins
 * the next frame by resetting the count and the list, while the array stays as large as it has
 * grown.
 */
namespace Skyfling.Engine.UI;

/// <summary>
/// The UI of one frame as triangles and texts in back-to-front order, built by the canvases and
/// drawn by the backend over the 3D world. Reused frame after frame without allocating.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] _vertices = new UIVertex[4096];
    private readonly List<UIDrawCommand> _commands = new(256);

    /// <summary>
    /// Covers only the filled part. Reserve may replace the array, so take the span after the last
    /// add; one taken earlier keeps viewing the old array.
    /// </summary>
    public ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public int VertexCount { get; private set; }

    public IReadOnlyList<UIDrawCommand> Commands => _commands;

    public void Clear()
    {
        VertexCount = 0;
        _commands.Clear();
    }

    /// <summary>Adds a quad from its corners in order bottom-left, top-left, top-right, bottom-right; <paramref name="uv"/> spans the texture (v down).</summary>
    public void AddQuad(Texture? texture, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Rect uv, Color color, Rect? clip = null)
    {
        Reserve(6);
        // v runs down while y runs up, so the bottom corners take yMax.
        var uvBl = new Vector2(uv.xMin, uv.yMax);
        var uvTl = new Vector2(uv.xMin, uv.yMin);
        var uvTr = new Vector2(uv.xMax, uv.yMin);
        var uvBr = new Vector2(uv.xMax, uv.yMax);
        int first = VertexCount;
        // Two clockwise triangles, bl-tl-tr and bl-tr-br. Vertices are not indexed, so the corners
        // on the shared diagonal are stored twice.
        _vertices[VertexCount++] = new UIVertex(bl, uvBl, color);
        _vertices[VertexCount++] = new UIVertex(tl, uvTl, color);
        _vertices[VertexCount++] = new UIVertex(tr, uvTr, color);
        _vertices[VertexCount++] = new UIVertex(bl, uvBl, color);
        _vertices[VertexCount++] = new UIVertex(tr, uvTr, color);
        _vertices[VertexCount++] = new UIVertex(br, uvBr, color);
        AddTrianglesCommand(texture, first, 6, clip);
    }

    /// <summary>Adds triangles (a multiple of three vertices).</summary>
    public void AddTriangles(Texture? texture, ReadOnlySpan<UIVertex> vertices, Rect? clip = null)
    {
        if (vertices.Length % 3 != 0) throw new ArgumentException("Triangles need a multiple of three vertices.", nameof(vertices));
        Reserve(vertices.Length);
        int first = VertexCount;
        vertices.CopyTo(_vertices.AsSpan(VertexCount));
        VertexCount += vertices.Length;
        AddTrianglesCommand(texture, first, vertices.Length, clip);
    }

    public void AddText(string text, Font? font, float sizePixels, Rect rect, TextAnchor alignment, Color color,
        bool wrap = false, float outlineWidth = 0f, Color outlineColor = default, Rect? clip = null)
    {
        // A text in last place also stops later triangles from merging with those before it, which
        // keeps them drawn over the text.
        _commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Text,
            Text = text,
            Font = font,
            FontSize = sizePixels,
            Rect = rect,
            Alignment = alignment,
            Color = color,
            Wrap = wrap,
            OutlineWidth = outlineWidth,
            OutlineColor = outlineColor,
            HasClip = clip.HasValue,
            Clip = clip ?? default,
        });
    }

    private void AddTrianglesCommand(Texture? texture, int first, int count, Rect? clip)
    {
        // Consecutive triangles with the same texture and clip share one command (one draw call).
        if (_commands.Count > 0)
        {
            // The command is a struct, so this is a copy that has to be written back. Two quads
            // with the same texture and clip end as one command with FirstVertex 0 and VertexCount
            // 12.
            var last = _commands[^1];
            if (last.Kind == UIDrawKind.Triangles && last.Texture == texture && last.HasClip == clip.HasValue
                && (!clip.HasValue || last.Clip == clip.Value) && last.FirstVertex + last.VertexCount == first)
            {
                last.VertexCount += count;
                _commands[^1] = last;
                return;
            }
        }
        _commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Triangles,
            Texture = texture,
            FirstVertex = first,
            VertexCount = count,
            Color = Color.white,
            HasClip = clip.HasValue,
            Clip = clip ?? default,
        });
    }

    private void Reserve(int more)
    {
        if (VertexCount + more <= _vertices.Length) return;
        // Doubling keeps regrowth rare, and the larger value covers a big batch: with 4096 stored,
        // 6 more give 8192, but 10000 more give 14096.
        Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + more));
    }
}
