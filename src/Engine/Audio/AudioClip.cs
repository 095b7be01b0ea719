namespace Skyfling.Engine.Audio;

/// <summary>
/// Sampled sound held in memory: mono or interleaved stereo at its own sample rate, kept as
/// 16-bit samples (half the memory of floats, and below hearing at the game's levels).
/// Immutable once made, so the mixer can read it from any thread.
/// </summary>
public sealed class AudioClip
{
    /// <summary>What a stored sample of full scale (1.0) holds.</summary>
    internal const float FullScale = short.MaxValue;

    /// <summary>Turns a stored sample back into −1…1.</summary>
    internal const float ToUnit = 1f / FullScale;

    private readonly short[] _pcm;

    /// <param name="data">Interleaved samples in −1…1 (louder ones are clipped to full scale); copied.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    /// <param name="frequency">Sample frames per second.</param>
    public AudioClip(string name, ReadOnlySpan<float> data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip \"{name}\" must be mono or stereo.");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip \"{name}\" needs a positive sample rate.");
        if (data.Length % channels != 0)
            throw new ArgumentException($"Clip \"{name}\" has {data.Length} samples, not a whole number of {channels}-channel frames.", nameof(data));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _pcm = new short[data.Length];
        for (int i = 0; i < data.Length; i++) _pcm[i] = (short)MathF.Round(Math.Clamp(data[i], -1f, 1f) * FullScale);
    }

    public string name { get; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in sample frames (one value per channel each).</summary>
    public int samples => _pcm.Length / channels;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The stored samples, channels interleaved; <see cref="ToUnit"/> scales them to −1…1.</summary>
    internal ReadOnlySpan<short> Pcm => _pcm;

    /// <summary>A fresh copy of the samples in −1…1, channels interleaved (a game checks its recipes by them).</summary>
    public float[] ReadSamples()
    {
        var samples = new float[_pcm.Length];
        for (int i = 0; i < _pcm.Length; i++) samples[i] = _pcm[i] * ToUnit;
        return samples;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
