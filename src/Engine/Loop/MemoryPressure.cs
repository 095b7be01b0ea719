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

    private static int _probedCollections = -1;
    private static (long, long) _probed;

    /// <summary>
    /// The figures are those the last collection recorded, and reading them makes garbage: they are
    /// read again only after another collection.
    /// </summary>
    private static (long, long) RuntimeProbe()
    {
        int collections = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
        if (collections == _probedCollections) return _probed;
        var info = GC.GetGCMemoryInfo();
        _probedCollections = collections;
        return _probed = (info.MemoryLoadBytes, info.HighMemoryLoadThresholdBytes);
    }
}
