namespace Skyfling.Engine.Audio;

/// <summary>
/// Groups of sources under one master group, with group volumes exposed by parameter name in
/// dB. Parameters are set on the main thread; the mixer reads them while mixing.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroup = "Master";
    public const string MusicGroup = "Music";
    public const string SoundGroup = "Sound";

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    /// <summary>A mixer holding only its master group.</summary>
    public AudioMixer(string name)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        master = new AudioMixerGroup(this, MasterGroup, null);
        _groups.Add(master);
    }

    public string name { get; }

    public AudioMixerGroup master { get; }

    public IReadOnlyList<AudioMixerGroup> groups => _groups;

    /// <summary>
    /// The game's layout: "Music" and "Sound" feeding "Master", each group's volume exposed
    /// under the group's own name.
    /// </summary>
    public static AudioMixer CreateDefault(string name = "Mixer")
    {
        var mixer = new AudioMixer(name);
        mixer.ExposeVolume(MasterGroup, mixer.master);
        mixer.ExposeVolume(MusicGroup, mixer.AddGroup(MusicGroup));
        mixer.ExposeVolume(SoundGroup, mixer.AddGroup(SoundGroup));
        return mixer;
    }

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        ArgumentNullException.ThrowIfNull(groupName);
        if (_groups.Any(g => g.name == groupName))
            throw new ArgumentException($"Audio mixer \"{name}\" already has a group \"{groupName}\".", nameof(groupName));
        parent ??= master;
        if (parent.audioMixer != this)
            throw new ArgumentException($"Group \"{parent}\" belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, groupName, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>Makes the volume of <paramref name="group"/> settable as <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        if (group.audioMixer != this)
            throw new ArgumentException($"Group \"{group}\" belongs to another mixer.", nameof(group));
        if (!_exposed.TryAdd(parameter, group))
            throw new ArgumentException($"Audio mixer \"{name}\" already exposes \"{parameter}\".", nameof(parameter));
    }

    /// <summary>The group called <paramref name="groupName"/>; a missing name fails with the name.</summary>
    public AudioMixerGroup FindGroup(string groupName) =>
        _groups.FirstOrDefault(g => g.name == groupName)
        ?? throw new KeyNotFoundException($"Audio mixer \"{name}\" has no group \"{groupName}\".");

    /// <summary>
    /// Sets an exposed volume in dB, clamped to −80…+20 dB (−80 is silence). False, changing
    /// nothing, for a name that is not exposed or a value that is not a number.
    /// </summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var group)) return false;
        if (float.IsNaN(decibels))
        {
            Log.Warning($"Audio mixer \"{name}\": \"{parameter}\" cannot be set to NaN dB; it stays at {group.volume} dB.");
            return false;
        }
        group.volume = decibels;
        return true;
    }

    /// <summary>The exposed volume in dB as in effect (after clamping); false and 0 for an unknown name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        if (_exposed.TryGetValue(parameter, out var group))
        {
            decibels = group.volume;
            return true;
        }
        decibels = 0f;
        return false;
    }

    public override string ToString() => name;
}
