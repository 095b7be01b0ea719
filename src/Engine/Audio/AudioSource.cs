namespace Skyfling.Engine.Audio;

/// <summary>
/// Plays a clip, and one-shot clips over it, into the mixer (2D: position does not matter).
/// Playback keeps time whether or not an audio device listens: with no device the frame loop
/// advances it by unscaled time (by scaled time when <see cref="useScaledTime"/>), times
/// <see cref="pitch"/>. Disabling the source or its object stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaximumPitch = 3f;

    private readonly Voice _main = new();
    private readonly List<Voice> _oneShots = new();
    private AudioClip? _clip;
    private bool _loop;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays. Assigning another clip stops the current one.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            lock (AudioSystem.Gate)
            {
                if (ReferenceEquals(_clip, value)) return;
                FadeOut(_main);
                _main.Rewind();
                _clip = value;
            }
        }
    }

    public bool loop
    {
        get => _loop;
        set
        {
            lock (AudioSystem.Gate)
            {
                _loop = value;
                _main.loop = value;
            }
        }
    }

    /// <summary>Linear gain, 0…1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? _volume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate, 0…<see cref="MaximumPitch"/>; 2 plays an octave up in half the time, 0 holds still.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? _pitch : Math.Clamp(value, 0f, MaximumPitch);
    }

    /// <summary>Silent but still playing and keeping time.</summary>
    public bool mute { get; set; }

    /// <summary>Plays <see cref="clip"/> each time the source becomes active and enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The mixer group the source feeds; null goes straight to the output.</summary>
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>When true the game's time scale scales the rate too (0 holds the sound still).</summary>
    public bool useScaledTime { get; set; }

    /// <summary>True while the clip or a one-shot plays and the source is not paused.</summary>
    public bool isPlaying
    {
        get
        {
            lock (AudioSystem.Gate) return !_paused && (_main.active || _oneShots.Count > 0);
        }
    }

    /// <summary>Seconds into <see cref="clip"/>; set it to seek, or before <see cref="Play"/> to start there.</summary>
    public float time
    {
        get
        {
            lock (AudioSystem.Gate) return _main.seconds;
        }
        set
        {
            lock (AudioSystem.Gate)
            {
                if (_clip == null || float.IsNaN(value)) return;
                FadeOut(_main);
                _main.clip = _clip;
                _main.position = Math.Clamp(value, 0f, _clip.length) * (double)_clip.frequency;
            }
        }
    }

    /// <summary>
    /// Starts <see cref="clip"/>: from the start if it was playing or paused, from
    /// <see cref="time"/> if stopped. Ignored, with a warning, while the source is disabled.
    /// </summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)) || _clip == null) return;
        lock (AudioSystem.Gate)
        {
            double start = _main.active || _paused ? 0 : _main.position;
            FadeOut(_main);
            _main.Begin(_clip, _loop, start);
            _paused = false;
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever plays, without touching <see cref="clip"/> or <see cref="time"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Log.Warning($"PlayOneShot on \"{gameObject.name}\" was given no clip.");
            return;
        }
        if (!CanPlay(nameof(PlayOneShot))) return;
        var voice = new Voice();
        voice.Begin(oneShot, false, 0, float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale));
        lock (AudioSystem.Gate) _oneShots.Add(voice);
    }

    /// <summary>Stops the clip and the one-shots; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        lock (AudioSystem.Gate)
        {
            FadeOut(_main);
            _main.Rewind();
            foreach (var voice in _oneShots) FadeOut(voice);
            _oneShots.Clear();
            _paused = false;
        }
    }

    /// <summary>Holds everything the source plays where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        lock (AudioSystem.Gate)
        {
            if (_paused) return;
            _paused = true;
            FadeOut(_main);
            foreach (var voice in _oneShots) FadeOut(voice);
        }
    }

    public void UnPause()
    {
        lock (AudioSystem.Gate) _paused = false;
    }

    protected internal override void OnEnable()
    {
        AudioSystem.Register(this);
        if (playOnAwake && _clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    /// <summary>Keeps time without a device. Caller holds the gate.</summary>
    internal void Advance(float unscaledSeconds)
    {
        if (_paused) return;
        float rate = Rate;
        if (_main.active && !_main.Advance(unscaledSeconds, rate)) _main.Rewind();
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!_oneShots[i].Advance(unscaledSeconds, rate)) _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Adds this source's sound into the stereo output, advancing its playheads. Caller holds the gate.</summary>
    internal void Render(Span<float> output)
    {
        if (_paused) return;
        float rate = Rate;
        float gain = mute ? 0f : _volume * (outputAudioMixerGroup?.gain ?? 1f) * AudioListener.volume;
        if (_main.active && !_main.Render(output, rate, gain)) _main.Rewind();
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            if (!voice.Render(output, rate, gain * voice.volumeScale)) _oneShots.RemoveAt(i);
        }
    }

    private float Rate => _pitch * (useScaledTime ? Time.timeScale : 1f);

    private bool CanPlay(string what)
    {
        if (EnabledCalled) return true;
        Log.Warning($"{what} on \"{gameObject.name}\" is ignored: the audio source is disabled or its object inactive.");
        return false;
    }

    private static void FadeOut(Voice voice)
    {
        AudioSystem.FadeOut(voice);
        voice.ResumeFromSilence();
    }
}
