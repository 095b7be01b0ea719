namespace Skyfling.App.Autoplay;

/// <summary>A bound on one run in unscaled game time, so a stuck run ends instead of spinning for ever.</summary>
public sealed class RunTimeLimit(float seconds)
{
    private double _startedAt = Time.unscaledTimeAsDouble;

    public float Seconds { get; } = seconds;

    /// <summary>Starts the next run's time now.</summary>
    public void Restart() => _startedAt = Time.unscaledTimeAsDouble;

    public bool Passed => Time.unscaledTimeAsDouble - _startedAt > Seconds;
}
