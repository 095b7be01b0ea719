/*
 * Checks the PNG reader by a round trip: a pattern is drawn and exported with raylib, decoded
 * again and compared pixel by pixel, once with alpha and once without. One function computes the
 * pattern for both drawing and checking, so it must depend on nothing but its arguments.
 */
using Raylib_cs;

namespace Skyfling.EndToEnd.Tests.Support;

/// <summary>The screenshot reader against PNGs written by raylib's own encoder (which varies its row filters).</summary>
public sealed unsafe class PngImageTests : IDisposable
{
    /// <summary>
    /// Width and height differ, so mixing them up shows. They also keep the ramps within a byte: 36
    /// * 6 = 216, 22 * 11 = 242, and alpha falls no lower than 145.
    /// </summary>
    private const int Width = 37;
    private const int Height = 23;

    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8)]
    [InlineData(PixelFormat.UncompressedR8G8B8)]
    public void Reads_back_every_pixel_raylib_wrote(PixelFormat format)
    {
        var image = Raylib_cs.Raylib.GenImageColor(Width, Height, Raylib_cs.Color.Black);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++) Raylib_cs.Raylib.ImageDrawPixel(ref image, x, y, Expected(x, y, format));
        }
        // Converted only after drawing; the RGB case loses its alpha here, and the reader is
        // expected to return 255.
        Raylib_cs.Raylib.ImageFormat(ref image, format);
        string path = _folder["pattern.png"];
        Assert.True(Raylib_cs.Raylib.ExportImage(image, path));
        Raylib_cs.Raylib.UnloadImage(image);

        var decoded = PngImage.Load(path);

        Assert.Equal((Width, Height), (decoded.Width, decoded.Height));
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var e = Expected(x, y, format);
                Assert.Equal((e.R, e.G, e.B, e.A), decoded[x, y]);
            }
        }
    }

    [Fact]
    public void Rejects_a_file_that_is_not_a_png()
    {
        // The text is longer than the signature, so the comparison of bytes rejects it and not the
        // length check.
        Assert.Throws<InvalidDataException>(() => PngImage.Decode("GIF89a not a png at all"u8));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Smooth ramps, hard edges and noise, so the encoder picks different filters row by row.</summary>
    private static Raylib_cs.Color Expected(int x, int y, PixelFormat format)
    {
        // Takes bits 24 to 31 of the product, which jump between neighbouring pixels yet repeat
        // exactly for the same x and y.
        byte noise = (byte)((x * 73 + y * 151) * 2654435761u >> 24);
        byte alpha = format == PixelFormat.UncompressedR8G8B8A8 ? (byte)(255 - y * 5) : (byte)255;
        return y % 3 == 0
            ? new Raylib_cs.Color((byte)(x * 6), (byte)(y * 11), (byte)(x + y), alpha)
            : new Raylib_cs.Color(noise, (byte)(x < Width / 2 ? 0 : 255), (byte)(noise ^ y), alpha);
    }
}
