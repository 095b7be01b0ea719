using System.Collections;
using CustomUtilities;

/// <summary>
/// All sound goes through here. Nobody holds a reference to it: other components raise its static
/// callbacks with a clip name, and raising one that has no handler does nothing. Effects play on a
/// pool of one-shot sources that only grows; music, the slingshot machine and the rope stretch each
/// have a source of their own. Volumes are the mixer's "Music" and "Sound" parameters in dB. The
/// first manager lives for the whole application; a copy in a scene loaded later removes itself
/// without registering, so no sound plays twice.
/// </summary>
public sealed class SoundManager : SingletonPersistent<SoundManager>
{
    public const string MusicParameter = "Music";
    public const string SoundParameter = "Sound";

    /// <summary>Plays a sound effect by clip name.</summary>
    public static Action<string>? OnPlaySound;

    /// <summary>Plays an effect clip on the slingshot machine's source, from the start.</summary>
    public static Action<string>? OnPlayMachineSFX;

    /// <summary>Plays an effect clip on the rope-stretch source, from the start.</summary>
    public static Action<string>? OnPlayHoldBack;

    public static Action? OnStopMusic;

    public static Action? OnStopMachineSFX;

    public static Action? OnStopHoldBack;

    /// <summary>Plays a music track by name, replacing the one playing.</summary>
    public static Action<string>? OnPlayMusic;

    /// <summary>Sets a mixer parameter ("Music" or "Sound") from a linear volume, 0 to 1.</summary>
    public static Action<string, float>? OnSetVolume;

    /// <summary>Exposes <see cref="MusicParameter"/> and <see cref="SoundParameter"/>.</summary>
    public AudioMixer? audioMixer;

    /// <summary>Every effect clip, keyed by its name.</summary>
    public AudioClip[] soundEffects = [];

    /// <summary>Every music clip, keyed by its name.</summary>
    public AudioClip[] musicTracks = [];

    /// <summary>An object with an audio source, copied whenever every pooled source is busy.</summary>
    public Template? sfxAudioSourceTemplate;

    public AudioSource? musicSource;
    public AudioSource? machineSource;
    public AudioSource? holdBackSource;

    /// <summary>The effect pool, in the order sources were added.</summary>
    public List<AudioSource> sfxSources = new();

    public Dictionary<string, AudioClip> sfxDict = new();
    public Dictionary<string, AudioClip> musicDict = new();

    /// <summary>The one pending deactivation of each pooled source.</summary>
    private readonly Dictionary<AudioSource, RoutineHandle> pendingDeactivations = new();
    private bool registered;
    private bool warnedEffectsDropped;

    private bool IsTheOne => ReferenceEquals(instance, this);

    public void PlaySoundEffect(string soundName)
    {
        if (!sfxDict.TryGetValue(soundName, out var clip))
        {
            Log.Warning("Sound '" + soundName + "' not found in sound effects dictionary.");
            return;
        }
        var source = GetAvailableSource();
        if (source == null) return;
        source.gameObject.SetActive(true);
        source.clip = clip;
        source.Play();
        // A source picked up the moment its last clip ended still has that clip's deactivation
        // pending (audio keeps unscaled time, the wait scaled time); left alone it would cut this clip.
        if (pendingDeactivations.Remove(source, out var stale)) StopRoutine(stale);
        pendingDeactivations[source] = StartRoutine(DeactivateSourceWhenFinished(source, clip.length));
    }

    /// <summary>
    /// The first pooled source that is not playing, its object switched on; when all are busy, a
    /// new copy of <see cref="sfxAudioSourceTemplate"/> (kept across scene loads like the manager).
    /// Destroyed sources leave the pool here. Null only when a new source is needed and there is no
    /// usable template.
    /// </summary>
    public AudioSource? GetAvailableSource()
    {
        sfxSources.RemoveAll(source => !source);
        foreach (var source in sfxSources)
        {
            if (source.isPlaying) continue;
            source.gameObject.SetActive(true);
            return source;
        }
        return AddPooledSource();
    }

    /// <summary>Waits <paramref name="duration"/> seconds of game time, then switches the source's object off if it still exists.</summary>
    public IEnumerator DeactivateSourceWhenFinished(AudioSource source, float duration)
    {
        yield return Wait.Seconds(duration);
        pendingDeactivations.Remove(source);
        if (source) source.gameObject.SetActive(false);
    }

    public void PlayMusic(string trackName)
    {
        if (!musicDict.TryGetValue(trackName, out var clip))
        {
            Log.Warning("Music track '" + trackName + "' not found in music dictionary.");
            return;
        }
        PlayOn(musicSource, clip);
    }

    public void PlayMachineSFX(string trackName) => PlayEffectOn(machineSource, trackName);

    public void PlayHoldBackSFX(string trackName) => PlayEffectOn(holdBackSource, trackName);

    public void StopMusic() => StopOn(musicSource);

    public void StopSFXMachine() => StopOn(machineSource);

    public void StopSFXHoldBack() => StopOn(holdBackSource);

    /// <summary>Sets the mixer parameter to the volume in dB: −80 at 0.0001 and below, else 20·log10(volume).</summary>
    public void SetVolume(string parameterName, float volume)
    {
        if (audioMixer == null) return;
        if (!audioMixer.SetFloat(parameterName, Decibels.FromLinear(volume)))
            Log.Warning($"Audio mixer \"{audioMixer.name}\" exposes no volume \"{parameterName}\".");
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheOne) return;
        // A later clip of the same name replaces an earlier one.
        foreach (var clip in soundEffects) sfxDict[clip.name] = clip;
        foreach (var clip in musicTracks) musicDict[clip.name] = clip;
    }

    protected override void OnEnable()
    {
        if (!IsTheOne) return;
        OnPlaySound += PlaySoundEffect;
        OnPlayMachineSFX += PlayMachineSFX;
        OnPlayHoldBack += PlayHoldBackSFX;
        OnStopMusic += StopMusic;
        OnStopMachineSFX += StopSFXMachine;
        OnStopHoldBack += StopSFXHoldBack;
        OnPlayMusic += PlayMusic;
        OnSetVolume += SetVolume;
        registered = true;
    }

    protected override void OnDisable()
    {
        if (!registered) return;
        OnPlaySound -= PlaySoundEffect;
        OnPlayMachineSFX -= PlayMachineSFX;
        OnPlayHoldBack -= PlayHoldBackSFX;
        OnStopMusic -= StopMusic;
        OnStopMachineSFX -= StopSFXMachine;
        OnStopHoldBack -= StopSFXHoldBack;
        OnPlayMusic -= PlayMusic;
        OnSetVolume -= SetVolume;
        registered = false;
    }

    protected override void Start()
    {
        if (!IsTheOne) return;
        SetVolume(MusicParameter, PreferenceHandler.LoadMusic());
        SetVolume(SoundParameter, PreferenceHandler.LoadSFX());
    }

    private AudioSource? AddPooledSource()
    {
        if (sfxAudioSourceTemplate == null)
        {
            WarnOnce("all effect sources are busy and no source template is set");
            return null;
        }
        var copy = Instantiate(sfxAudioSourceTemplate);
        var source = copy.GetComponent<AudioSource>();
        if (source == null)
        {
            Destroy(copy);
            WarnOnce($"the source template \"{sfxAudioSourceTemplate.path}\" has no audio source");
            return null;
        }
        // The pool belongs to the manager, which outlives scene loads; effects must not be cut by a reload.
        DontDestroyOnLoad(copy);
        sfxSources.Add(source);
        return source;
    }

    private void PlayEffectOn(AudioSource? source, string trackName)
    {
        if (!sfxDict.TryGetValue(trackName, out var clip))
        {
            Log.Warning("machineSource track '" + trackName + "' not found in music dictionary.");
            return;
        }
        PlayOn(source, clip);
    }

    private static void PlayOn(AudioSource? source, AudioClip clip)
    {
        if (!source) return;
        source!.gameObject.SetActive(true);
        source.clip = clip;
        source.Play();
    }

    private static void StopOn(AudioSource? source)
    {
        if (!source) return;
        source!.Stop();
        source.gameObject.SetActive(false);
    }

    private void WarnOnce(string problem)
    {
        if (warnedEffectsDropped) return;
        warnedEffectsDropped = true;
        Log.Warning($"Sound effects are dropped: {problem}.");
    }
}
