namespace Skyfling.Engine.Rendering.Effects;

/// <summary>
/// The shared materials effects draw with unless given their own, over textures drawn here once.
/// Shared by every effect that uses them: clone one to tint it.
/// </summary>
public static class EffectMaterials
{
    private const int TextureSize = 64;

    private static Texture? _softDot;
    private static Texture? _softStripe;
    private static Material? _particles;
    private static Material? _glowParticles;
    private static Material? _trail;
    private static Material? _line;

    /// <summary>White with an alpha that falls smoothly from the centre to nothing at the rim.</summary>
    public static Texture softDot => _softDot ??= Draw("Soft dot", TextureSize, TextureSize, static (x, y) => Falloff(MathF.Sqrt(x * x + y * y)));

    /// <summary>White with an alpha that falls off across v only, so a ribbon's edges are soft and its ends are not.</summary>
    public static Texture softStripe => _softStripe ??= Draw("Soft stripe", 4, TextureSize, static (_, y) => Falloff(MathF.Abs(y)));

    /// <summary>Soft dots, unlit, fogged, blended by alpha (dust, smoke, splashes, confetti).</summary>
    public static Material particles => _particles ??= new Material("Particles", Color.white, ShadingMode.Unlit)
    {
        mainTexture = softDot,
        transparent = true,
        doubleSided = true,
    };

    /// <summary>Soft dots, self-illuminated, added onto what is behind (sparks, glows).</summary>
    public static Material glowParticles => _glowParticles ??= new Material("Glow particles", Color.white, ShadingMode.SelfIlluminated)
    {
        mainTexture = softDot,
        transparent = true,
        additive = true,
        doubleSided = true,
    };

    /// <summary>A soft-edged additive ribbon (vehicle and rocket trails).</summary>
    public static Material trail => _trail ??= new Material("Trail", Color.white, ShadingMode.SelfIlluminated)
    {
        mainTexture = softStripe,
        transparent = true,
        additive = true,
        doubleSided = true,
    };

    /// <summary>A plain unlit band, coloured by the line's colours.</summary>
    public static Material line => _line ??= new Material("Line", Color.white, ShadingMode.Unlit) { doubleSided = true };

    /// <summary>Alpha from a distance to the centre (0) or the edge (1): smoothstep, full in the middle.</summary>
    private static float Falloff(float distance)
    {
        float k = 1f - Mathf.Clamp01(distance);
        return k * k * (3f - 2f * k);
    }

    /// <summary>A white texture whose alpha is <paramref name="alpha"/> of the pixel centre in −1…1 each way.</summary>
    private static Texture Draw(string name, int width, int height, Func<float, float, float> alpha)
    {
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width * 2f - 1f, v = (y + 0.5f) / height * 2f - 1f;
                texture.SetPixel(x, y, Color.white.WithAlpha(alpha(u, v)));
            }
        }
        texture.Apply();
        return texture;
    }
}
