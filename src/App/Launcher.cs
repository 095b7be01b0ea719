using Skyfling.Backend.Raylib;
using Skyfling.Engine;
using Skyfling.Engine.Scenarios;

namespace Skyfling.App;

/// <summary>Starts the game the command line asked for: data folder, log, preferences, backend, scenario, loop.</summary>
public static class Launcher
{
    /// <param name="started">Wall seconds at entry, for the start-up time.</param>
    public static int Run(LaunchOptions options, double started)
    {
        if (options.Bench) return Benchmark.Run(options, started);
        if (!StartEngine(options, DataFolder.Resolve(options.DataDirectory))) return Program.ExitFailed;
        ScenarioCatalog.TryGet(options.Scenario, out var scenario);

        IBackend backend;
        try
        {
            backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(WindowOptions(options));
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return Program.ExitFailed;
        }

        var host = new ScriptedBackend(backend, options.Script)
        {
            StartedAt = started,
            FrameRate = options.Headless ? -1 : options.FrameRate,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrame = options.Frames ?? 0,
        };
        using var interrupt = new InterruptSignal();
        try
        {
            scenario!.Open();
            EngineHost.Run(host, options.Frames ?? int.MaxValue, () => interrupt.Raised);
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an error: {e}");
            return Program.ExitFailed;
        }
        finally
        {
            Log.CloseFile();
        }
        if (options.ScreenshotPath != null && !(backend is RaylibBackend { LastScreenshotSaved: true })) return Program.ExitFailed;
        return Program.ExitOk;
    }

    /// <summary>The process-wide setup every run shares: data folder, log, preferences, randomness, frame rate.</summary>
    internal static bool StartEngine(LaunchOptions options, string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skyfling: cannot use the data directory {dataDirectory}: {e.Message}");
            return false;
        }
        Application.persistentDataPath = dataDirectory;
        Log.OpenFile(Path.Combine(dataDirectory, "logs", "skyfling.log"));
        if (options.Reset && !DataFolder.DeletePreferences(dataDirectory)) return false;
        Prefs.Use(PreferenceStore.Open(dataDirectory, () => Clock.UtcNow));
        Application.quitting += Prefs.Flush;
        int seed = options.Seed ?? (int)(Clock.UtcNow.Ticks & int.MaxValue);
        Rng.Seed(seed);
        Log.Debug($"Data in {dataDirectory}; random seed {seed}.");
        Application.targetFrameRate = LaunchOptions.DefaultFrameRate;
        return true;
    }

    internal static RaylibBackendOptions WindowOptions(LaunchOptions options) => new()
    {
        Width = options.Width,
        Height = options.Height,
        Fullscreen = options.Fullscreen,
    };
}
