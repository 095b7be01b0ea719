namespace Skyfling.App.Benchmarking;

/// <summary>
/// The game part of the benchmark, driven between frames: one whole run played by the bot from
/// start-up to the reload after the reward, each frame's time (boundary to boundary, so input,
/// update, drawing and presenting all count) and allocations labelled with the section the run
/// was in when the frame began. In the window it also keeps the flight's draw counts.
/// </summary>
public sealed class GameRunPhases
{
    /// <summary>Frames a run may record: an uncapped whole run of a fast machine fits.</summary>
    public const int Capacity = 200_000;

    private readonly RaylibBackend? _window;
    private readonly RunSections _sections = new();
    private readonly RunTimeLimit _limit = new(AutoplaySession.RunLimitSeconds);
    private RunSection _section;
    private double _firstBoundary = double.NaN;
    private double _lastBoundary = double.NaN;
    private double _lastGameTime;
    private Scene? _lastScene;
    private long _lastBytes;
    private int _lastGen0;
    private FrameWork _lastWork;
    private long _flightDrawCalls;
    private long _flightTriangles;
    private long _flightBakedDraws;
    private int _flightFramesDrawn;

    /// <param name="startedAt">Wall seconds (<see cref="WallClock"/>) when <c>Main</c> was entered.</param>
    /// <param name="window">The window the run is drawn in; null when headless.</param>
    public GameRunPhases(double startedAt, RaylibBackend? window)
    {
        _window = window;
        Menu = new MainMenuWatch(startedAt);
    }

    public BotSeat Seat { get; } = new(new BotPlayer());

    public MainMenuWatch Menu { get; }

    public RunFrames Frames { get; } = new(Capacity);

    /// <summary>The window's played frames (start-up left out), split by where their time went; empty headless.</summary>
    public FrameCostSplit Costs { get; } = new(Capacity);

    /// <summary>Wall seconds from the first frame to the end of the run.</summary>
    public double WallSeconds => _lastBoundary - _firstBoundary;

    /// <summary>Unscaled game seconds the run took, start-up included.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Frames that built a scene (the active scene changed during them).</summary>
    public int LoadFrames { get; private set; }

    /// <summary>Wall seconds of the frames that built a scene.</summary>
    public double LoadWallSeconds { get; private set; }

    /// <summary>Unscaled game seconds those frames advanced.</summary>
    public double LoadGameSeconds { get; private set; }

    /// <summary>Garbage collections of the youngest generation during flight frames.</summary>
    public int FlightGen0Collections { get; private set; }

    public double FlightDrawCallsPerFrame => _flightFramesDrawn == 0 ? 0 : (double)_flightDrawCalls / _flightFramesDrawn;

    public double FlightBakedDrawsPerFrame => _flightFramesDrawn == 0 ? 0 : (double)_flightBakedDraws / _flightFramesDrawn;

    public double FlightTrianglesPerFrame => _flightFramesDrawn == 0 ? 0 : (double)_flightTriangles / _flightFramesDrawn;

    public BotRun? Run => Seat.Bot.Runs.Count > 0 ? Seat.Bot.Runs[0] : null;

    /// <summary>Why the run did not finish; null when it did (or is still going).</summary>
    public string? Failure { get; private set; }

    /// <summary>Called by the loop before each frame; true ends the run.</summary>
    public bool BeforeFrame()
    {
        double now = WallClock.Seconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        var work = FrameWork.Now();
        double gameTime = Time.unscaledTimeAsDouble;
        var scene = SceneManager.GetActiveScene();
        if (double.IsNaN(_firstBoundary)) _firstBoundary = now;
        else
        {
            var drawn = _window?.LastFrameStats ?? default;
            Record(now - _lastBoundary, bytes - _lastBytes, gen0 - _lastGen0, (work - _lastWork) with { WorldSeconds = drawn.WorldSeconds, PresentSeconds = drawn.PresentSeconds });
            if (scene != _lastScene) CountLoad(now - _lastBoundary, gameTime - _lastGameTime);
        }
        _lastScene = scene;
        _lastGameTime = gameTime;

        Menu.Check();
        _section = _sections.Current(Seat.Bot, Menu.Seen);
        bool finished = Run != null;
        if (!finished && _limit.Passed)
        {
            Failure = $"the benchmark's run did not finish within {AutoplaySession.RunLimitSeconds:F0} s of game time; the bot was at {Seat.Bot.Phase}.";
            finished = true;
        }
        if (finished) GameSeconds = Time.unscaledTimeAsDouble;
        // Read last so the bookkeeping above is not charged to the next frame.
        _lastGen0 = GC.CollectionCount(0);
        _lastWork = FrameWork.Now();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        _lastBoundary = WallClock.Seconds;
        return finished;
    }

    private void CountLoad(double wallSeconds, double gameSeconds)
    {
        LoadFrames++;
        LoadWallSeconds += wallSeconds;
        LoadGameSeconds += gameSeconds;
    }

    private void Record(double seconds, long bytes, int collections, in FrameWork work)
    {
        Frames.Add(_section, seconds, bytes, work);
        if (_window != null && _section != RunSection.Splash) Costs.Add(seconds, _window.LastFrameStats);
        if (_section != RunSection.Flight) return;
        FlightGen0Collections += collections;
        if (_window == null) return;
        RenderStats stats = _window.LastFrameStats;
        _flightDrawCalls += stats.DrawCalls;
        _flightTriangles += stats.Triangles;
        _flightBakedDraws += stats.BakedDraws;
        _flightFramesDrawn++;
    }
}
