namespace Skyfling.App.Benchmarking;

/// <summary>
/// Where the played frames' time went, frame by frame: the world handed to the driver, the UI
/// built, the frame presented, and the rest (input, simulation, update, the game's own code).
/// Up to a number of frames.
/// </summary>
public sealed class FrameCostSplit(int capacity)
{
    private readonly FrameColumn<double> _world = new(capacity);
    private readonly FrameColumn<double> _ui = new(capacity);
    private readonly FrameColumn<double> _present = new(capacity);
    private readonly FrameColumn<double> _rest = new(capacity);

    public int Count => _world.Count;

    public void Add(double frameSeconds, in RenderStats stats)
    {
        if (!_world.Add(stats.WorldSeconds)) return;
        _ui.Add(stats.UiSeconds);
        _present.Add(stats.PresentSeconds);
        _rest.Add(Math.Max(0, frameSeconds - stats.WorldSeconds - stats.UiSeconds - stats.PresentSeconds));
    }

    public FrameStatistics World => FrameStatistics.FromSeconds(_world.Items);

    public FrameStatistics Ui => FrameStatistics.FromSeconds(_ui.Items);

    public FrameStatistics Present => FrameStatistics.FromSeconds(_present.Items);

    public FrameStatistics Rest => FrameStatistics.FromSeconds(_rest.Items);
}
