namespace Skyfling.App.Benchmarking;

/// <summary>
/// What one frame (or a sum of frames) spent besides its wall time: the loop thread's CPU seconds,
/// methods it compiled on first use, the collector's pauses and its full collections, and the wall
/// seconds of the world's submission and of presenting (0 headless).
/// </summary>
public readonly record struct FrameWork(double CpuSeconds, long MethodsCompiled, double GcPauseSeconds, int Gen2Collections, double WorldSeconds = 0, double PresentSeconds = 0)
{
    public static FrameWork operator +(FrameWork a, FrameWork b) =>
        new(a.CpuSeconds + b.CpuSeconds, a.MethodsCompiled + b.MethodsCompiled, a.GcPauseSeconds + b.GcPauseSeconds, a.Gen2Collections + b.Gen2Collections,
            a.WorldSeconds + b.WorldSeconds, a.PresentSeconds + b.PresentSeconds);

    /// <summary>The counters as they stand now; a frame's work is the difference of two readings.</summary>
    public static FrameWork Now() => new(ThreadCpuClock.Seconds, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), GC.GetTotalPauseDuration().TotalSeconds, GC.CollectionCount(2));

    public static FrameWork operator -(FrameWork a, FrameWork b) =>
        new(a.CpuSeconds - b.CpuSeconds, a.MethodsCompiled - b.MethodsCompiled, a.GcPauseSeconds - b.GcPauseSeconds, a.Gen2Collections - b.Gen2Collections,
            a.WorldSeconds - b.WorldSeconds, a.PresentSeconds - b.PresentSeconds);
}
