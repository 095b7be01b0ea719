namespace Skyfling.Engine.Audio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources routed here are attenuated by its volume
/// fader and then by every fader up to the master group.
/// </summary>
public sealed class AudioMixerGroup
{
    private float _volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
    }

    public string name { get; }

    public AudioMixer audioMixer { get; }

    /// <summary>The group this one feeds; null for the master group.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>Fader in dB, within <see cref="Decibels.Silence"/>…<see cref="Decibels.MaximumBoost"/>.</summary>
    internal float volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, Decibels.Silence, Decibels.MaximumBoost);
    }

    /// <summary>Linear gain from this group to the output: the product of the faders on the way.</summary>
    internal float gain
    {
        get
        {
            float g = 1f;
            for (var group = this; group != null; group = group.parent) g *= Decibels.ToLinear(group.volume);
            return g;
        }
    }

    public override string ToString() => $"{audioMixer.name}/{name}";
}
