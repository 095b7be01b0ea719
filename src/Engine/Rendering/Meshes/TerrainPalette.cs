namespace Skyfling.Engine.Rendering.Meshes;

/// <summary>
/// Vertex colours for ground by height and slope: sand at the shore, grass that dries toward
/// the hilltops, rock on steep faces, with a faint per-vertex variation so wide fields do not
/// look flat. Heights in metres, slopes in degrees from level.
/// </summary>
public sealed class TerrainPalette
{
    public Color sand { get; set; } = new(0.86f, 0.79f, 0.56f);

    public Color grass { get; set; } = new(0.34f, 0.58f, 0.23f);

    /// <summary>The grass colour at <see cref="highLevel"/> and above.</summary>
    public Color highGrass { get; set; } = new(0.55f, 0.64f, 0.31f);

    public Color rock { get; set; } = new(0.53f, 0.5f, 0.46f);

    /// <summary>Ground below this height is sand.</summary>
    public float sandLevel { get; set; } = 0.5f;

    /// <summary>Height over which sand turns to grass.</summary>
    public float shoreWidth { get; set; } = 0.6f;

    public float highLevel { get; set; } = 30f;

    /// <summary>Faces steeper than this turn to rock over <see cref="rockBlend"/> degrees.</summary>
    public float rockSlope { get; set; } = 30f;

    public float rockBlend { get; set; } = 10f;

    /// <summary>Largest brightness change per vertex, as a fraction.</summary>
    public float variation { get; set; } = 0.06f;

    /// <summary>The colour of ground at <paramref name="position"/> whose surface faces along <paramref name="normal"/>.</summary>
    public Color Evaluate(Vector3 position, Vector3 normal)
    {
        float height = position.Y;
        Color ground = Color.Lerp(grass, highGrass, Mathf.InverseLerp(sandLevel, highLevel, height));
        ground = Color.Lerp(sand, ground, Mathf.InverseLerp(sandLevel, sandLevel + shoreWidth, height));
        float slope = MathF.Acos(Mathf.Clamp(normal.Y, -1f, 1f)) * Mathf.Rad2Deg;
        ground = Color.Lerp(ground, rock, Mathf.InverseLerp(rockSlope, rockSlope + rockBlend, slope));
        float shade = 1f + variation * Noise(position.X, position.Z);
        return new Color(ground.r * shade, ground.g * shade, ground.b * shade, ground.a);
    }

    /// <summary>A repeatable value in −1…1 per place, so neighbouring tiles agree and no seed is needed.</summary>
    private static float Noise(float x, float z)
    {
        uint h = unchecked((uint)(int)MathF.Round(x * 8f) * 0x9E3779B1u ^ (uint)(int)MathF.Round(z * 8f) * 0x85EBCA77u);
        h ^= h >> 15;
        h = unchecked(h * 0x2C1B3C6Du);
        h ^= h >> 12;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
