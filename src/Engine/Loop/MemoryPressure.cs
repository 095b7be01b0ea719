namespace Skyfling.Engine.Loop;

/// <summary>
/// The desktop's low-memory notice: once a second of real time the loop compares the memory load
/// the runtime sees (the machine's, or the container's limit) with the runtime's high-load
/// threshold, and raises <see cref="Application.lowMemory"/> when the load crosses it upwards.
/// It is raised again only after the load has fallen back below.
/// </summary>
public static class MemoryPressure
{
    /// <summary>Real seconds between two looks.</summary>
    public const float CheckInterval = 1f;

    private static double _nextCheck;
    private static bool _low;

    /// <summary>Reads the load and the threshold in bytes; the runtime's last GC figures unless a test swaps it.</summary>
    public static Func<(long Load, long Threshold)> Probe { get; set; } = RuntimeProbe;

    /// <summary>True while the load is at or above the threshold.</summary>
    public static bool isLow => _low;

    /// <summary>Called by the loop every frame with the real time; looks only once per <see cref="CheckInterval"/>.</summary>
    public static void Poll(double now)
    {
        if (now < _nextCheck) return;
        _nextCheck = now + CheckInterval;
        var (load, threshold) = Probe();
        bool low = threshold > 0 && load >= threshold;
        if (low == _low) return;
        _low = low;
        if (low) Application.SendLowMemory();
    }

    internal static void Reset()
    {
        _nextCheck = 0;
        _low = false;
        Probe = RuntimeProbe;
    }

    private static readonly FiguresReader Reader = new();

    /// <summary>The figures the last collection recorded, as last read; a collection since asks for a fresh read.</summary>
    private static (long, long) RuntimeProbe() => Reader.Latest();

    /// <summary>
    /// Reads the collector's figures off the loop's thread (reading them makes garbage, and the
    /// loop's frames make none): a look after a collection queues a read and takes what the last
    /// read found, a second old at most.
    /// </summary>
    private sealed class FiguresReader : IThreadPoolWorkItem
    {
        private int _readAtCollections = -1;
        private int _reading;
        private long _load;
        private long _threshold;

        public (long, long) Latest()
        {
            int collections = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
            if (_readAtCollections == -1)
            {
                // The first look reads at once, so a load already high is seen on the first frame.
                Execute();
                _readAtCollections = collections;
            }
            else if (collections != _readAtCollections && Interlocked.CompareExchange(ref _reading, 1, 0) == 0)
            {
                _readAtCollections = collections;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
            return (Volatile.Read(ref _load), Volatile.Read(ref _threshold));
        }

        public void Execute()
        {
            var info = GC.GetGCMemoryInfo();
            Volatile.Write(ref _load, info.MemoryLoadBytes);
            Volatile.Write(ref _threshold, info.HighMemoryLoadThresholdBytes);
            Volatile.Write(ref _reading, 0);
        }
    }
}
