namespace Skyfling.Engine.Timing;

/// <summary>A clock that moves only when told: tests, the bot and determinism runs.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    /// <summary>Local time equals UTC here, so tests do not depend on the machine's zone.</summary>
    public DateTime Now => DateTime.SpecifyKind(UtcNow, DateTimeKind.Local);

    public void Advance(TimeSpan by) => UtcNow += by;

    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
