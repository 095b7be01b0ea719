namespace Skyfling.Engine.UI.Sprites;

/// <summary>
/// Paints anti-aliased shapes from signed distances into an RGBA picture (pixel coordinates
/// from the bottom left, y up), then hands it over as a texture.
/// </summary>
internal sealed class SpritePainter(int width, int height)
{
    // Premultiplied, so layers compose with a plain "over".
    private readonly Vector4[] _pixels = new Vector4[width * height];

    public int width { get; } = width;

    public int height { get; } = height;

    public Vector2 center => new(width / 2f, height / 2f);

    public void Fill(Func<Vector2, float> shape, Color color) => Fill(shape, _ => color);

    /// <summary>Lays the shape over what is there, coloured point by point by <paramref name="shade"/>.</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> shade)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Coverage(shape(p));
                if (coverage <= 0f) continue;
                var c = shade(p);
                float a = c.a * coverage;
                ref var dst = ref _pixels[y * width + x];
                dst = new Vector4(c.r * a, c.g * a, c.b * a, a) + dst * (1f - a);
            }
        }
    }

    /// <summary>Cuts the shape out (holes such as a keyhole).</summary>
    public void Erase(Func<Vector2, float> shape)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float coverage = Coverage(shape(new Vector2(x + 0.5f, y + 0.5f)));
                if (coverage > 0f) _pixels[y * width + x] *= 1f - coverage;
            }
        }
    }

    /// <summary>
    /// The picture as a texture (top row first). Fully transparent pixels take
    /// <paramref name="bleed"/>'s colour so filtering at the edges does not darken them.
    /// </summary>
    public Texture ToTexture(string name, Color bleed)
    {
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var p = _pixels[y * width + x];
                var straight = p.W > 1e-4f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : bleed with { a = 0f };
                texture.SetPixel(x, height - 1 - y, straight);
            }
        }
        texture.Apply();
        return texture;
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
