namespace Skyfling.Services.Testing;

public sealed class RecordingHaptics : IHaptics
{
    /// <summary>The lengths asked for, in milliseconds, in order.</summary>
    public List<int> Vibrations { get; } = new();

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);
}
