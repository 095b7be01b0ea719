namespace Skyfling.Engine.Audio;

/// <summary>
/// Attenuation in decibels against linear gain, as a classic mixer reads its volume faders:
/// −80 dB and below is silence.
/// </summary>
public static class Decibels
{
    /// <summary>The quietest fader setting; at or below it a group is silent.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest fader setting a mixer accepts (ten times the gain).</summary>
    public const float MaximumBoost = 20f;

    /// <summary>10^(dB/20); 0 at or below <see cref="Silence"/>. Not clamped above.</summary>
    public static float ToLinear(float decibels) =>
        decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>20·log10(gain); gains of 0.0001 and below (and NaN) give <see cref="Silence"/>.</summary>
    public static float FromLinear(float gain) =>
        gain > 0.0001f ? MathF.Max(Silence, 20f * MathF.Log10(gain)) : Silence;
}
