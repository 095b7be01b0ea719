namespace Skyfling.Backend.Raylib.Audio;

/// <summary>
/// Whether opening a sound device is worth trying. Trying on a machine without one makes the
/// system's sound library print pages of errors, so a machine with no sound card and no sound
/// server is recognised first.
/// </summary>
internal static class SoundHardware
{
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return HasSoundCard();
    }

    private static bool HasSoundCard()
    {
        const string cards = "/proc/asound/cards";
        try
        {
            // The kernel writes "--- no soundcards ---" when it has none.
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
