using System.Diagnostics;
using System.Text.Json;
using Skyfling.Backend.Raylib;
using Skyfling.Engine;
using Skyfling.Engine.Scenarios;

namespace Skyfling.App;

/// <summary>
/// <c>--bench</c>: the scenario rendered uncapped in the window against the empty frame of the
/// same window, then the scenario stepped headless and the physics engine's own benchmark,
/// printed as one JSON object on stdout. Runs in a
/// throw-away data folder unless <c>--data-dir</c> names one, so it never touches the player's progress.
/// </summary>
public static class Benchmark
{
    /// <summary>Long enough for the particle effects to reach their steady population.</summary>
    public const int WarmupFrames = 300;
    public const int MeasuredFrames = 600;
    public const int HeadlessFrames = 1200;

    public static int Run(LaunchOptions options, double started)
    {
        Log.ConsoleEnabled = false;
        bool scratch = options.DataDirectory == null;
        string data = options.DataDirectory ?? Path.Combine(Path.GetTempPath(), $"skyfling-bench-{Environment.ProcessId}");
        try
        {
            if (!Launcher.StartEngine(options with { Reset = false }, data)) return Program.ExitFailed;
            ScenarioCatalog.TryGet(options.Scenario, out var scenario);

            RaylibBackend window;
            try
            {
                window = new RaylibBackend(Launcher.WindowOptions(options) with { Audio = false });
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine($"skyfling: {e.Message}");
                return Program.ExitFailed;
            }
            var phases = new BenchPhases(window, scenario!, WarmupFrames, MeasuredFrames);
            var host = new ScriptedBackend(window, options.Script) { FrameRate = -1 };
            EngineHost.Run(host, int.MaxValue, phases.BeforeFrame);
            double firstFrameMs = ((host.FirstFramePresented ?? started) - started) * 1000.0;

            double headlessSpeed = HeadlessSpeed(scenario!);
            double physicsSpeed = PhysicsBenchmark.Run();
            long peakWorkingSet;
            using (var self = Process.GetCurrentProcess()) peakWorkingSet = self.PeakWorkingSet64;
            Write(scenario!, phases, firstFrameMs, headlessSpeed, physicsSpeed, peakWorkingSet);
            return Program.ExitOk;
        }
        finally
        {
            Log.CloseFile();
            if (scratch) TryDelete(data);
        }
    }

    /// <summary>Game seconds simulated per wall second with no window, at the fixed 60 Hz frame.</summary>
    private static double HeadlessSpeed(Scenario scenario)
    {
        EngineRuntime.Reset();
        var headless = new HeadlessBackend();
        scenario.Open();
        double start = WallClock.Seconds;
        EngineHost.Run(headless, HeadlessFrames);
        double wall = WallClock.Seconds - start;
        return HeadlessFrames * headless.FrameDelta / Math.Max(wall, 1e-9);
    }

    private static void Write(Scenario scenario, BenchPhases phases, double firstFrameMs, double headlessSpeed, double physicsSpeed, long peakWorkingSet)
    {
        var empty = FrameStatistics.FromSeconds(phases.Empty.Seconds);
        var scene = FrameStatistics.FromSeconds(phases.Scene.Seconds);
        using var stdout = Console.OpenStandardOutput();
        using (var json = new Utf8JsonWriter(stdout, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scenario", scenario.name);
            json.WriteNumber("width", Screen.width);
            json.WriteNumber("height", Screen.height);
            json.WriteNumber("warmupFrames", WarmupFrames);
            json.WriteNumber("measuredFrames", MeasuredFrames);
            WriteFrames(json, "scene", scene);
            WriteFrames(json, "emptyFrame", empty);
            json.WriteNumber("medianRatio", Round(empty.P50 > 0 ? scene.P50 / empty.P50 : 0));
            json.WriteNumber("allocatedBytesPerFrame", Round(phases.Scene.MeanAllocatedBytes));
            json.WriteNumber("allocatedBytesMaxFrame", phases.Scene.MaxAllocatedBytes);
            json.WriteNumber("gen0CollectionsWhileMeasuring", phases.SceneGen0Collections);
            json.WriteNumber("peakWorkingSetBytes", peakWorkingSet);
            json.WriteNumber("drawCallsPerFrame", phases.SceneStats.DrawCalls);
            json.WriteNumber("trianglesPerFrame", phases.SceneStats.Triangles);
            json.WriteNumber("culledRenderersPerFrame", phases.SceneStats.Culled);
            json.WriteNumber("renderers", phases.SceneRenderers);
            json.WriteNumber("headlessGameSecondsPerWallSecond", Round(headlessSpeed));
            json.WriteNumber("physicsStepsPerSecond", Math.Round(physicsSpeed, 1));
            json.WriteNumber("firstFrameMs", Round(firstFrameMs));
            json.WriteEndObject();
        }
        stdout.WriteByte((byte)'\n');
    }

    private static void WriteFrames(Utf8JsonWriter json, string name, FrameStatistics stats)
    {
        json.WriteStartObject(name);
        json.WriteNumber("p50Ms", Round(stats.P50));
        json.WriteNumber("p90Ms", Round(stats.P90));
        json.WriteNumber("p99Ms", Round(stats.P99));
        json.WriteNumber("maxMs", Round(stats.Max));
        json.WriteNumber("meanMs", Round(stats.Mean));
        json.WriteEndObject();
    }

    private static double Round(double value) => Math.Round(value, 3);

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skyfling: could not remove the benchmark's scratch folder {folder}: {e.Message}");
        }
    }
}
