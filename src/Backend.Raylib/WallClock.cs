using System.Diagnostics;

namespace Skyfling.Backend.Raylib;

/// <summary>
/// Monotonic wall time for the loop host: frame deltas, pacing, the benchmark and start-up
/// timing. Game code reads <c>Time</c> and <c>Clock</c> instead.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // the loop host is the one place that measures real elapsed time
    private static readonly long Origin = Stopwatch.GetTimestamp();

    /// <summary>Seconds since this class was first used.</summary>
    public static double Seconds => (Stopwatch.GetTimestamp() - Origin) / (double)Stopwatch.Frequency;

    /// <summary>Seconds since the operating system started this process (runtime start-up included).</summary>
    public static double SinceProcessStart
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return (DateTime.Now - self.StartTime).TotalSeconds;
        }
    }
#pragma warning restore RS0030
}
