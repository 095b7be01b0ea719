using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Rendering;

/// <summary>Bytes this thread allocates over whole frames, drawing every active renderer as the backend would.</summary>
internal static class FrameAllocations
{
    public static long Measure(HeadlessHarness h, int frames = 100)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            h.Step();
            // Indexed, as the backend walks it: enumerating through the interface would box.
            for (int r = 0; r < Renderer.Active.Count; r++) Renderer.Active[r].TryGetDrawData(out _, out _);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
