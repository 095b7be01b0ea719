namespace Skyfling.Engine.Tweening;

/// <summary>
/// Evaluates an <see cref="Ease"/> at a normalised time in 0…1 (clamped). The result is 0 at the
/// start and 1 at the end, except for the flash curves with an even number of passes, which end
/// back at 0; back and elastic curves overshoot on the way.
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;
    public const float DefaultInOutPeriod = 0.45f;
    public const int DefaultFlashes = 3;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, float.NaN, float.NaN);

    /// <summary>
    /// <paramref name="overshootOrAmplitude"/> is the overshoot of back curves, the amplitude of
    /// elastic curves (at least 1) and the number of passes of flash curves; <paramref name="period"/>
    /// is the period of elastic curves. NaN (or a period of 0 or less) picks the standard value.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude, float period)
    {
        t = Mathf.Clamp01(t);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => InOutQuad(t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InBack => InBack(t, Overshoot(overshootOrAmplitude)),
            Ease.OutBack => 1f - InBack(1f - t, Overshoot(overshootOrAmplitude)),
            Ease.InOutBack => InOutBack(t, Overshoot(overshootOrAmplitude) * 1.525f),
            Ease.InElastic => InElastic(t, overshootOrAmplitude, PeriodOr(period, DefaultPeriod)),
            Ease.OutElastic => OutElastic(t, overshootOrAmplitude, PeriodOr(period, DefaultPeriod)),
            Ease.InOutElastic => InOutElastic(t, overshootOrAmplitude, PeriodOr(period, DefaultInOutPeriod)),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash => Flash(ease, t, overshootOrAmplitude),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (-2f * t + 2f) * (-2f * t + 2f) / 2f;

    private static float Overshoot(float value) => float.IsNaN(value) ? DefaultOvershoot : value;

    private static float PeriodOr(float period, float standard) => float.IsNaN(period) || period <= 0f ? standard : period;

    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float InOutBack(float t, float s)
    {
        if (t < 0.5f) return (2f * t) * (2f * t) * ((s + 1f) * 2f * t - s) / 2f;
        float u = 2f * t - 2f;
        return (u * u * ((s + 1f) * u + s) + 2f) / 2f;
    }

    // Penner's form: an amplitude below 1 would not reach the end value, so it is raised to 1.
    private static void ElasticShape(float amplitude, float period, out float a, out float s)
    {
        a = float.IsNaN(amplitude) || amplitude < 1f ? DefaultAmplitude : amplitude;
        s = a <= 1f ? period / 4f : period / TwoPi * MathF.Asin(1f / a);
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        ElasticShape(amplitude, period, out float a, out float s);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        ElasticShape(amplitude, period, out float a, out float s);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / period) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        ElasticShape(amplitude, period, out float a, out float s);
        float u = 2f * t - 1f;
        float wave = a * MathF.Sin((u - s) * TwoPi / period);
        return u < 0f ? -0.5f * MathF.Pow(2f, 10f * u) * wave : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return Arc(t - 1.5f / d, 0.75f);
        if (t < 2.5f / d) return Arc(t - 2.25f / d, 0.9375f);
        return Arc(t - 2.625f / d, 0.984375f);

        static float Arc(float x, float top) => n * x * x + top;
    }

    /// <summary>Passes alternate start→end and end→start; the flavour shapes each pass.</summary>
    private static float Flash(Ease ease, float t, float passesValue)
    {
        int passes = float.IsNaN(passesValue) ? DefaultFlashes : Math.Max(1, (int)MathF.Round(passesValue));
        float scaled = t * passes;
        int pass = Math.Min(passes - 1, (int)MathF.Floor(scaled));
        float u = scaled - pass;
        float shaped = ease switch
        {
            Ease.InFlash => u * u,
            Ease.OutFlash => 1f - (1f - u) * (1f - u),
            Ease.InOutFlash => InOutQuad(u),
            _ => u,
        };
        return pass % 2 == 0 ? shaped : 1f - shaped;
    }
}
