namespace Skyfling.Engine.Audio;

/// <summary>
/// The ears of the scene. Sources are 2D, so where it stands does not matter and the mix does
/// not need one; its static <see cref="volume"/> and <see cref="pause"/> act on every source.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float _volume = 1f;

    /// <summary>Gain on everything, 0…1.</summary>
    public static float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? _volume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true every source is silent and holds its place; <c>isPlaying</c> stays as it was.</summary>
    public static bool pause { get; set; }

    internal static void Reset()
    {
        _volume = 1f;
        pause = false;
    }
}
