namespace Skyfling.Game.Content.World.Course;

/// <summary>
/// A round, friendly stroke font for the world's signs: digits, "m" and the letters of "BEST",
/// drawn into textures with soft edges. Glyphs are polylines in a box one unit high (y up from
/// the baseline); the pen is round.
/// </summary>
public static class StrokeFont
{
    /// <summary>Space between glyphs, as a fraction of the glyph height.</summary>
    private const float Spacing = 0.14f;

    private static readonly Dictionary<char, Glyph> Glyphs = new()
    {
        ['0'] = new(0.68f, [Arc(0.34f, 0.5f, 0.26f, 0.45f, 0f, 360f, 28)]),
        ['1'] = new(0.5f, [[new(0.1f, 0.76f), new(0.34f, 0.97f), new(0.34f, 0.03f)]]),
        ['2'] = new(0.68f, [[.. Arc(0.33f, 0.71f, 0.25f, 0.25f, 165f, -35f, 14), new(0.08f, 0.03f), new(0.62f, 0.03f)]]),
        ['3'] = new(0.68f, [[.. Arc(0.32f, 0.75f, 0.22f, 0.21f, 150f, -90f, 14), .. Arc(0.32f, 0.29f, 0.27f, 0.25f, 90f, -150f, 16)]]),
        ['4'] = new(0.68f, [[new(0.48f, 0.03f), new(0.48f, 0.97f), new(0.05f, 0.3f), new(0.64f, 0.3f)]]),
        ['5'] = new(0.68f, [[new(0.6f, 0.97f), new(0.14f, 0.97f), new(0.1f, 0.57f), .. Arc(0.34f, 0.33f, 0.27f, 0.3f, 125f, -150f, 16)]]),
        ['6'] = new(0.68f, [Arc(0.34f, 0.3f, 0.26f, 0.27f, 0f, 360f, 24), Arc(0.62f, 0.34f, 0.54f, 0.63f, 100f, 180f, 10)]),
        ['7'] = new(0.68f, [[new(0.06f, 0.97f), new(0.62f, 0.97f), new(0.26f, 0.03f)]]),
        ['8'] = new(0.68f, [Arc(0.34f, 0.75f, 0.21f, 0.21f, 0f, 360f, 22), Arc(0.34f, 0.28f, 0.26f, 0.26f, 0f, 360f, 24)]),
        ['9'] = new(0.68f, [Mirror(Arc(0.34f, 0.3f, 0.26f, 0.27f, 0f, 360f, 24)), Mirror(Arc(0.62f, 0.34f, 0.54f, 0.63f, 100f, 180f, 10))]),
        ['m'] = new(0.78f,
        [
            [new(0.07f, 0f), new(0.07f, 0.52f)],
            [.. Arc(0.22f, 0.34f, 0.15f, 0.18f, 180f, 0f, 8), new(0.37f, 0f)],
            [.. Arc(0.52f, 0.34f, 0.15f, 0.18f, 180f, 0f, 8), new(0.67f, 0f)],
        ]),
        ['B'] = new(0.66f,
        [
            [new(0.08f, 0.03f), new(0.08f, 0.97f)],
            [new(0.08f, 0.97f), .. Arc(0.34f, 0.75f, 0.2f, 0.22f, 90f, -90f, 10), new(0.08f, 0.53f)],
            [new(0.08f, 0.53f), .. Arc(0.36f, 0.28f, 0.24f, 0.25f, 90f, -90f, 12), new(0.08f, 0.03f)],
        ]),
        ['E'] = new(0.62f, [[new(0.58f, 0.97f), new(0.08f, 0.97f), new(0.08f, 0.03f), new(0.58f, 0.03f)], [new(0.08f, 0.52f), new(0.48f, 0.52f)]]),
        ['S'] = new(0.68f, [[.. Arc(0.34f, 0.74f, 0.24f, 0.23f, 20f, 270f, 14), .. Arc(0.34f, 0.27f, 0.26f, 0.24f, 90f, -160f, 14)]]),
        ['T'] = new(0.68f, [[new(0.04f, 0.97f), new(0.64f, 0.97f)], [new(0.34f, 0.97f), new(0.34f, 0.03f)]]),
        [' '] = new(0.2f, []),
    };

    /// <summary>Width of <paramref name="text"/> in glyph heights.</summary>
    public static float Measure(string text) => text.Sum(c => Lookup(c).advance + Spacing) - Spacing;

    /// <summary>
    /// Inks <paramref name="text"/> onto <paramref name="target"/> with its baseline's left end at
    /// <paramref name="origin"/> (pixels from the top left), glyphs <paramref name="height"/> pixels
    /// tall, with a pen <paramref name="pen"/> pixels wide. Call <see cref="Texture.Apply"/> after.
    /// </summary>
    public static void Draw(Texture target, string text, Vector2 origin, float height, float pen, Color ink)
    {
        float left = origin.X;
        foreach (char c in text)
        {
            var glyph = Lookup(c);
            foreach (var stroke in glyph.strokes)
            {
                for (int i = 0; i + 1 < stroke.Length; i++) InkSegment(target, ToPixels(stroke[i], left), ToPixels(stroke[i + 1], left), pen * 0.5f, ink);
            }
            left += (glyph.advance + Spacing) * height;
        }

        Vector2 ToPixels(Vector2 p, float glyphLeft) => new(glyphLeft + p.X * height, origin.Y - p.Y * height);
    }

    private static Glyph Lookup(char c) =>
        Glyphs.TryGetValue(c, out var glyph) ? glyph : throw new ArgumentException($"The sign font has no glyph for '{c}'.", nameof(c));

    /// <summary>A round-ended segment, its edge smoothed over one pixel, laid over what is there.</summary>
    private static void InkSegment(Texture target, Vector2 a, Vector2 b, float radius, Color ink)
    {
        int left = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - radius - 1f));
        int right = Math.Min(target.width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + radius + 1f));
        int top = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - radius - 1f));
        int bottom = Math.Min(target.height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + radius + 1f));
        var ab = b - a;
        float length2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / length2, 0f, 1f);
                float coverage = Math.Clamp(radius + 0.5f - Vector2.Distance(p, a + ab * t), 0f, 1f);
                if (coverage <= 0f) continue;
                var under = target.GetPixel(x, y);
                target.SetPixel(x, y, Color.Lerp(under, ink with { a = under.a }, coverage));
            }
        }
    }

    /// <summary>Points on an ellipse from one angle to another (degrees, counter-clockwise, 0 along +x).</summary>
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float from, float to, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float angle = (from + (to - from) * i / steps) * Mathf.Deg2Rad;
            points[i] = new Vector2(cx + rx * MathF.Cos(angle), cy + ry * MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>The stroke turned half a turn about the middle of a digit's box (a 6 becomes a 9).</summary>
    private static Vector2[] Mirror(Vector2[] stroke) => stroke.Select(p => new Vector2(0.68f - p.X, 1f - p.Y)).ToArray();

    private sealed record Glyph(float advance, Vector2[][] strokes);
}
