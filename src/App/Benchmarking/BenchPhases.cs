namespace Skyfling.App.Benchmarking;

/// <summary>
/// The window part of the benchmark, driven between frames: warm up and measure the empty frame
/// (clear and present only), then open the scenario, warm up and measure it. Each frame's time
/// runs from one frame boundary to the next, so input, update, drawing and presenting all count.
/// </summary>
public sealed class BenchPhases(RaylibBackend window, Scenario scenario, int warmupFrames, int measuredFrames)
{
    private double _lastBoundary = double.NaN;
    private long _lastBytes;
    private int _framesDone = -1;
    private int _gen0AtSceneStart;

    public FrameRecorder Empty { get; } = new(measuredFrames);

    public FrameRecorder Scene { get; } = new(measuredFrames);

    /// <summary>GPU counts of the scenario's last measured frame.</summary>
    public RenderStats SceneStats { get; private set; }

    public int SceneRenderers { get; private set; }

    public int SceneGen0Collections { get; private set; }

    /// <summary>Called by the loop before each frame; true ends the run.</summary>
    public bool BeforeFrame()
    {
        double now = WallClock.Seconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _framesDone++;
        if (_framesDone > 0) Record(_framesDone - 1, now - _lastBoundary, bytes - _lastBytes);

        int emptyEnd = warmupFrames + measuredFrames;
        if (_framesDone == 0) window.DrawEmptyFrames = true;
        if (_framesDone == emptyEnd)
        {
            window.DrawEmptyFrames = false;
            scenario.Open();
        }
        if (_framesDone == emptyEnd + warmupFrames) _gen0AtSceneStart = GC.CollectionCount(0);
        bool finished = _framesDone == 2 * emptyEnd;
        if (finished)
        {
            SceneStats = window.LastFrameStats;
            SceneRenderers = Renderer.Active.Count;
            SceneGen0Collections = GC.CollectionCount(0) - _gen0AtSceneStart;
        }
        // Read last so the bookkeeping above is not charged to the next frame.
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        _lastBoundary = WallClock.Seconds;
        return finished;
    }

    private void Record(int frame, double seconds, long bytes)
    {
        int emptyEnd = warmupFrames + measuredFrames;
        if (frame >= warmupFrames && frame < emptyEnd) Empty.Add(seconds, bytes);
        else if (frame >= emptyEnd + warmupFrames) Scene.Add(seconds, bytes);
    }
}
