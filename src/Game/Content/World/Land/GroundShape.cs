namespace Skyfling.Game.Content.World.Land;

/// <summary>
/// The lie of the land, heights in metres by world x and z: a rolling meadow along the flight
/// corridor, hills rising on both sides, mountains far out, a flat-topped hill under the launch
/// deck and track that falls away to the meadow ahead, and a river channel under every water band. A pure function: the same place, the same height.
/// </summary>
public static class GroundShape
{
    /// <summary>Mean height of the meadow.</summary>
    public const float MeadowLevel = 1.2f;

    /// <summary>Height of every river's bed.</summary>
    public const float RiverBed = -3f;

    /// <summary>Half the width of the meadow before the hills begin.</summary>
    public const float CorridorHalfWidth = 45f;

    /// <summary>How far the top of the launch hill stands above the meadow.</summary>
    public const float LaunchHillRise = 16f;

    public static float Height(float x, float z)
    {
        float land = Meadow(x, z) + Hills(x, z) + Mountains(x, z);
        land = Mathf.LerpUnclamped(land, MeadowLevel, LaunchApron(x, z)) + LaunchHillRise * LaunchHill(x, z);
        return Mathf.LerpUnclamped(land, RiverBed, RiverMask(x, z));
    }

    /// <summary>
    /// 1 inside a river channel, falling to 0 over its banks. Out in the hills the banks widen,
    /// so rivers run through valleys rather than sheer canyons.
    /// </summary>
    public static float RiverMask(float x, float z)
    {
        float bank = WaterBand.BankWidth + 0.3f * MathF.Max(0f, MathF.Abs(x) - CorridorHalfWidth);
        float mask = 0f;
        foreach (var band in WorldLayout.WaterBands)
        {
            float fromCentre = MathF.Abs(z - band.centerZ);
            mask = MathF.Max(mask, 1f - SmoothStep(band.halfWidth, band.halfWidth + bank, fromCentre));
        }
        return mask;
    }

    public static float SmoothStep(float edge0, float edge1, float value)
    {
        float t = Mathf.InverseLerp(edge0, edge1, value);
        return t * t * (3f - 2f * t);
    }

    private static float Meadow(float x, float z) =>
        MeadowLevel
        + 0.45f * MathF.Sin(z * 0.011f + 0.7f) * MathF.Cos(x * 0.019f)
        + 0.25f * MathF.Sin(x * 0.043f - z * 0.027f);

    private static float Hills(float x, float z)
    {
        float rise = SmoothStep(CorridorHalfWidth, 230f, MathF.Abs(x));
        float rolling = 21f
            + 9f * MathF.Sin(x * 0.021f + z * 0.009f)
            + 7f * MathF.Sin(z * 0.017f - x * 0.012f + 1.9f)
            + 2.5f * MathF.Sin(x * 0.053f + z * 0.041f);
        return rise * rolling;
    }

    private static float Mountains(float x, float z)
    {
        float rise = SmoothStep(330f, 640f, MathF.Abs(x));
        return rise * (48f + 24f * MathF.Sin(z * 0.0047f + x * 0.003f) + 11f * MathF.Sin(z * 0.013f + 0.5f));
    }

    /// <summary>
    /// 1 on the hilltop that carries the deck, the launch track and its ramps, falling to 0 down
    /// its flanks: steeply ahead, past the ramps, so the meadow lies well below a plane that has
    /// just come off its climb; gently behind and to the sides.
    /// </summary>
    private static float LaunchHill(float x, float z)
    {
        float across = 1f - SmoothStep(16f, 60f, MathF.Abs(x));
        float ahead = 1f - SmoothStep(44f, 84f, z);
        float behind = 1f - SmoothStep(14f, 70f, -z);
        return across * ahead * behind;
    }

    /// <summary>1 on the flat ground round the deck and the launch track, falling to 0 beyond it.</summary>
    private static float LaunchApron(float x, float z)
    {
        float across = 1f - SmoothStep(25f, 110f, MathF.Abs(x));
        float along = 1f - SmoothStep(60f, 180f, MathF.Abs(z - 20f));
        return across * along;
    }
}
