namespace Skyfling.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain and release of a note: times in seconds, <paramref name="sustain"/> a
/// level in 0…1. Attack is linear; decay and release fall exponentially and end exactly at
/// their target, so notes never end in a step.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>Attack and release are never shorter than this, so no note starts or stops with a click.</summary>
    public const float MinimumEdge = 0.002f;

    /// <summary>Steepness of the exponential falls: the level is within 1 % of its target two thirds of the way.</summary>
    private const float Steepness = 5f;

    private static readonly float FallFloor = MathF.Exp(-Steepness);

    /// <summary>Struck and left to ring: fast attack, falls to silence over <paramref name="ring"/> seconds.</summary>
    public static Envelope Struck(float ring) => new(MinimumEdge, ring, 0f, MinimumEdge);

    /// <summary>Gain <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds, then released.</summary>
    public float Gain(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (t < hold) return Level(t);
        float x = (t - hold) / MathF.Max(MinimumEdge, release);
        return x >= 1f ? 0f : Level(hold) * Fall(x);
    }

    private float Level(float t)
    {
        float a = MathF.Max(MinimumEdge, attack);
        if (t < a) return t / a;
        float x = (t - a) / MathF.Max(MinimumEdge, decay);
        return x >= 1f ? sustain : sustain + (1f - sustain) * Fall(x);
    }

    /// <summary>1 → 0 over x in 0…1, exponential in shape.</summary>
    private static float Fall(float x) => (MathF.Exp(-Steepness * x) - FallFloor) / (1f - FallFloor);
}
