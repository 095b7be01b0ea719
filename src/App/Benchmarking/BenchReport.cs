/*
 * Turns the measurements of a finished benchmark into one indented JSON object on standard output.
 * Write opens the root object and calls the section helpers in the order the keys appear; they
 * share one writer, and each closes the objects and arrays it opened, so the nesting holds only
 * while starts and ends stay paired. The empty frame's statistics are worked out once and handed
 * to the whole-run and scenario sections, which set their own medians against them. Percentiles,
 * ratios and speeds are derived here while writing, from raw frames the phases recorded earlier.
 */
using System.Text.Json;

namespace Skyfling.App.Benchmarking;

/// <summary>
/// The benchmark's one JSON object. Times in milliseconds unless the name says seconds; frame
/// statistics are nearest-rank percentiles; allocations are bytes of the loop's thread.
/// </summary>
/// <param name="Width">The window's size in pixels, as the game run saw it.</param>
/// <param name="Game">The whole run in the window.</param>
/// <param name="Headless">The same run headless.</param>
/// <param name="Floor">The empty frame and the scenario, in their own window.</param>
public sealed record BenchReport(int Width, int Height, GameRunPhases Game, GameRunPhases Headless, BenchPhases Floor, Scenario Scenario,
    double FirstFrameMs, double PhysicsStepsPerSecond, long PeakWorkingSetBytes)
{
    /// <summary>How many of the longest frames after start-up are listed: about the 1 % the 99th percentile stands on.</summary>
    private const int SlowestFrames = 10;

    /// <summary>A frame longer than this is a hitch a player sees (two frames missed at 60 per second).</summary>
    private const double HitchSeconds = 0.033;

    /// <summary>The parts of a run after start-up: what a player sits through every run.</summary>
    private static readonly RunSection[] Played = [RunSection.Menu, RunSection.Pull, RunSection.Flight, RunSection.Crash, RunSection.EndSequence, RunSection.Reward, RunSection.Reload];

    public void Write()
    {
        using var stdout = Console.OpenStandardOutput();
        // The writer buffers its text and flushes it on disposal, so it has a block of its own
        // that ends before the stream is used again.
        using (var json = new Utf8JsonWriter(stdout, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("width", Width);
            json.WriteNumber("height", Height);
            WriteStartup(json);
            var empty = FrameStatistics.FromSeconds(Floor.Empty.Seconds);
            WriteFrames(json, "emptyFrame", empty);
            WriteWholeRun(json, empty);
            WriteFlight(json);
            WriteHeadless(json);
            json.WriteNumber("peakWorkingSetBytes", PeakWorkingSetBytes);
            WriteScenario(json, empty);
            json.WriteNumber("physicsStepsPerSecond", Math.Round(PhysicsStepsPerSecond, 1));
            json.WriteEndObject();
        }
        // Has to follow the writer's block: written any earlier, the newline would reach the
        // stream ahead of JSON still in the buffer.
        stdout.WriteByte((byte)'\n');
    }

    /// <summary>
    /// Readings the menu watch left null are written as 0, so the keys are present in every report
    /// and a 0 can mean "not recorded".
    /// </summary>
    private void WriteStartup(Utf8JsonWriter json)
    {
        var menu = Game.Menu;
        json.WriteStartObject("startup");
        json.WriteNumber("firstFrameMs", Round(FirstFrameMs));
        json.WriteNumber("firstInteractiveMenuMs", Round(menu.SinceProcessStartMs ?? 0));
        json.WriteNumber("firstInteractiveMenuSinceMainMs", Round(menu.SinceMainMs ?? 0));
        json.WriteNumber("firstInteractiveMenuGameSeconds", Round(menu.GameSeconds ?? 0));
        json.WriteNumber("firstInteractiveMenuFrame", menu.Frames ?? 0);
        json.WriteNumber("splashMinimumLoadingSeconds", SplashSceneBuilder.MinimumLoadingSeconds);
        json.WriteEndObject();
    }

    /// <summary>
    /// Mixes two scopes: the frame count, wall seconds and game seconds cover the run from its
    /// first frame, while the statistics, hitches, slowest frames and work total take only the
    /// sections in Played. The counts of "wholeRun" and "afterStartup" therefore differ by the
    /// start-up frames.
    /// </summary>
    private void WriteWholeRun(Utf8JsonWriter json, FrameStatistics empty)
    {
        var played = FrameStatistics.FromSeconds(Game.Frames.Of(Played).Seconds);
        json.WriteStartObject("wholeRun");
        json.WriteNumber("frames", Game.Frames.Count);
        json.WriteNumber("framesNotRecorded", Game.Frames.Dropped);
        json.WriteNumber("wallSeconds", Round(Game.WallSeconds));
        json.WriteNumber("gameSeconds", Round(Game.GameSeconds));
        json.WriteNumber("distanceMetres", Game.Run?.Distance ?? 0);
        WriteFrames(json, "afterStartup", played);
        // How many times longer the median played frame is than the median empty one: 4 ms against
        // 0.5 ms gives 8. With no empty frames the median is 0, and the ratio is written as 0
        // instead of dividing by it.
        json.WriteNumber("medianRatio", Round(empty.P50 > 0 ? played.P50 / empty.P50 : 0));
        json.WriteNumber("framesAbove33Ms", CountAbove(Game.Frames.Of(Played).Seconds, HitchSeconds));
        WriteCosts(json);
        json.WriteStartArray("slowestFrames");
        foreach (var (frame, section, seconds, work) in Game.Frames.Slowest(SlowestFrames, Played))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            // Enum names become camel case to match the other keys, so EndSequence is written as
            // "endSequence"; renaming a RunSection value changes the report.
            json.WriteString("section", JsonNamingPolicy.CamelCase.ConvertName(section.ToString()));
            json.WriteNumber("ms", Round(seconds * 1000.0));
            WriteWork(json, work);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartObject("work");
        WriteWork(json, Game.Frames.Total(Played));
        json.WriteEndObject();
        json.WriteStartObject("sections");
        // Goes through the whole enum, start-up included, not just Played. A section without
        // frames still gets its object, filled with zeros, so the set of keys does not depend on
        // how the run went.
        foreach (var section in Enum.GetValues<RunSection>())
            WriteFrames(json, JsonNamingPolicy.CamelCase.ConvertName(section.ToString()), FrameStatistics.FromSeconds(Game.Frames.Of(section).Seconds));
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>The medians (and 99th percentiles) of each part of a played frame, each taken on its own.</summary>
    private void WriteCosts(Utf8JsonWriter json)
    {
        json.WriteStartObject("frameCost");
        // One count serves all four parts, because FrameCostSplit.Add stores a frame in every
        // column or in none. The medians below need not add up to the median frame, since each may
        // come from a different frame.
        json.WriteNumber("frames", Game.Costs.Count);
        WriteCost(json, "worldSubmit", Game.Costs.World);
        WriteCost(json, "ui", Game.Costs.Ui);
        WriteCost(json, "present", Game.Costs.Present);
        WriteCost(json, "simulationAndRest", Game.Costs.Rest);
        json.WriteEndObject();
    }

    /// <summary>
    /// The statistics are already in milliseconds, converted by FrameStatistics.FromSeconds, so
    /// they are only rounded here; multiplying by 1000 again would be wrong.
    /// </summary>
    private static void WriteCost(Utf8JsonWriter json, string name, FrameStatistics stats)
    {
        json.WriteStartObject(name);
        json.WriteNumber("p50Ms", Round(stats.P50));
        json.WriteNumber("p99Ms", Round(stats.P99));
        json.WriteNumber("meanMs", Round(stats.Mean));
        json.WriteEndObject();
    }

    /// <summary>The loop thread's CPU time (what the frame itself did, not waiting for a core), first-use compiling and the collector.</summary>
    private static void WriteWork(Utf8JsonWriter json, in FrameWork work)
    {
        // The JSON writer throws on NaN, so a CPU time that could not be read is written as -1,
        // which no real duration can be. Unlike FrameStatistics, FrameWork holds seconds, hence
        // the factor: 0.0042 s becomes 4.2 ms.
        json.WriteNumber("cpuMs", double.IsNaN(work.CpuSeconds) ? -1 : Round(work.CpuSeconds * 1000.0));
        json.WriteNumber("methodsCompiled", work.MethodsCompiled);
        json.WriteNumber("gcPauseMs", Round(work.GcPauseSeconds * 1000.0));
        json.WriteNumber("gen2Collections", work.Gen2Collections);
        json.WriteNumber("worldSubmitMs", Round(work.WorldSeconds * 1000.0));
        json.WriteNumber("presentMs", Round(work.PresentSeconds * 1000.0));
    }

    /// <summary>
    /// Strictly above, with both sides in seconds: for a limit of 0.033 a frame of exactly 0.033 s
    /// is not counted, one of 0.034 s is.
    /// </summary>
    private static int CountAbove(ReadOnlySpan<double> seconds, double limit)
    {
        int count = 0;
        foreach (double s in seconds) if (s > limit) count++;
        return count;
    }

    /// <summary>
    /// Sets the flight's allocations in the window beside those of the headless flight. The
    /// collections and the draw figures come from the window's run alone.
    /// </summary>
    private void WriteFlight(Utf8JsonWriter json)
    {
        var window = Game.Frames.Of(RunSection.Flight);
        var headless = Headless.Frames.Of(RunSection.Flight);
        json.WriteStartObject("flight");
        json.WriteNumber("frames", window.Count);
        json.WriteNumber("allocatedBytesPerFrame", Round(window.MeanAllocatedBytes));
        json.WriteNumber("allocatedBytesMaxFrame", window.MaxAllocatedBytes);
        json.WriteNumber("gen0Collections", Game.FlightGen0Collections);
        json.WriteNumber("headlessAllocatedBytesPerFrame", Round(headless.MeanAllocatedBytes));
        json.WriteNumber("headlessAllocatedBytesMaxFrame", headless.MaxAllocatedBytes);
        json.WriteNumber("drawCallsPerFrame", Round(Game.FlightDrawCallsPerFrame));
        json.WriteNumber("bakedDrawsPerFrame", Round(Game.FlightBakedDrawsPerFrame));
        json.WriteNumber("trianglesPerFrame", Round(Game.FlightTrianglesPerFrame));
        json.WriteEndObject();
    }

    /// <summary>
    /// Gives the simulation speed three ways: per wall second, per CPU second of the loop thread,
    /// and per wall second with the scene loads left out.
    /// </summary>
    private void WriteHeadless(Utf8JsonWriter json)
    {
        json.WriteStartObject("headless");
        json.WriteNumber("gameSecondsPerWallSecond", Round(Speed(Headless.GameSeconds, Headless.WallSeconds)));
        json.WriteNumber("gameSeconds", Round(Headless.GameSeconds));
        json.WriteNumber("wallSeconds", Round(Headless.WallSeconds));
        // The loop thread's own CPU time: on a machine shared with other work the wall figures swing, this much less.
        double cpu = Headless.Frames.Total(Enum.GetValues<RunSection>()).CpuSeconds;
        json.WriteNumber("loopCpuSeconds", double.IsNaN(cpu) ? -1 : Round(cpu));
        // Needs its own NaN check: Speed compares with > 0, which is false for NaN, so an
        // unreadable clock would otherwise be reported as a speed of 0.
        json.WriteNumber("gameSecondsPerLoopCpuSecond", double.IsNaN(cpu) ? -1 : Round(Speed(Headless.GameSeconds, cpu)));
        json.WriteNumber("frames", Headless.Frames.Count);
        json.WriteNumber("sceneLoadFrames", Headless.LoadFrames);
        json.WriteNumber("sceneLoadWallSeconds", Round(Headless.LoadWallSeconds));
        // Takes the load frames out of both the game time and the wall time. For 120 game seconds
        // in 4 wall seconds, 10 and 1 of them loading, the plain speed is 30 and this one 110 / 3
        // = 36.667.
        json.WriteNumber("gameSecondsPerWallSecondBetweenLoads",
            Round(Speed(Headless.GameSeconds - Headless.LoadGameSeconds, Headless.WallSeconds - Headless.LoadWallSeconds)));
        json.WriteNumber("distanceMetres", Headless.Run?.Distance ?? 0);
        json.WriteEndObject();
    }

    /// <summary>
    /// Compares the scenario with the empty frame recorded by the same phases in the same window,
    /// so the ratio shows what the scene itself adds.
    /// </summary>
    private void WriteScenario(Utf8JsonWriter json, FrameStatistics empty)
    {
        var scene = FrameStatistics.FromSeconds(Floor.Scene.Seconds);
        json.WriteStartObject("scenario");
        json.WriteString("name", Scenario.name);
        // The constants the phases were started with; the number of frames actually kept stands in
        // the "frames" object.
        json.WriteNumber("warmupFrames", Benchmark.WarmupFrames);
        json.WriteNumber("measuredFrames", Benchmark.MeasuredFrames);
        WriteFrames(json, "frames", scene);
        json.WriteNumber("medianRatio", Round(empty.P50 > 0 ? scene.P50 / empty.P50 : 0));
        json.WriteNumber("allocatedBytesPerFrame", Round(Floor.Scene.MeanAllocatedBytes));
        json.WriteNumber("gen0CollectionsWhileMeasuring", Floor.SceneGen0Collections);
        json.WriteNumber("drawCallsPerFrame", Floor.SceneStats.DrawCalls);
        json.WriteNumber("trianglesPerFrame", Floor.SceneStats.Triangles);
        json.WriteNumber("culledRenderersPerFrame", Floor.SceneStats.Culled);
        json.WriteNumber("renderers", Floor.SceneRenderers);
        json.WriteEndObject();
    }

    /// <summary>
    /// The shape shared by every frame-time object in the report. An empty recording gives zeros
    /// throughout, and its "frames" of 0 tells that apart from fast frames.
    /// </summary>
    private static void WriteFrames(Utf8JsonWriter json, string name, FrameStatistics stats)
    {
        json.WriteStartObject(name);
        json.WriteNumber("frames", stats.Frames);
        json.WriteNumber("p50Ms", Round(stats.P50));
        json.WriteNumber("p90Ms", Round(stats.P90));
        json.WriteNumber("p99Ms", Round(stats.P99));
        json.WriteNumber("maxMs", Round(stats.Max));
        json.WriteNumber("meanMs", Round(stats.Mean));
        json.WriteEndObject();
    }

    /// <summary>
    /// A time of zero or less gives 0, because a division by zero would yield infinity or NaN,
    /// which the JSON writer rejects.
    /// </summary>
    private static double Speed(double gameSeconds, double wallSeconds) => wallSeconds > 0 ? gameSeconds / wallSeconds : 0;

    /// <summary>
    /// Three decimals, so milliseconds keep whole microseconds: 1.23456 becomes 1.235. NaN passes
    /// through unchanged, so callers must deal with it first.
    /// </summary>
    private static double Round(double value) => Math.Round(value, 3);
}
