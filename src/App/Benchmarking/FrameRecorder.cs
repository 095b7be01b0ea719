/*
 * Keeps two columns of equal capacity in step, so the same index in both means the same frame.
 */
namespace Skyfling.App.Benchmarking;

/// <summary>Frame durations and the bytes each frame allocated, up to a number of frames.</summary>
public sealed class FrameRecorder(int capacity)
{
    private readonly FrameColumn<double> _seconds = new(capacity);
    private readonly FrameColumn<long> _bytes = new(capacity);

    public int Count => _seconds.Count;

    public ReadOnlySpan<double> Seconds => _seconds.Items;

    public ReadOnlySpan<long> AllocatedBytes => _bytes.Items;

    /// <summary>
    /// Bytes are stored only if the duration was; a full recorder ignores the frame.
    /// </summary>
    public void Add(double seconds, long allocatedBytes)
    {
        if (_seconds.Add(seconds)) _bytes.Add(allocatedBytes);
    }

    public double MeanAllocatedBytes
    {
        get
        {
            // Avoids 0 / 0, which would give NaN.
            if (Count == 0) return 0;
            long total = 0;
            foreach (long b in AllocatedBytes) total += b;
            return (double)total / Count;
        }
    }

    public long MaxAllocatedBytes
    {
        get
        {
            // Starting at 0 makes an empty recorder report 0.
            long max = 0;
            foreach (long b in AllocatedBytes) max = Math.Max(max, b);
            return max;
        }
    }
}
