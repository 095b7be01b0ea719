namespace Skyfling.Game.Content.Sounds;

/// <summary>The few instruments the sound recipes and the music share.</summary>
internal static class Instruments
{
    /// <summary>A noise tone at this rate is white.</summary>
    public const float White = AudioSystem.SampleRate;

    /// <summary>Struck metal: a fundamental and two inharmonic partials that die away faster.</summary>
    public static void Bell(Synth s, float hz, float at, float ring, float volume, float pan = 0f)
    {
        s.Play(Struck(Waveform.Sine, hz, ring, volume, pan), at);
        s.Play(Struck(Waveform.Sine, hz * 2.76f, ring * 0.5f, volume * 0.3f, pan), at);
        s.Play(Struck(Waveform.Sine, hz * 5.4f, ring * 0.25f, volume * 0.12f, pan), at);
    }

    /// <summary>A note struck once and left to ring out over <paramref name="ring"/> seconds.</summary>
    public static Tone Struck(Waveform wave, float hz, float ring, float volume, float pan = 0f) => new()
    {
        wave = wave,
        frequency = hz,
        duration = ring,
        envelope = Envelope.Struck(ring),
        volume = volume,
        pan = pan,
    };

    /// <summary>A burst of white noise that falls away over <paramref name="ring"/> seconds.</summary>
    public static Tone Burst(float ring, float volume) => Struck(Waveform.Noise, White, ring, volume);

    /// <summary>A soft kick drum: a sine dropping from 150 to 45 Hz.</summary>
    public static void Kick(Synth s, float at, float volume) =>
        s.Play(Struck(Waveform.Sine, 150f, 0.28f, volume) with { endFrequency = 45f }, at);

    /// <summary>Scatters <paramref name="count"/> tones between <paramref name="from"/> and <paramref name="to"/> seconds, denser early on.</summary>
    public static void Scatter(Synth s, int count, float from, float to, Func<float, NoiseGenerator, Tone> make)
    {
        for (int i = 0; i < count; i++)
        {
            // Squaring bunches the grains towards the start, where the event happened.
            float x = s.random.NextFloat();
            x *= x;
            s.Play(make(x, s.random), from + (to - from) * x);
        }
    }

    /// <summary>0 → 1 → 0 over x in 0…1, smooth at both ends.</summary>
    public static float Bump(float x)
    {
        float v = MathF.Sin(MathF.PI * Math.Clamp(x, 0f, 1f));
        return v * v;
    }
}
