namespace Skyfling.Engine.Audio.Synthesis;

/// <summary>
/// One note for a <see cref="Synth"/>: an oscillator, its pitch (optionally gliding), an
/// envelope and where it sits in the stereo field. It sounds for <see cref="length"/> seconds:
/// held for <see cref="duration"/>, then released.
/// </summary>
public sealed record Tone
{
    public Waveform wave { get; init; } = Waveform.Sine;

    /// <summary>Hz at the start.</summary>
    public float frequency { get; init; } = 440f;

    /// <summary>Hz at the end of the sound, reached by an exponential glide; 0 keeps <see cref="frequency"/>.</summary>
    public float endFrequency { get; init; }

    /// <summary>Seconds the note is held before its release starts.</summary>
    public float duration { get; init; } = 0.2f;

    public Envelope envelope { get; init; } = new(0.005f, 0.1f, 0.7f, 0.1f);

    /// <summary>Peak gain of the note.</summary>
    public float volume { get; init; } = 1f;

    /// <summary>−1 left … 1 right; ignored in mono.</summary>
    public float pan { get; init; }

    /// <summary>Fraction of the cycle a <see cref="Waveform.Square"/> is high.</summary>
    public float pulseWidth { get; init; } = 0.5f;

    /// <summary>Vibrato speed in Hz.</summary>
    public float vibratoRate { get; init; }

    /// <summary>Vibrato swing as a fraction of the frequency (0.006 is about a tenth of a semitone).</summary>
    public float vibratoDepth { get; init; }

    /// <summary>Seconds it sounds: held, then released.</summary>
    public float length => duration + MathF.Max(Envelope.MinimumEdge, envelope.release);
}
