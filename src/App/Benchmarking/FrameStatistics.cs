/*
 * Condenses frame durations given in seconds into percentiles, maximum and mean; no frames give
 * all zeros.
 */
namespace Skyfling.App.Benchmarking;

/// <summary>Frame-time percentiles in milliseconds (nearest rank).</summary>
public readonly record struct FrameStatistics(int Frames, double P50, double P90, double P99, double Max, double Mean)
{
    public static FrameStatistics FromSeconds(ReadOnlySpan<double> seconds)
    {
        if (seconds.IsEmpty) return default;
        // Sorts a copy, leaving the recorded order alone.
        var sorted = seconds.ToArray();
        Array.Sort(sorted);
        // For 5 frames p50 is ceil(2.5) - 1 = index 2, the third shortest.
        double Rank(double p) => sorted[Math.Clamp((int)Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)] * 1000.0;
        double sum = 0;
        foreach (double s in sorted) sum += s;
        return new FrameStatistics(sorted.Length, Rank(50), Rank(90), Rank(99), sorted[^1] * 1000.0, sum / sorted.Length * 1000.0);
    }
}
