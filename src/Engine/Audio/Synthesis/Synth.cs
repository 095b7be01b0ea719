using System.Runtime.CompilerServices;

namespace Skyfling.Engine.Audio.Synthesis;

/// <summary>
/// A buffer that sounds are built in at start-up: notes are played into it, layers added,
/// filters and effects run over it, and <see cref="ToClip"/> turns it into a clip. A looping
/// buffer is circular: notes ringing past its end come back in at its start, and filters and
/// echoes run as if it had always been looping, so the clip joins seamlessly. Dull layers
/// (pads, bass, drones) can be built at a lower rate and added to a full-rate buffer. The
/// sample loops are compiled optimised at first call: they run once, at start-up, and would
/// otherwise be done before the runtime got round to optimising them.
/// </summary>
public sealed class Synth
{
    /// <summary>Frames between envelope, tremolo and filter updates: fast, and still smooth to the ear.</summary>
    private const int ControlBlock = Oscillator.Block;

    /// <summary>Frames a looping buffer's filters run over its end first, to start in the state the loop ends in.</summary>
    private const int FilterWarmUp = 4096;

    /// <summary>A loop's echoes are worked out from its end until they have died to this level (−60 dB).</summary>
    private const double EchoWarmUpLevel = 1e-3;

    private const float FadeInSeconds = 0.002f;
    private const float FadeOutSeconds = 0.01f;

    private readonly float[] _data;

    /// <summary>
    /// Room for a note, a drone or an echo line, kept by this buffer alone: borrowed from a shared
    /// pool instead, the music's few-megabyte lines stayed held there after start-up.
    /// </summary>
    private float[] _scratch = [];

    /// <param name="seconds">Length of the buffer.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    /// <param name="loop">Circular: what runs past the end wraps to the start.</param>
    /// <param name="seed">Seed of the noise, so the same recipe always gives the same sound.</param>
    public Synth(float seconds, int channels = 1, bool loop = false, uint seed = 1, int sampleRate = AudioSystem.SampleRate)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A synth buffer needs a positive length.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A synth buffer is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        this.channels = channels;
        this.loop = loop;
        this.sampleRate = sampleRate;
        frames = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        // No device in this run: the clip it makes only needs its length (AudioSystem.RunSilent).
        _data = AudioClip.samplesLetGo ? [] : new float[frames * channels];
        random = new NoiseGenerator(seed);
    }

    public int channels { get; }

    public bool loop { get; }

    public int sampleRate { get; }

    public int frames { get; }

    public float seconds => (float)frames / sampleRate;

    /// <summary>The buffer's seeded generator: noise notes draw from it, recipes may scatter grains with it.</summary>
    public NoiseGenerator random { get; }

    internal ReadOnlySpan<float> Data => _data;

    /// <summary>Made while no device plays (<see cref="AudioSystem.RunSilent"/>): every step keeps only the length.</summary>
    public bool silent => _data.Length == 0;

    /// <summary>Hz of a MIDI note number (69 is A4, 440 Hz; 60 is middle C).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Adds <paramref name="tone"/> starting <paramref name="at"/> seconds in.</summary>
    public Synth Play(Tone tone, float at = 0f)
    {
        RequirePitch(tone);
        if (!(at >= 0f)) throw new ArgumentOutOfRangeException(nameof(at), at, "A note starts at 0 s or later.");
        int start = (int)MathF.Round(at * sampleRate);
        int count = (int)MathF.Ceiling(tone.length * sampleRate);
        float endFrequency = tone.endFrequency > 0f ? tone.endFrequency : tone.frequency;
        double glide = count > 1 ? Math.Pow(endFrequency / tone.frequency, 1.0 / (count - 1)) : 1.0;
        // What would fall past the end of a one-shot buffer is not worth rendering.
        if (!loop) count = Math.Min(count, frames - start);
        if (count <= 0 || silent) return this;
        float[] note = Scratch(count);
        Oscillator.Render(note, count, tone, glide, enveloped: true, sampleRate, random);
        AddFrames(note, 1, count, start, 1f, tone.pan);
        return this;
    }

    /// <summary>
    /// Plays <paramref name="tone"/> at its volume over the whole buffer, without envelope. In a
    /// loop its frequency and vibrato are rounded to whole cycles so the drone joins seamlessly.
    /// </summary>
    public Synth Sustain(Tone tone)
    {
        RequirePitch(tone);
        if (loop && tone.endFrequency > 0f && tone.endFrequency != tone.frequency)
            throw new ArgumentException("A sustained tone in a loop cannot glide: it would not join.", nameof(tone));
        if (silent) return this;
        float hz = tone.wave == Waveform.Noise ? tone.frequency : WholeCycles(tone.frequency);
        var steady = tone with { frequency = hz, endFrequency = 0f, vibratoRate = WholeCycles(tone.vibratoRate) };
        float[] drone = Scratch(frames);
        Oscillator.Render(drone, frames, steady, 1.0, enveloped: false, sampleRate, random);
        AddFrames(drone, 1, frames, 0, 1f, steady.pan);
        return this;
    }

    /// <summary>
    /// Adds <paramref name="layer"/> <paramref name="at"/> seconds in, scaled by
    /// <paramref name="gain"/>; a mono layer in a stereo buffer is placed by <paramref name="pan"/>.
    /// A layer at a lower sample rate (a dull sound built cheaply) is interpolated up.
    /// </summary>
    public Synth Add(Synth layer, float at = 0f, float gain = 1f, float pan = 0f)
    {
        if (!(at >= 0f)) throw new ArgumentOutOfRangeException(nameof(at), at, "A layer starts at 0 s or later.");
        if (silent || layer.silent) return this;
        int from = layer.channels;
        float[] source = layer.sampleRate == sampleRate ? layer._data : layer.Resampled(sampleRate);
        AddFrames(source, from, source.Length / from, (int)MathF.Round(at * sampleRate), gain, pan);
        return this;
    }

    /// <summary>One-pole low-pass (6 dB per octave) at a fixed cutoff; run twice for a steeper slope.</summary>
    public Synth LowPass(float cutoffHz) => LowPass(_ => cutoffHz);

    /// <summary>One-pole low-pass whose cutoff follows <paramref name="cutoffAt"/> (Hz at a time in seconds).</summary>
    public Synth LowPass(Func<float, float> cutoffAt) => Filter(cutoffAt, highPass: false);

    public Synth HighPass(float cutoffHz) => HighPass(_ => cutoffHz);

    /// <summary>One-pole high-pass whose cutoff follows <paramref name="cutoffAt"/> (Hz at a time in seconds).</summary>
    public Synth HighPass(Func<float, float> cutoffAt) => Filter(cutoffAt, highPass: true);

    /// <summary>Swells the level down by up to <paramref name="depth"/> and back, <paramref name="rateHz"/> times a second (whole cycles in a loop).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Tremolo(float rateHz, float depth)
    {
        if (silent) return this;
        float rate = WholeCycles(rateHz);
        float GainAt(int frame) => 1f - depth * (0.5f - 0.5f * Oscillator.Sine(rate * (double)frame / sampleRate + 0.25));
        float next = GainAt(0);
        for (int from = 0; from < frames; from += ControlBlock)
        {
            int to = Math.Min(frames, from + ControlBlock);
            float gain = next;
            next = GainAt(to);
            float step = (next - gain) / (to - from);
            for (int i = from; i < to; i++, gain += step)
            {
                for (int c = 0; c < channels; c++) _data[i * channels + c] *= gain;
            }
        }
        return this;
    }

    /// <summary>Repeats the sound every <paramref name="delaySeconds"/>, each repeat <paramref name="feedback"/> as loud, mixed in at <paramref name="wet"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Echo(float delaySeconds, float feedback, float wet)
    {
        if (silent) return this;
        int delay = Math.Max(1, Math.Min((int)MathF.Round(delaySeconds * sampleRate), frames - 1)) * channels;
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        int length = _data.Length;
        float[] data = _data;
        // line[k] = dry[k] + feedback·line[k − delay], channels interleaved.
        float[] line = Scratch(length);
        Array.Clear(line, 0, length);
        if (loop)
        {
            // A loop's echoes wrap round: its end is run first, so the start hears the tail ringing in.
            int repeats = feedback > 0f ? (int)Math.Ceiling(Math.Log(EchoWarmUpLevel) / Math.Log(feedback)) : 1;
            int warmUp = (int)Math.Max(0, length - (long)repeats * delay);
            for (int k = warmUp; k < warmUp + delay; k++) line[k] = data[k];
            for (int k = warmUp + delay; k < length; k++) line[k] = data[k] + feedback * line[k - delay];
            for (int k = 0; k < delay; k++) line[k] = data[k] + feedback * line[k - delay + length];
        }
        else
        {
            for (int k = 0; k < delay; k++) line[k] = data[k];
        }
        for (int k = delay; k < length; k++) line[k] = data[k] + feedback * line[k - delay];
        for (int k = delay; k < length; k++) data[k] += wet * line[k - delay];
        if (loop)
        {
            for (int k = 0; k < delay; k++) data[k] += wet * line[k - delay + length];
        }
        return this;
    }

    /// <summary>The largest absolute sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Peak()
    {
        float peak = 0f;
        foreach (float s in _data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDecibels"/> dBFS; silence stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Normalize(float peakDecibels = -1f)
    {
        float peak = Peak();
        if (peak <= 0f) return this;
        float gain = Decibels.ToLinear(peakDecibels) / peak;
        for (int i = 0; i < _data.Length; i++) _data[i] *= gain;
        return this;
    }

    /// <summary>
    /// Finishes the buffer into a clip: a one-shot gets short fades at both edges so it starts
    /// and ends at silence; then the peak is set to <paramref name="peakDecibels"/> dBFS.
    /// </summary>
    public AudioClip ToClip(string name, float peakDecibels = -1f)
    {
        if (silent) return AudioClip.WithoutSamples(name, channels, sampleRate, frames);
        if (!loop)
        {
            Fade(0, (int)(FadeInSeconds * sampleRate), rising: true);
            int fadeOut = (int)(FadeOutSeconds * sampleRate);
            Fade(frames - fadeOut, fadeOut, rising: false);
        }
        Normalize(peakDecibels);
        return new AudioClip(name, _data, channels, sampleRate);
    }

    private Synth Filter(Func<float, float> cutoffAt, bool highPass)
    {
        if (silent) return this;
        for (int c = 0; c < channels; c++)
        {
            float state = 0f;
            if (loop)
            {
                int from = Math.Max(0, frames - FilterWarmUp);
                RunFilter(c, from, frames, cutoffAt, highPass, ref state, write: false);
            }
            RunFilter(c, 0, frames, cutoffAt, highPass, ref state, write: true);
        }
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunFilter(int channel, int from, int to, Func<float, float> cutoffAt, bool highPass, ref float state, bool write)
    {
        float[] data = _data;
        int stride = channels;
        // y ← b·y + a·x: written so each sample waits on one fused step of the previous, not three.
        float y = state;
        for (int block = from; block < to; block += ControlBlock)
        {
            float cutoff = Math.Clamp(cutoffAt((float)block / sampleRate), 1f, sampleRate * 0.45f);
            float b = MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
            float a = 1f - b;
            int end = Math.Min(to, block + ControlBlock) * stride;
            int k = block * stride + channel;
            if (!write)
            {
                for (; k < end; k += stride) y = MathF.FusedMultiplyAdd(y, b, a * data[k]);
            }
            else if (highPass)
            {
                for (; k < end; k += stride)
                {
                    float x = data[k];
                    y = MathF.FusedMultiplyAdd(y, b, a * x);
                    data[k] = x - y;
                }
            }
            else
            {
                for (; k < end; k += stride)
                {
                    y = MathF.FusedMultiplyAdd(y, b, a * data[k]);
                    data[k] = y;
                }
            }
        }
        state = y;
    }

    private void Fade(int start, int length, bool rising)
    {
        length = Math.Min(length, frames);
        start = Math.Max(0, start);
        for (int i = 0; i < length; i++)
        {
            // Raised cosine: no corner where the fade meets the sound.
            float x = (float)i / length;
            float gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * (rising ? x : 1f - x));
            if (!rising && i == length - 1) gain = 0f;
            for (int c = 0; c < channels; c++) _data[(start + i) * channels + c] *= gain;
        }
    }

    /// <summary>
    /// Adds <paramref name="count"/> frames of <paramref name="source"/> (mono or stereo) from
    /// frame <paramref name="start"/>, times <paramref name="gain"/>; mono into stereo is placed
    /// by <paramref name="pan"/>, stereo into mono is averaged. A loop wraps round; a one-shot
    /// drops what falls past its end.
    /// </summary>
    private void AddFrames(float[] source, int from, int count, int start, float gain, float pan)
    {
        float left = from == 1 && channels == 2 ? MathF.Min(1f, 1f - pan) * gain : gain;
        float right = from == 1 && channels == 2 ? MathF.Min(1f, 1f + pan) * gain : gain;
        int frame = loop ? start % frames : start;
        for (int offset = 0; offset < count;)
        {
            if (frame >= frames)
            {
                if (!loop) return;
                frame = 0;
            }
            int n = Math.Min(count - offset, frames - frame);
            AddRun(source, from, offset, frame, n, left, right);
            offset += n;
            frame += n;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddRun(float[] source, int from, int offset, int frame, int n, float left, float right)
    {
        float[] data = _data;
        if (from == channels)
        {
            for (int k = offset * from, d = frame * from, end = (offset + n) * from; k < end; k++, d++) data[d] += source[k] * left;
        }
        else if (from == 1)
        {
            for (int k = offset, d = 2 * frame; k < offset + n; k++, d += 2)
            {
                data[d] += source[k] * left;
                data[d + 1] += source[k] * right;
            }
        }
        else
        {
            for (int k = 2 * offset, d = frame; d < frame + n; k += 2, d++) data[d] += 0.5f * left * (source[k] + source[k + 1]);
        }
    }

    private float[] Scratch(int length)
    {
        if (_scratch.Length < length) _scratch = new float[length];
        return _scratch;
    }

    /// <summary>This buffer's samples at another rate: linear interpolation, wrapping round in a loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Resampled(int rate)
    {
        double step = (double)sampleRate / rate;
        int count = (int)Math.Round(frames / step);
        var result = new float[count * channels];
        float[] data = _data;
        int last = frames - 1;
        for (int j = 0; j < count; j++)
        {
            double position = j * step;
            int a = (int)position;
            float t = (float)(position - a);
            // Past the last frame a loop reads its first, a one-shot silence.
            int b = a < last ? a + 1 : 0;
            float fade = a < last || loop ? 1f : 0f;
            if (channels == 1)
            {
                result[j] = data[a] + (data[b] * fade - data[a]) * t;
                continue;
            }
            float l = data[2 * a], r = data[2 * a + 1];
            result[2 * j] = l + (data[2 * b] * fade - l) * t;
            result[2 * j + 1] = r + (data[2 * b + 1] * fade - r) * t;
        }
        return result;
    }

    private float WholeCycles(float hz) => loop && hz > 0f ? MathF.Max(1f, MathF.Round(hz * seconds)) / seconds : hz;

    private static void RequirePitch(Tone tone)
    {
        if (!(tone.frequency > 0f)) throw new ArgumentOutOfRangeException(nameof(tone), tone.frequency, "A tone needs a positive frequency.");
    }
}
