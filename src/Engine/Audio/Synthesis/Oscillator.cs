using System.Runtime.CompilerServices;

namespace Skyfling.Engine.Audio.Synthesis;

/// <summary>
/// Renders one note: its waveform at its pitch, shaped by its envelope. Pitch (glide and
/// vibrato) and gain are updated once per control block so the inner loops stay tight, and
/// those loops are compiled optimised at first call: clips are built once, at start-up, and
/// that must be quick.
/// </summary>
internal static class Oscillator
{
    /// <summary>Frames between pitch and gain updates (0.7 ms at 44.1 kHz): far finer than any glide, vibrato or envelope is heard.</summary>
    public const int Block = 32;

    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>sin(2π·phase) for a phase in cycles, from the table.</summary>
    public static float Sine(double phase)
    {
        double x = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)x;
        float t = (float)(x - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * t;
    }

    /// <summary>
    /// Writes <paramref name="count"/> samples of <paramref name="tone"/> into
    /// <paramref name="target"/>: its waveform, its pitch gliding by <paramref name="glidePerFrame"/>
    /// each frame, times its volume and, when <paramref name="enveloped"/>, its envelope.
    /// </summary>
    public static void Render(float[] target, int count, Tone tone, double glidePerFrame, bool enveloped, int sampleRate, NoiseGenerator noise)
    {
        double hz = tone.frequency;
        double glidePerBlock = Math.Pow(glidePerFrame, Block);
        double phase = 0;
        float held = tone.wave == Waveform.Noise ? noise.NextSigned() : 0f;
        float width = Math.Clamp(tone.pulseWidth, 0.05f, 0.95f);
        float nextGain = GainAt(tone, enveloped, 0, sampleRate);
        for (int from = 0; from < count; from += Block)
        {
            int to = Math.Min(count, from + Block);
            float gain = nextGain;
            nextGain = GainAt(tone, enveloped, to, sampleRate);
            var run = new Run(from, to, gain, (nextGain - gain) / (to - from));
            double f = hz;
            if (tone.vibratoDepth > 0f) f *= 1.0 + tone.vibratoDepth * Sine(tone.vibratoRate * (double)from / sampleRate);
            // Above half the sample rate a tone would fold back down; noise alone runs faster.
            double step = tone.wave == Waveform.Noise ? f / sampleRate : Math.Min(f / sampleRate, 0.5);
            phase = tone.wave switch
            {
                Waveform.Sine => SineRun(target, run, phase, step),
                Waveform.Triangle => TriangleRun(target, run, phase, step),
                Waveform.Saw => SawRun(target, run, phase, step),
                Waveform.Square => PulseRun(target, run, phase, step, width),
                _ => NoiseRun(target, run, phase, step, ref held, noise),
            };
            hz *= glidePerBlock;
        }
    }

    private static float GainAt(Tone tone, bool enveloped, int frame, int sampleRate) =>
        enveloped ? tone.envelope.Gain((float)frame / sampleRate, tone.duration) * tone.volume : tone.volume;

    /// <summary>One control block: frames <see cref="From"/>…<see cref="To"/>, the gain gliding from <see cref="Gain"/> by <see cref="GainStep"/> a frame.</summary>
    private readonly record struct Run(int From, int To, float Gain, float GainStep);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double SineRun(float[] target, Run run, double phase, double step)
    {
        float[] table = SineTable;
        float gain = run.Gain, gainStep = run.GainStep;
        for (int i = run.From; i < run.To; i++)
        {
            double x = phase * TableSize;
            int k = (int)x;
            float a = table[k];
            target[i] = (a + (table[k + 1] - a) * (float)(x - k)) * gain;
            gain += gainStep;
            phase += step;
            if (phase >= 1.0) phase -= 1.0;
        }
        return phase;
    }

    /// <summary>Starts at 0 rising, like the sine, so a note does not begin on a step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double TriangleRun(float[] target, Run run, double phase, double step)
    {
        float gain = run.Gain, gainStep = run.GainStep;
        for (int i = run.From; i < run.To; i++)
        {
            float q = (float)phase + 0.25f;
            if (q >= 1f) q -= 1f;
            target[i] = (1f - 4f * MathF.Abs(q - 0.5f)) * gain;
            gain += gainStep;
            phase += step;
            if (phase >= 1.0) phase -= 1.0;
        }
        return phase;
    }

    /// <summary>A rising ramp whose drop is rounded off over a sample (polyBLEP), so it does not alias into hiss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double SawRun(float[] target, Run run, double phase, double step)
    {
        float dt = (float)step;
        float gain = run.Gain, gainStep = run.GainStep;
        for (int i = run.From; i < run.To; i++)
        {
            float p = (float)phase;
            float v = 2f * p - 1f - Blep(p, dt);
            target[i] = v * gain;
            gain += gainStep;
            phase += step;
            if (phase >= 1.0) phase -= 1.0;
        }
        return phase;
    }

    /// <summary>High for the pulse width of each cycle, both edges rounded off like the saw's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double PulseRun(float[] target, Run run, double phase, double step, float width)
    {
        float dt = (float)step;
        float gain = run.Gain, gainStep = run.GainStep;
        for (int i = run.From; i < run.To; i++)
        {
            float p = (float)phase;
            float q = p + 1f - width;
            if (q >= 1f) q -= 1f;
            // Round off the rise at p = 0 and the fall at p = width (where q = 0).
            float v = (p < width ? 1f : -1f) + Blep(p, dt) - Blep(q, dt);
            target[i] = v * gain;
            gain += gainStep;
            phase += step;
            if (phase >= 1.0) phase -= 1.0;
        }
        return phase;
    }

    /// <summary>The polynomial band-limited step: what rounds off a unit jump at phase 0 over one sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float p, float dt)
    {
        if (p < dt)
        {
            float t = p / dt;
            return t + t - t * t - 1f;
        }
        if (p > 1f - dt)
        {
            float t = (p - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Sample and hold: a new random value each time the phase wraps (every frame when white).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double NoiseRun(float[] target, Run run, double phase, double step, ref float held, NoiseGenerator noise)
    {
        float gain = run.Gain, gainStep = run.GainStep;
        for (int i = run.From; i < run.To; i++)
        {
            target[i] = held * gain;
            gain += gainStep;
            phase += step;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
                held = noise.NextSigned();
            }
        }
        return phase;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return table;
    }
}
