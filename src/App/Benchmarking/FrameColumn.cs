namespace Skyfling.App.Benchmarking;

/// <summary>
/// One value a frame, up to <paramref name="capacity"/> of them. The storage starts small and
/// doubles when full: taken whole up front, a run's room for 200,000 frames was 20 MB of the
/// peak working set the benchmark measures, for the few thousand frames a run has. It grows
/// between frames, where nothing is charged to a frame's time or allocations.
/// </summary>
public sealed class FrameColumn<T>(int capacity)
{
    private const int FirstSize = 4096;

    private T[] _items = new T[Math.Min(capacity, FirstSize)];

    public int Count { get; private set; }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    public T this[int index] => Items[index];

    /// <summary>False, and nothing kept, once <paramref name="capacity"/> values are held.</summary>
    public bool Add(T value)
    {
        if (Count == _items.Length)
        {
            if (Count >= capacity) return false;
            Array.Resize(ref _items, (int)Math.Min(capacity, 2L * Count));
        }
        _items[Count++] = value;
        return true;
    }
}
