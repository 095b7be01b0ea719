namespace Skyfling.EndToEnd.Tests.Window;

/// <summary>Measures over screenshot pixels that the window tests share. Boxes are in screenshot pixels: from the top left, y down.</summary>
public static class ScreenshotPixels
{
    /// <summary>Colours in a 3-pixel grid, told apart at 4 bits a channel: a flat or failed picture has few.</summary>
    public static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 3)
        {
            for (int x = 0; x < image.Width; x += 3)
            {
                var p = image[x, y];
                seen.Add((p.R >> 4) << 8 | (p.G >> 4) << 4 | p.B >> 4);
            }
        }
        return seen.Count;
    }

    /// <summary>The share of the pixels in <paramref name="box"/> that pass <paramref name="test"/>.</summary>
    public static double Fraction(PngImage image, Rect box, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        int hits = 0, total = 0;
        for (int y = (int)box.yMin; y < (int)box.yMax; y++)
        {
            for (int x = (int)box.xMin; x < (int)box.xMax; x++)
            {
                total++;
                if (test(image[x, y])) hits++;
            }
        }
        return total == 0 ? 0 : (double)hits / total;
    }

    public static (double R, double G, double B) Mean(PngImage image, Rect box)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = (int)box.yMin; y < (int)box.yMax; y++)
        {
            for (int x = (int)box.xMin; x < (int)box.xMax; x++)
            {
                var p = image[x, y];
                r += p.R;
                g += p.G;
                b += p.B;
                n++;
            }
        }
        return (r / n, g / n, b / n);
    }

    /// <summary>Mean of |Δ| over the three channels and every pixel, 0…255: how far apart two pictures of the same size are.</summary>
    public static double MeanDifference(PngImage a, PngImage b)
    {
        double sum = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
            }
        }
        return sum / (3.0 * a.Width * a.Height);
    }

    public static (int R, int G, int B) Bytes(Color c) => ((int)(c.r * 255 + 0.5f), (int)(c.g * 255 + 0.5f), (int)(c.b * 255 + 0.5f));

    public static bool IsBlueish((byte R, byte G, byte B, byte A) p) => p.B > p.R + 30 && p.B >= p.G;

    public static double Luminance((byte R, byte G, byte B, byte A) p) => 0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B;

    public static bool Near((byte R, byte G, byte B, byte A) p, (int R, int G, int B) c, int distance) =>
        Math.Abs(p.R - c.R) + Math.Abs(p.G - c.G) + Math.Abs(p.B - c.B) <= distance;
}
