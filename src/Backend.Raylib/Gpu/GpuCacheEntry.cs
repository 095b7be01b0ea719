namespace Skyfling.Backend.Raylib.Gpu;

/// <summary>What a GPU cache remembers about one engine object.</summary>
internal abstract class GpuCacheEntry
{
    /// <summary>The engine object's version the GPU copy was made from.</summary>
    public int Version;

    /// <summary>The last frame a renderer asked for it; idle entries are released by the sweep.</summary>
    public int LastUsedFrame;
}
