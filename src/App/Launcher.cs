using System.Runtime;

namespace Skyfling.App;

/// <summary>Starts what the command line asked for: data folder, log, preferences, backend, the game (or a scenario), the loop.</summary>
public static class Launcher
{
    /// <param name="started">Wall seconds at entry, for the start-up time.</param>
    public static int Run(LaunchOptions options, double started)
    {
        JitProfile.Start(options);
        // Frames are played: full collections run in the background, never blocking (the loads' own collections aside).
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        if (options.ClockStart is { } clock) Clock.Current = new ShiftedClock(SystemClock.Instance, clock.ShiftFrom(SystemClock.Instance.Now));
        if (options.Bench) return Benchmark.Run(options, started);
        if (options.Balance is { } grid) return Balance(grid, options.PlotPath);
        string dataDirectory = DataFolder.Resolve(options.DataDirectory);
        if (!StartEngine(options, dataDirectory)) return Program.ExitFailed;
        try
        {
            int code = options.Autoplay is { } runs ? Autoplay(options, runs, started, dataDirectory) : Play(options, started, dataDirectory);
            return DataFolderOwner.ProgressSaved() ? code : Program.ExitFailed;
        }
        finally
        {
            Log.CloseFile();
        }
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
        if (!DataFolderOwner.Take(options, dataDirectory, out var readOnlyReason)) return false;
        if (options.Reset && !DataFolder.DeletePreferences(dataDirectory)) return false;
        if (DataFolderOwner.OpenPreferences(dataDirectory, readOnlyReason) is not { } store) return false;
        Prefs.Use(store);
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

    /// <summary>The game, or the scenario <c>--scenario</c> names, until the window closes, the game quits or <c>--frames</c> have run.</summary>
    private static int Play(LaunchOptions options, double started, string dataDirectory)
    {
        if (Open(options, dataDirectory) is not var (backend, game)) return Program.ExitFailed;
        var host = new ScriptedBackend(backend, options.Script)
        {
            StartedAt = started,
            FrameRate = options.Headless ? -1 : options.FrameRate,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrame = options.Frames ?? 0,
        };
        var menu = new MainMenuWatch(started);
        using var interrupt = new InterruptSignal();
        bool ran = RunLoop(options, game, backend, host, options.Frames ?? int.MaxValue, () =>
        {
            if (options.Scenario == null) menu.Check();
            return interrupt.Raised;
        });
        if (!ran) return Program.ExitFailed;
        if (options.ScreenshotPath != null && !(backend is RaylibBackend { LastScreenshotSaved: true })) return Program.ExitFailed;
        return Program.ExitOk;
    }

    /// <summary><c>--autoplay N</c>: the bot plays the game, headless as fast as it goes or in the window at the frame rate.</summary>
    private static int Autoplay(LaunchOptions options, int runs, double started, string dataDirectory)
    {
        // The summary lines are the output; the game's own lines stay in the log file.
        Log.ConsoleEnabled = false;
        if (Open(options, dataDirectory) is not var (backend, game)) return Program.ExitFailed;
        var session = new AutoplaySession(runs, Console.Out);
        var host = new ScriptedBackend(backend, InputScript.Empty)
        {
            StartedAt = started,
            FrameRate = options.Headless ? -1 : options.FrameRate,
            Player = session.Seat.Apply,
        };
        var shots = options.ShotsFolder is { } folder && backend is RaylibBackend window ? new PhaseShots(window, session.Seat.Bot, folder) : null;
        var menu = new MainMenuWatch(started);
        using var interrupt = new InterruptSignal();
        bool ran = RunLoop(options, game, backend, host, int.MaxValue, () =>
        {
            menu.Check();
            options.Levels?.BeforeFrame();
            shots?.BeforeFrame();
            return interrupt.Raised || session.BeforeFrame();
        });
        if (ran && session.Done && shots?.Failure is { } missing)
        {
            Console.Error.WriteLine($"skyfling: the runs were played, but --shots: {missing}");
            return Program.ExitFailed;
        }
        if (ran && session.Done)
        {
            Console.Out.WriteLine(session.Totals());
            return Program.ExitOk;
        }
        string why = session.Failure ?? (!ran ? "the game did not start or stopped on an error (said above)." : interrupt.Raised ? "stopped by Ctrl+C or a signal." : "the game quit.");
        Console.Error.WriteLine($"skyfling: {session.Summaries.Count} of {runs} runs played; {why} The log is in {Path.Combine(dataDirectory, "logs", "skyfling.log")}.");
        return Program.ExitFailed;
    }

    /// <summary><c>--balance</c>: the tables on stdout, the curves into <paramref name="plot"/> when given.</summary>
    private static int Balance(BalanceGrid grid, string? plot)
    {
        var (cells, failures) = BalanceRun.Measure(grid, Console.Error);
        Console.Out.Write(BalanceRun.Table(grid, cells));
        if (plot != null) BalancePlot.Save(plot, grid, cells);
        foreach (string failure in failures) Console.Error.WriteLine($"skyfling: --balance: a run failed: {failure}");
        return failures.Count == 0 ? Program.ExitOk : Program.ExitFailed;
    }

    /// <summary>
    /// The backend, and the game unless <c>--scenario</c> names one: the game boots on a worker
    /// while the window opens here (<see cref="GameStart.BootAhead"/>). Null (said) when either
    /// could not be had; what was had is shut down then.
    /// </summary>
    private static (IBackend Backend, GameSession? Game)? Open(LaunchOptions options, string dataDirectory)
    {
        if (options.Headless || !RaylibBackend.MayPlaySound(WindowOptions(options))) AudioSystem.RunSilent();
        var boot = options.Scenario == null ? GameStart.BootAhead(options, dataDirectory) : null;
        var backend = OpenBackend(options);
        GameSession? game = null;
        try
        {
            if (boot != null) game = GameStart.Finish(boot);
        }
        catch (Exception e)
        {
            ReportStop(e);
        }
        if (backend != null && (boot == null || game != null)) return (backend, game);
        game?.Dispose();
        backend?.Shutdown();
        return null;
    }

    /// <summary>
    /// Opens the scenario <c>--scenario</c> names, or plays <paramref name="game"/>, and runs the
    /// loop on <paramref name="host"/>; the game and the backend are shut down in the end either way.
    /// </summary>
    /// <returns>False when the game stopped on an error (said in the log).</returns>
    private static bool RunLoop(LaunchOptions options, GameSession? game, IBackend backend, ScriptedBackend host, int frames, Func<bool> beforeFrame)
    {
        try
        {
            if (options.Scenario is { } name)
            {
                ScenarioCatalog.TryGet(name, out var scenario);
                scenario!.Open();
            }
            EngineHost.Run(host, frames, beforeFrame);
            return true;
        }
        catch (Exception e)
        {
            ReportStop(e);
            return false;
        }
        finally
        {
            game?.Dispose();
            backend.Shutdown();
        }
    }

    private static void ReportStop(Exception e)
    {
        Log.Error($"The game stopped on an error: {e}");
        if (!Log.ConsoleEnabled) Console.Error.WriteLine($"skyfling: the game stopped on an error: {e.Message}");
    }

    /// <summary>The headless backend, or the window; null (said in the log) when no window could be opened.</summary>
    private static IBackend? OpenBackend(LaunchOptions options)
    {
        if (options.Headless) return new HeadlessBackend();
        try
        {
            return new RaylibBackend(WindowOptions(options));
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            if (!Log.ConsoleEnabled) Console.Error.WriteLine($"skyfling: {e.Message}");
            return null;
        }
    }
}
