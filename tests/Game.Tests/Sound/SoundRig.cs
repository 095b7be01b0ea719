using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Sound;

/// <summary>
/// A sound manager wired as a scene would wire it: the default mixer, short silent clips, an
/// effect-source template, and music, machine and rope sources on child objects. Frames are
/// 1/16 s so clip ends fall on known frames. Set preferences before <see cref="Build"/>.
/// </summary>
internal sealed class SoundRig : IDisposable
{
    public const string SourceTemplate = "Audio/SfxSource";
    public const float FrameDelta = 1f / 16f;

    private readonly PrefsSandbox _sandbox = new(FrameDelta);

    public SoundRig()
    {
        Resources.Register(SourceTemplate, () =>
        {
            var go = new GameObject("SfxSource");
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.outputAudioMixerGroup = Mixer.FindGroup(AudioMixer.SoundGroup);
            return go;
        });
    }

    public HeadlessHarness Harness => _sandbox.Harness;

    public AudioMixer Mixer { get; } = AudioMixer.CreateDefault();

    public SoundManager Manager { get; private set; } = null!;

    public AudioSource Music => Manager.musicSource!;

    public AudioSource Machine => Manager.machineSource!;

    public AudioSource HoldBack => Manager.holdBackSource!;

    /// <summary>A silent mono clip of <paramref name="seconds"/> at 1 kHz.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)MathF.Round(seconds * 1000f)], 1, 1000);

    /// <summary>Effects "blip" (0.2 s), "pop" (0.3 s), "long" (2 s), "MachineOnSound", "RopeStretch"; music "Ambience" and "Flying".</summary>
    public SoundRig Build(Action<SoundManager>? configure = null)
    {
        Manager = CreateManager(configure);
        Harness.Step();
        return this;
    }

    public SoundManager CreateManager(Action<SoundManager>? configure = null)
    {
        SoundManager manager = null!;
        Harness.Create("SoundManager", go =>
        {
            manager = go.AddComponent<SoundManager>();
            manager.audioMixer = Mixer;
            manager.soundEffects = [Clip("blip", 0.2f), Clip("pop", 0.3f), Clip("long", 2f), Clip("MachineOnSound", 2f), Clip("RopeStretch", 0.42f)];
            manager.musicTracks = [Clip("Ambience", 12f), Clip("Flying", 16f)];
            manager.sfxAudioSourceTemplate = Resources.Load(SourceTemplate);
            manager.musicSource = Source(go, "Music", loop: true);
            manager.machineSource = Source(go, "Machine", loop: true);
            manager.holdBackSource = Source(go, "HoldBack", loop: false);
            configure?.Invoke(manager);
        });
        return manager;
    }

    public float Decibels(string parameter)
    {
        Assert.True(Mixer.GetFloat(parameter, out float db), parameter);
        return db;
    }

    public void Dispose() => _sandbox.Dispose();

    private static AudioSource Source(GameObject parent, string name, bool loop)
    {
        var child = new GameObject(name, parent.transform);
        var source = child.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = loop;
        return source;
    }
}
