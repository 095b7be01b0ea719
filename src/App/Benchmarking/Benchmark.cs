using System.Diagnostics;

namespace Skyfling.App.Benchmarking;

/// <summary>
/// <c>--bench</c>, in four parts: a whole run of the game played by the bot in the window from
/// start-up, uncapped (start-up time, frame times per part of the run, flight allocations); the
/// empty frame and the scenario (<c>--scenario</c>, the visual test by default) in a fresh window;
/// the same whole run headless (simulation speed); the physics engine's own benchmark. Prints one
/// JSON object on stdout. Each run starts from a fresh install in a throw-away data folder, or in
/// sub-folders of <c>--data-dir</c>, so it never touches the player's progress.
/// </summary>
public static class Benchmark
{
    /// <summary>Long enough for the particle effects to reach their steady population.</summary>
    public const int WarmupFrames = 300;
    public const int MeasuredFrames = 600;

    public static int Run(LaunchOptions options, double started)
    {
        Log.ConsoleEnabled = false;
        bool scratch = options.DataDirectory == null;
        string data = options.DataDirectory ?? Path.Combine(Path.GetTempPath(), $"skyfling-bench-{Environment.ProcessId}");
        var engineOptions = options with { Reset = false };
        try
        {
            if (!Launcher.StartEngine(engineOptions, Path.Combine(data, "window"))) return Program.ExitFailed;
            // Its windows open without sound.
            AudioSystem.RunSilent();
            // As the game's own start does: the window's opening covers the boot and the content made on workers.
            var boot = GameStart.BootAhead(options, Path.Combine(data, "window"));
            var gameWindow = OpenWindow(options);
            var gameSession = GameStart.Finish(boot);
            if (gameWindow == null)
            {
                gameSession?.Dispose();
                return Program.ExitFailed;
            }
            var game = new GameRunPhases(started, gameWindow);
            var gameHost = new ScriptedBackend(gameWindow, InputScript.Empty) { StartedAt = started, FrameRate = -1, Player = game.Seat.Apply };
            if (!PlayOneRun(gameSession, gameHost, game)) return Program.ExitFailed;
            double firstFrameMs = ((gameHost.FirstFramePresented ?? started) - started) * 1000.0;
            (int width, int height) = (Screen.width, Screen.height);

            StartAfresh();
            ScenarioCatalog.TryGet(options.Scenario ?? VisualTestScene.Name, out var scenario);
            if (OpenWindow(options) is not { } sceneWindow) return Program.ExitFailed;
            var floor = new BenchPhases(sceneWindow, scenario!, WarmupFrames, MeasuredFrames);
            EngineHost.Run(new ScriptedBackend(sceneWindow, InputScript.Empty) { FrameRate = -1 }, int.MaxValue, floor.BeforeFrame);

            StartAfresh();
            if (!Launcher.StartEngine(engineOptions, Path.Combine(data, "headless"))) return Program.ExitFailed;
            var headless = new GameRunPhases(started, window: null);
            var headlessHost = new ScriptedBackend(new HeadlessBackend(), InputScript.Empty) { FrameRate = -1, Player = headless.Seat.Apply };
            if (!PlayOneRun(GameStart.Boot(options, Path.Combine(data, "headless")), headlessHost, headless)) return Program.ExitFailed;

            double physicsSpeed = PhysicsBenchmark.Run(PlanePhysicsScene.Build);
            long peakWorkingSet;
            using (var self = Process.GetCurrentProcess()) peakWorkingSet = self.PeakWorkingSet64;
            new BenchReport(width, height, game, headless, floor, scenario!, firstFrameMs, physicsSpeed, peakWorkingSet).Write();
            return Program.ExitOk;
        }
        finally
        {
            Log.CloseFile();
            if (scratch) TryDelete(data);
        }
    }

    /// <summary>Lets the bot play one whole run of the booted game on <paramref name="host"/>; false (said on stderr) when it could not.</summary>
    private static bool PlayOneRun(GameSession? booted, ScriptedBackend host, GameRunPhases phases)
    {
        using var session = booted;
        if (session == null)
        {
            host.Shutdown();
            return false;
        }
        try
        {
            EngineHost.Run(host, int.MaxValue, phases.BeforeFrame);
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an error: {e}");
            Console.Error.WriteLine($"skyfling: the benchmark's run stopped on an error: {e.Message}");
            return false;
        }
        if (phases.Failure == null) return true;
        Console.Error.WriteLine($"skyfling: {phases.Failure}");
        return false;
    }

    /// <summary>
    /// A fresh engine for the next part, with the last part's scene and garbage collected first and
    /// the driver's freed memory given back, so what one part leaves behind is not counted in the
    /// next one's peak working set. The closed window's memory goes back before the collection,
    /// whose compaction briefly needs room of its own (about 4 MB on top of the last part's peak).
    /// </summary>
    private static void StartAfresh()
    {
        EngineRuntime.Reset();
        NativeHeap.GiveBackFreePages();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
    }

    private static RaylibBackend? OpenWindow(LaunchOptions options)
    {
        try
        {
            return new RaylibBackend(Launcher.WindowOptions(options) with { Audio = false });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"skyfling: {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skyfling: could not remove the benchmark's scratch folder {folder}: {e.Message}");
        }
    }
}
