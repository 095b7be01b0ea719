namespace Skyfling.App.Benchmarking;

/// <summary>
/// Where the played frames' time went, frame by frame: the world handed to the driver, the UI
/// built, the frame presented, and the rest (input, simulation, update, the game's own code).
/// Storage is taken up front so recording allocates nothing.
/// </summary>
public sealed class FrameCostSplit(int capacity)
{
    private readonly double[] _world = new double[capacity];
    private readonly double[] _ui = new double[capacity];
    private readonly double[] _present = new double[capacity];
    private readonly double[] _rest = new double[capacity];

    public int Count { get; private set; }

    public void Add(double frameSeconds, in RenderStats stats)
    {
        if (Count == _world.Length) return;
        _world[Count] = stats.WorldSeconds;
        _ui[Count] = stats.UiSeconds;
        _present[Count] = stats.PresentSeconds;
        _rest[Count] = Math.Max(0, frameSeconds - stats.WorldSeconds - stats.UiSeconds - stats.PresentSeconds);
        Count++;
    }

    public FrameStatistics World => FrameStatistics.FromSeconds(_world.AsSpan(0, Count));

    public FrameStatistics Ui => FrameStatistics.FromSeconds(_ui.AsSpan(0, Count));

    public FrameStatistics Present => FrameStatistics.FromSeconds(_present.AsSpan(0, Count));

    public FrameStatistics Rest => FrameStatistics.FromSeconds(_rest.AsSpan(0, Count));
}
