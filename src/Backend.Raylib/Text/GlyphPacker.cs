namespace Skyfling.Backend.Raylib.Text;

/// <summary>
/// Places glyph pictures in a font atlas row by row, tallest first, in a width of a power of two
/// about the square root of their area and only as tall as the rows need: raylib's own atlas is
/// square, a power of two a side and sized for 1.4 times the glyphs' width and height, so about
/// half of it stays empty (the 96-pixel font took 2048×1024).
/// </summary>
internal static class GlyphPacker
{
    /// <summary>Glyphs a font packs without a heap allocation (a font loaded in flight then makes no garbage).</summary>
    public const int StackGlyphs = 512;

    /// <summary>
    /// The top-left corner of every glyph's pixels, each with <paramref name="padding"/> empty
    /// pixels on every side, in <paramref name="places"/>; returns the atlas's size.
    /// </summary>
    public static (int Width, int Height) Pack(ReadOnlySpan<(int Width, int Height)> glyphs, int padding, Span<(int X, int Y)> places)
    {
        if (places.Length < glyphs.Length) throw new ArgumentException($"Room for {places.Length} places, {glyphs.Length} glyphs.", nameof(places));
        long area = 0;
        int widest = 1;
        foreach (var (w, h) in glyphs)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        int width = (int)Math.Max(BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(area))), BitOperations.RoundUpToPowerOf2((uint)widest));

        // Tallest first, in their own order among equals: the height above the index in one key.
        Span<long> tallestFirst = glyphs.Length <= StackGlyphs ? stackalloc long[glyphs.Length] : new long[glyphs.Length];
        for (int i = 0; i < glyphs.Length; i++) tallestFirst[i] = ((long)-glyphs[i].Height << 32) | (uint)i;
        tallestFirst.Sort();

        int x = 0, y = 0, rowHeight = 0;
        foreach (long key in tallestFirst)
        {
            int i = (int)(uint)key;
            int boxWidth = glyphs[i].Width + 2 * padding, boxHeight = glyphs[i].Height + 2 * padding;
            if (x + boxWidth > width)
            {
                y += rowHeight;
                (x, rowHeight) = (0, 0);
            }
            places[i] = (x + padding, y + padding);
            x += boxWidth;
            rowHeight = Math.Max(rowHeight, boxHeight);
        }
        return (width, Math.Max(y + rowHeight, 1));
    }
}
