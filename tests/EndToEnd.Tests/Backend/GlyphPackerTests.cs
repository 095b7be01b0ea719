using Skyfling.Backend.Raylib.Text;

namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>Glyph pictures packed into a font atlas: inside it, apart by their padding, and in far less room than a square one.</summary>
public sealed class GlyphPackerTests
{
    private const int Padding = 4;

    /// <summary>Glyph sizes like a font's at one pixel size: narrow to wide, short to tall, some empty (the space).</summary>
    private static (int Width, int Height)[] Glyphs(int size, int count) =>
        Enumerable.Range(0, count).Select(i => i % 17 == 0 ? (0, 0) : (size * (3 + i * 7 % 9) / 10, size * (4 + i * 5 % 8) / 10)).ToArray();

    [Theory]
    [InlineData(12, 201)]
    [InlineData(48, 201)]
    [InlineData(96, 201)]
    [InlineData(40, 1)]
    public void Every_glyph_lies_inside_the_atlas_with_its_padding_clear_of_every_other(int size, int count)
    {
        var glyphs = Glyphs(size, count);
        var places = new (int X, int Y)[count];

        var (width, height) = GlyphPacker.Pack(glyphs, Padding, places);

        for (int i = 0; i < count; i++)
        {
            var (x, y) = places[i];
            Assert.True(x >= Padding && y >= Padding && x + glyphs[i].Width + Padding <= width && y + glyphs[i].Height + Padding <= height,
                $"glyph {i} ({glyphs[i]}) at {places[i]} leaves the {width}×{height} atlas or its padding");
            for (int j = 0; j < i; j++)
            {
                bool apart = x + glyphs[i].Width + 2 * Padding <= places[j].X || places[j].X + glyphs[j].Width + 2 * Padding <= x
                    || y + glyphs[i].Height + 2 * Padding <= places[j].Y || places[j].Y + glyphs[j].Height + 2 * Padding <= y;
                Assert.True(apart, $"glyphs {j} at {places[j]} and {i} at {places[i]} are closer than twice the padding");
            }
        }
        Assert.True(BitOperations.IsPow2(width), $"width {width}");
    }

    [Fact]
    public void The_atlas_is_little_larger_than_its_glyphs()
    {
        var glyphs = Glyphs(96, 201);
        long area = glyphs.Sum(g => (long)(g.Width + 2 * Padding) * (g.Height + 2 * Padding));

        var (width, height) = GlyphPacker.Pack(glyphs, Padding, new (int X, int Y)[glyphs.Length]);

        // raylib's square atlas for the same glyphs: a power of two above 1.4 times the square root of their area.
        long square = (long)Math.Pow(BitOperations.RoundUpToPowerOf2((uint)(Math.Sqrt(area) * 1.4)), 2);
        Assert.True((long)width * height < area * 13 / 10, $"{width}×{height} for {area:N0} pixels of glyphs");
        Assert.True((long)width * height * 3 / 2 < square, $"{width}×{height} against {square:N0}");
    }
}
