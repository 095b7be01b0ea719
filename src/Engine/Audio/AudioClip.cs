namespace Skyfling.Engine.Audio;

/// <summary>
/// Sampled sound held in memory: mono or interleaved stereo at its own sample rate, kept as
/// 16-bit samples (half the memory of floats, and below hearing at the game's levels).
/// Immutable once made, so the mixer can read it from any thread; only when no device will ever
/// pull (<see cref="AudioSystem.RunSilent"/>) does it let its samples go and keep its length.
/// </summary>
public sealed class AudioClip
{
    /// <summary>What a stored sample of full scale (1.0) holds.</summary>
    internal const float FullScale = short.MaxValue;

    /// <summary>Turns a stored sample back into −1…1.</summary>
    internal const float ToUnit = 1f / FullScale;

    private static readonly Lock HoldingGate = new();

    /// <summary>The last clip made in this engine run holding samples, linked to the one before (no garbage per clip).</summary>
    private static AudioClip? _lastHolding;
    private static bool _silent;

    private AudioClip? _previousHolding;

    private short[] _pcm;
    private readonly int _sampleCount;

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
        _sampleCount = data.Length;
        _pcm = new short[data.Length];
        for (int i = 0; i < data.Length; i++) _pcm[i] = (short)MathF.Round(Math.Clamp(data[i], -1f, 1f) * FullScale);
        lock (HoldingGate)
        {
            if (_silent)
            {
                _pcm = [];
            }
            else
            {
                _previousHolding = _lastHolding;
                _lastHolding = this;
            }
        }
    }

    /// <summary>A clip of <paramref name="frames"/> sample frames whose samples were never made (<see cref="AudioSystem.RunSilent"/>).</summary>
    internal static AudioClip WithoutSamples(string name, int channels, int frequency, int frames) =>
        new(name, channels, frequency, frames * channels);

    private AudioClip(string name, int channels, int frequency, int sampleCount)
    {
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _sampleCount = sampleCount;
        _pcm = [];
    }

    /// <summary>True once <see cref="AudioSystem.RunSilent"/> was called in this engine run: clips made now hold no samples.</summary>
    internal static bool samplesLetGo
    {
        get
        {
            lock (HoldingGate) return _silent;
        }
    }

    public string name { get; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in sample frames (one value per channel each).</summary>
    public int samples => _sampleCount / channels;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The stored samples, channels interleaved; <see cref="ToUnit"/> scales them to −1…1. Empty once let go.</summary>
    internal ReadOnlySpan<short> Pcm => _pcm;

    /// <summary>False once the clip let its samples go (<see cref="AudioSystem.RunSilent"/>); its length stays.</summary>
    public bool hasSamples => _pcm.Length == _sampleCount;

    /// <summary>A fresh copy of the samples in −1…1, channels interleaved (a game checks its recipes by them).</summary>
    /// <exception cref="InvalidOperationException">The clip let its samples go.</exception>
    public float[] ReadSamples()
    {
        if (!hasSamples) throw new InvalidOperationException($"Clip \"{name}\" let its samples go: no sound device plays in this run.");
        var samples = new float[_pcm.Length];
        for (int i = 0; i < _pcm.Length; i++) samples[i] = _pcm[i] * ToUnit;
        return samples;
    }

    /// <summary>Every clip made so far, and each one made from now on, keeps only its length.</summary>
    internal static void LetSamplesGo()
    {
        lock (HoldingGate)
        {
            _silent = true;
            for (var clip = _lastHolding; clip != null; clip = clip._previousHolding) clip._pcm = [];
            Forget();
        }
    }

    /// <summary>
    /// Clips made from now on keep their samples again (a new engine run, which may have a device);
    /// the last run's are no longer held here.
    /// </summary>
    internal static void KeepSamples()
    {
        lock (HoldingGate)
        {
            _silent = false;
            Forget();
        }
    }

    private static void Forget()
    {
        while (_lastHolding != null) (_lastHolding, _lastHolding._previousHolding) = (_lastHolding._previousHolding, null);
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
