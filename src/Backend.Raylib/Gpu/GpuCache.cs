namespace Skyfling.Backend.Raylib.Gpu;

/// <summary>
/// GPU copies of engine objects, made on first use and kept by object. An object that no renderer
/// asked for during <see cref="MaxIdleFrames"/> frames has its GPU copy released, so meshes and
/// textures the game dropped do not pile up in video memory; one that comes back is uploaded again.
/// </summary>
internal abstract class GpuCache<TKey, TEntry> : IDisposable
    where TKey : class
    where TEntry : GpuCacheEntry
{
    public const int MaxIdleFrames = 600;
    private const int SweepInterval = 120;

    private readonly List<TKey> _expired = new();

    /// <param name="capacity">Entries held without the table growing.</param>
    protected GpuCache(int capacity = 0) => Entries = new(capacity, ReferenceEqualityComparer.Instance);

    protected Dictionary<TKey, TEntry> Entries { get; }

    /// <summary>Keeps the GPU copy of <paramref name="key"/>, if it has one, from being swept, without making one.</summary>
    public void Touch(TKey key, int frame)
    {
        if (Entries.TryGetValue(key, out var entry)) entry.LastUsedFrame = frame;
    }

    /// <summary>Whether <see cref="Sweep"/> looks at the entries on <paramref name="frame"/>: an entry touched on every such frame is never released.</summary>
    public static bool IsSweepFrame(int frame) => frame % SweepInterval == 0;

    /// <summary>Releases what has been idle too long; cheap on the frames in between.</summary>
    public void Sweep(int frame)
    {
        if (!IsSweepFrame(frame)) return;
        foreach (var (key, entry) in Entries)
        {
            if (frame - entry.LastUsedFrame > MaxIdleFrames) _expired.Add(key);
        }
        foreach (var key in _expired)
        {
            var entry = Entries[key];
            Release(entry);
            Entries.Remove(key);
            Retire(entry);
        }
        _expired.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in Entries.Values) Release(entry);
        Entries.Clear();
    }

    protected abstract void Release(TEntry entry);

    /// <summary>An entry swept out, its GPU copy released: a cache may keep it for the next object.</summary>
    protected virtual void Retire(TEntry entry)
    {
    }
}
