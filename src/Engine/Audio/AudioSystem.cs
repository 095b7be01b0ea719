namespace Skyfling.Engine.Audio;

/// <summary>
/// The engine's mixer output. A backend with an audio device pulls mixed frames through
/// <see cref="Mix"/>; the frame loop calls <see cref="Update"/> after the tweens. While a device
/// pulls, the frames it takes are the clock of every source; with no device (headless, or no
/// sound card) <see cref="Update"/> advances the sources by frame time instead, so
/// <c>isPlaying</c> and clip lengths behave the same either way.
/// </summary>
public static class AudioSystem
{
    /// <summary>Frames per second of the mixed output.</summary>
    public const int SampleRate = 44100;

    /// <summary>How long after the last pull the frame loop takes over the clock again.</summary>
    private const float DeviceSilenceSeconds = 0.5f;

    /// <summary>Guards sources and voices between the main thread and a device callback.</summary>
    internal static readonly Lock Gate = new();

    private static readonly List<AudioSource> Sources = new();
    private static readonly List<Voice> FadingOut = new();
    private static bool _devicePulled;
    private static float _secondsSincePull;

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, …) with the next frames
    /// of every playing source, clamped to −1…1, and advances them by that many frames.
    /// Safe to call from the device's thread.
    /// </summary>
    public static void Mix(Span<float> interleavedStereo)
    {
        if ((interleavedStereo.Length & 1) != 0)
            throw new ArgumentException($"A stereo buffer holds pairs of samples; got {interleavedStereo.Length}.", nameof(interleavedStereo));
        interleavedStereo.Clear();
        lock (Gate)
        {
            _devicePulled = true;
            _secondsSincePull = 0f;
            if (!AudioListener.pause)
            {
                foreach (var source in Sources) source.Render(interleavedStereo);
            }
            for (int i = FadingOut.Count - 1; i >= 0; i--)
            {
                if (!FadingOut[i].RenderFadeOut(interleavedStereo)) FadingOut.RemoveAt(i);
            }
        }
        foreach (ref float sample in interleavedStereo) sample = Math.Clamp(sample, -1f, 1f);
    }

    /// <summary>Once per frame, after the tweens: keeps the sources' time when no device pulls.</summary>
    public static void Update(float unscaledDelta)
    {
        lock (Gate)
        {
            if (_devicePulled)
            {
                _secondsSincePull += unscaledDelta;
                if (_secondsSincePull < DeviceSilenceSeconds) return;
            }
            FadingOut.Clear();
            if (AudioListener.pause) return;
            foreach (var source in Sources) source.Advance(unscaledDelta);
        }
    }

    internal static void Register(AudioSource source)
    {
        lock (Gate) Sources.Add(source);
    }

    internal static void Unregister(AudioSource source)
    {
        lock (Gate) Sources.Remove(source);
    }

    /// <summary>Lets what <paramref name="voice"/> was sounding die away over a few milliseconds instead of cutting it off.</summary>
    internal static void FadeOut(Voice voice)
    {
        var copy = voice.CopyForFadeOut();
        if (copy == null) return;
        lock (Gate) FadingOut.Add(copy);
    }

    /// <summary>
    /// Nothing will pull for the rest of this engine run (headless, or a window with no device), so
    /// every clip lets its samples go and keeps its length: those made so far, and those made from
    /// now on, whose synths make no samples at all (the game's music and effects held about 6 MB of
    /// them, and took several times that to build). Sources keep time as before.
    /// </summary>
    public static void RunSilent() => AudioClip.LetSamplesGo();

    internal static void Reset()
    {
        AudioClip.KeepSamples();
        lock (Gate)
        {
            Sources.Clear();
            FadingOut.Clear();
            _devicePulled = false;
            _secondsSincePull = 0f;
        }
        AudioListener.Reset();
    }
}
