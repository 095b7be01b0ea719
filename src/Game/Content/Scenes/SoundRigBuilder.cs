namespace Skyfling.Game.Content.Scenes;

/// <summary>
/// The application's one sound manager, wired as a scene would: every clip of the game, the
/// mixer, the effect-source template, and a source of its own for the music (looping), the
/// slingshot machine (looping, its hum is made to repeat) and the rope stretch, and the first
/// effect sources of its pool.
/// </summary>
public static class SoundRigBuilder
{
    public const string ObjectName = "SoundManager";

    /// <summary>Effect sources the pool starts with: the launch and the first flight's effects find one free instead of the pool growing in play.</summary>
    public const int PooledEffectSources = 4;

    /// <summary>Builds the manager's object under <paramref name="parent"/> (or as a root); it keeps itself across scene loads once it wakes.</summary>
    public static GameObject Build(GameAssets assets, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var go = new GameObject(ObjectName, parent);
        var manager = go.AddComponent<SoundManager>();
        manager.audioMixer = assets.Mixer;
        manager.soundEffects = [.. assets.SoundEffects];
        manager.musicTracks = [.. assets.MusicTracks];
        manager.sfxAudioSourceTemplate = Resources.Load(GameContent.SfxSourceTemplate);
        manager.musicSource = Source(go, "Music", assets.Mixer.FindGroup(AudioMixer.MusicGroup), loop: true);
        manager.machineSource = Source(go, "Machine", assets.Mixer.FindGroup(AudioMixer.SoundGroup), loop: GameSounds.IsLoop("MachineOnSound"));
        manager.holdBackSource = Source(go, "HoldBack", assets.Mixer.FindGroup(AudioMixer.SoundGroup), loop: false);
        for (int i = 0; i < PooledEffectSources; i++) manager.sfxSources.Add(EffectSource(manager.sfxAudioSourceTemplate, go.transform));
        return go;
    }

    /// <summary>A copy of the effect-source template, switched off until the pool hands it out; it goes along with the manager across loads.</summary>
    private static AudioSource EffectSource(Template template, Transform parent)
    {
        var copy = EngineObject.Instantiate(template, parent);
        copy.SetActive(false);
        return copy.GetComponent<AudioSource>() ?? throw new InvalidOperationException($"The effect-source template \"{template.path}\" has no audio source.");
    }

    private static AudioSource Source(GameObject parent, string name, AudioMixerGroup group, bool loop)
    {
        var go = new GameObject(name, parent.transform);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = loop;
        source.outputAudioMixerGroup = group;
        go.SetActive(false);
        return source;
    }
}
