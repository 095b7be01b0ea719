namespace Skyfling.Engine.Timing;

/// <summary>
/// Another clock moved by a fixed amount: it runs at the same pace, so a tester can start the
/// game "five hours later" or on a chosen day without waiting or touching the machine's clock.
/// </summary>
public sealed class ShiftedClock(IClock source, TimeSpan shift) : IClock
{
    public TimeSpan Shift { get; } = shift;

    public DateTime Now => source.Now + Shift;

    public DateTime UtcNow => source.UtcNow + Shift;
}
