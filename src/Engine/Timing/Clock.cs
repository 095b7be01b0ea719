namespace Skyfling.Engine.Timing;

/// <summary>The game's only door to the date and time of day.</summary>
public static class Clock
{
    public static IClock Current { get; set; } = SystemClock.Instance;

    public static DateTime Now => Current.Now;

    public static DateTime UtcNow => Current.UtcNow;

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public static long UnixSeconds => new DateTimeOffset(Current.UtcNow).ToUnixTimeSeconds();
}
