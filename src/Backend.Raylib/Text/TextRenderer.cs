using System.Text;
using Raylib_cs;
using Color = Skyfling.Engine.Maths.Color;
using EngineFont = Skyfling.Engine.Rendering.Font;

namespace Skyfling.Backend.Raylib.Text;

/// <summary>
/// Lays text out in a box and draws it as glyph quads through raylib's batch, the outline first
/// (the text stamped four times around itself, diagonally) and the fill over it. Coordinates are screen pixels from the
/// top left, as raylib draws.
/// </summary>
internal sealed class TextRenderer(FontLibrary fonts)
{
    private static readonly Vector2[] OutlineDirections = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private readonly TextLayout _layout = new();

    public FontLibrary Fonts { get; } = fonts;

    public void Draw(ReadOnlySpan<char> text, EngineFont? font, float size, Rect box, TextAnchor alignment, Color color,
        bool wrap, float outlineWidth, Color outlineColor, ref RenderStats stats)
    {
        if (text.IsEmpty || size <= 0f) return;
        var atlas = Fonts.Get(font, size);
        _layout.Build(text, atlas, size, wrap ? MathF.Max(box.width, 0f) : float.PositiveInfinity);
        int row = (int)alignment / 3, column = (int)alignment % 3;
        float blockHeight = _layout.Height(size);
        float top = row switch
        {
            0 => box.y,
            1 => box.y + (box.height - blockHeight) * 0.5f,
            _ => box.y + box.height - blockHeight,
        };

        int glyphs = 0;
        if (outlineWidth > 0f && outlineColor.a > 0f)
        {
            foreach (var direction in OutlineDirections)
                glyphs += Emit(text, atlas, size, box, column, top, direction * outlineWidth, outlineColor);
        }
        glyphs += Emit(text, atlas, size, box, column, top, Vector2.Zero, color);
        stats.Add(1, glyphs * 2);
    }

    private int Emit(ReadOnlySpan<char> text, FontAtlas atlas, float size, Rect box, int column, float top, Vector2 offset, Color color)
    {
        float scale = size / atlas.BaseSize;
        var tint = ColorConvert.ToRaylib(color);
        int glyphs = 0;
        // One run of quads per pass; the batch flushes between quads by itself when it fills up.
        ImmediateBatch.Begin(DrawMode.Quads, atlas.TextureId, 4);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var lines = _layout.Lines;
        for (int l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            float x = column switch
            {
                0 => box.x,
                1 => box.x + (box.width - line.Width) * 0.5f,
                _ => box.x + box.width - line.Width,
            };
            // Whole pixels keep the glyphs as sharp as the atlas allows.
            x = MathF.Round(x) + offset.X;
            float y = MathF.Round(top + l * size * TextLayout.LineSpacing) + offset.Y;
            var slice = text.Slice(line.Start, line.Length);
            for (int i = 0; i < slice.Length;)
            {
                Rune.DecodeFromUtf16(slice[i..], out var rune, out int consumed);
                i += consumed;
                var glyph = atlas.Get(rune);
                if (!glyph.IsBlank)
                {
                    Quad(x + glyph.Offset.X * scale, y + glyph.Offset.Y * scale, glyph.Size * scale, glyph);
                    glyphs++;
                }
                x += (glyph.Advance + atlas.Spacing) * scale;
            }
        }
        ImmediateBatch.End();
        return glyphs;
    }

    private static void Quad(float x, float y, Vector2 size, in Glyph glyph)
    {
        Rlgl.TexCoord2f(glyph.Uv0.X, glyph.Uv0.Y);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(glyph.Uv0.X, glyph.Uv1.Y);
        Rlgl.Vertex2f(x, y + size.Y);
        Rlgl.TexCoord2f(glyph.Uv1.X, glyph.Uv1.Y);
        Rlgl.Vertex2f(x + size.X, y + size.Y);
        Rlgl.TexCoord2f(glyph.Uv1.X, glyph.Uv0.Y);
        Rlgl.Vertex2f(x + size.X, y);
    }
}
