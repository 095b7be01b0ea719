using System.Text;

namespace Skyfling.Backend.Raylib.Text;

/// <summary>
/// Breaks text into lines: at line feeds and, when wrapping, at the last space that keeps a line
/// within the width (a word longer than the width is cut between letters). Reused between texts.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Distance between baselines as a multiple of the text size.</summary>
    public const float LineSpacing = 1.15f;

    private TextLine[] _lines = new TextLine[16];

    public int LineCount { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    /// <summary>Height of the laid-out block: one text size for the first line, a line spacing for each further one.</summary>
    public float Height(float size) => LineCount == 0 ? 0f : size + (LineCount - 1) * size * LineSpacing;

    public float Width
    {
        get
        {
            float widest = 0f;
            foreach (var line in Lines) widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    /// <param name="maxWidth">Wrapping width in pixels; <see cref="float.PositiveInfinity"/> breaks at line feeds only.</param>
    public void Build(ReadOnlySpan<char> text, FontAtlas atlas, float size, float maxWidth)
    {
        LineCount = 0;
        float scale = size / atlas.BaseSize;
        int lineStart = 0, lastSpace = -1;
        float width = 0f, widthBeforeSpace = 0f;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                Add(lineStart, i - lineStart, width);
                i++;
                lineStart = i;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            Rune.DecodeFromUtf16(text[i..], out var rune, out int consumed);
            float advance = Advance(atlas, rune, scale);
            if (width + advance > maxWidth && i > lineStart)
            {
                if (c == ' ')
                {
                    // The space that overflows becomes the break itself.
                    Add(lineStart, i - lineStart, width);
                    i++;
                }
                else if (lastSpace >= 0)
                {
                    Add(lineStart, lastSpace - lineStart, widthBeforeSpace);
                    i = lastSpace + 1;
                }
                else
                {
                    Add(lineStart, i - lineStart, width);
                }
                lineStart = i;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = width;
            }
            width += advance;
            i += consumed;
        }
        Add(lineStart, text.Length - lineStart, width);
    }

    /// <summary>Width of one line of text, ignoring line feeds.</summary>
    public static float MeasureLine(ReadOnlySpan<char> text, FontAtlas atlas, float size)
    {
        float scale = size / atlas.BaseSize, width = 0f;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int consumed);
            width += Advance(atlas, rune, scale);
            i += consumed;
        }
        return width;
    }

    public static float Advance(FontAtlas atlas, Rune rune, float scale) => (atlas.Get(rune).Advance + atlas.Spacing) * scale;

    private void Add(int start, int length, float width)
    {
        if (LineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[LineCount++] = new TextLine(start, length, width);
    }
}
