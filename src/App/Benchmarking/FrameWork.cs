namespace Skyfling.App;

/// <summary>What one frame (or a sum of frames) spent besides its wall time: the loop thread's CPU seconds, methods compiled on first use, the collector's pauses and its full collections.</summary>
public readonly record struct FrameWork(double CpuSeconds, long MethodsCompiled, double GcPauseSeconds, int Gen2Collections)
{
    public static FrameWork operator +(FrameWork a, FrameWork b) =>
        new(a.CpuSeconds + b.CpuSeconds, a.MethodsCompiled + b.MethodsCompiled, a.GcPauseSeconds + b.GcPauseSeconds, a.Gen2Collections + b.Gen2Collections);

    /// <summary>The counters as they stand now; a frame's work is the difference of two readings.</summary>
    public static FrameWork Now() => new(ThreadCpuClock.Seconds, System.Runtime.JitInfo.GetCompiledMethodCount(), GC.GetTotalPauseDuration().TotalSeconds, GC.CollectionCount(2));

    public static FrameWork operator -(FrameWork a, FrameWork b) =>
        new(a.CpuSeconds - b.CpuSeconds, a.MethodsCompiled - b.MethodsCompiled, a.GcPauseSeconds - b.GcPauseSeconds, a.Gen2Collections - b.Gen2Collections);
}
