using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Audio;

/// <summary>Clips whose every sample is known, so mixed output can be checked by value, and sources to play them.</summary>
internal static class AudioFixture
{
    /// <summary>A mono clip holding <paramref name="value"/> throughout.</summary>
    public static AudioClip Constant(float value, float seconds = 1f, int frequency = AudioSystem.SampleRate)
    {
        var data = new float[(int)MathF.Round(seconds * frequency)];
        Array.Fill(data, value);
        return new AudioClip($"constant {value}", data, 1, frequency);
    }

    /// <summary>A mono clip counting up, sample i holding i / length: playback position is readable from the output.</summary>
    public static AudioClip Ramp(int frames, int frequency = AudioSystem.SampleRate)
    {
        var data = new float[frames];
        for (int i = 0; i < frames; i++) data[i] = (float)i / frames;
        return new AudioClip("ramp", data, 1, frequency);
    }

    public static float Rms(ReadOnlySpan<float> data)
    {
        double sum = 0;
        foreach (float s in data) sum += s * s;
        return (float)Math.Sqrt(sum / data.Length);
    }

    public static float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        AudioSystem.Mix(buffer);
        return buffer;
    }

    /// <summary>An object with one audio source, woken after <paramref name="configure"/>; it plays on wake unless told otherwise.</summary>
    public static AudioSource Speaker(this HeadlessHarness h, AudioClip? clip, Action<AudioSource>? configure = null)
    {
        AudioSource source = null!;
        h.Create("speaker", go =>
        {
            source = go.AddComponent<AudioSource>();
            source.clip = clip;
            configure?.Invoke(source);
        });
        return source;
    }

    /// <summary>
    /// How much bigger the jump from a loop's last frame to its first is than the largest step
    /// between neighbouring frames around the join: at most about 1 when the loop is seamless.
    /// </summary>
    public static float JoinJumpOverLocalSteps(ReadOnlySpan<float> data, int channels)
    {
        float worst = 0f;
        for (int c = 0; c < channels; c++)
        {
            float join = MathF.Abs(At(data, channels, c, 0) - At(data, channels, c, -1));
            float local = 1e-4f;
            for (int i = -64; i < 64; i++)
            {
                if (i != -1) local = MathF.Max(local, MathF.Abs(At(data, channels, c, i + 1) - At(data, channels, c, i)));
            }
            worst = MathF.Max(worst, join / local);
        }
        return worst;
    }

    /// <summary>A sample of a circular buffer: negative frames count back from the end.</summary>
    private static float At(ReadOnlySpan<float> data, int channels, int channel, int frame)
    {
        int frames = data.Length / channels;
        return data[((frame % frames + frames) % frames) * channels + channel];
    }
}
