namespace Skyfling.Services.Haptics;

/// <summary>A desktop has no vibration motor: the request is only noted in the log.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public void Vibrate(int milliseconds) => Log.Debug($"Haptics: a {milliseconds} ms vibration (none on the desktop).");
}
