using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Audio;

/// <summary>Clips whose every sample is known, so mixed output can be checked by value, and sources to play them.</summary>
internal static class AudioFixture
{
    /// <summary>How far mixed output may stray from the exact sum: clips hold 16-bit samples, half a step off each, and two sources may sum.</summary>
    public const float MixTolerance = 1f / short.MaxValue;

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
}
