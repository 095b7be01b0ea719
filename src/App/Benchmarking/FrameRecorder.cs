namespace Skyfling.App.Benchmarking;

/// <summary>Frame durations and the bytes each frame allocated, into storage taken up front.</summary>
public sealed class FrameRecorder(int capacity)
{
    private readonly double[] _seconds = new double[capacity];
    private readonly long[] _bytes = new long[capacity];

    public int Count { get; private set; }

    public ReadOnlySpan<double> Seconds => _seconds.AsSpan(0, Count);

    public ReadOnlySpan<long> AllocatedBytes => _bytes.AsSpan(0, Count);

    public void Add(double seconds, long allocatedBytes)
    {
        if (Count == _seconds.Length) return;
        _seconds[Count] = seconds;
        _bytes[Count] = allocatedBytes;
        Count++;
    }

    public double MeanAllocatedBytes
    {
        get
        {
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
            long max = 0;
            foreach (long b in AllocatedBytes) max = Math.Max(max, b);
            return max;
        }
    }
}
