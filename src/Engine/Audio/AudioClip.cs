namespace Skyfling.Engine.Audio;

/// <summary>
/// Sampled sound held in memory: mono or interleaved stereo floats in −1…1 at its own sample
/// rate. Immutable once made, so the mixer can read it from any thread.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    /// <param name="data">Interleaved samples; copied.</param>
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
        _data = data.ToArray();
    }

    public string name { get; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in sample frames (one value per channel each).</summary>
    public int samples => _data.Length / channels;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The samples, channels interleaved (read-only; a game checks its recipes by them).</summary>
    public ReadOnlySpan<float> Data => _data;

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
