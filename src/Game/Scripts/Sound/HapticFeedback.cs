/// <summary>
/// The game's one kind of vibration: a light buzz of 50 ms through the platform's haptics service
/// (nothing happens when none is registered). Sounds never vibrate by themselves; the crash, the
/// upgrade clicks and the settings toggle ask here.
/// </summary>
public static class HapticFeedback
{
    public const int LightMilliseconds = 50;

    /// <summary>Vibrates when the player's "Haptic" setting is on (exactly 1).</summary>
    public static void LightIfEnabled()
    {
        if (PreferenceHandler.LoadHaptic() == 1) Light();
    }

    /// <summary>Vibrates whatever the setting; for the moment the setting itself is switched on.</summary>
    public static void Light()
    {
        if (ServiceRegistry.TryGet<IHaptics>(out var haptics)) haptics.Vibrate(LightMilliseconds);
    }
}
