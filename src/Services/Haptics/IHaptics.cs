namespace Skyfling.Services.Haptics;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void Vibrate(int milliseconds);
}
