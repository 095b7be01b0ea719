namespace Skyfling.App.Play;

/// <summary>Boots the game with what the command line asked for, or says clearly why it could not.</summary>
public static class GameStart
{
    /// <summary>
    /// Registers the game's services and content and asks for the start scene; call after
    /// <see cref="Launcher.StartEngine"/> (the randomness is seeded there) and before the loop runs.
    /// </summary>
    /// <returns>The started game, or null when its content is missing or damaged (said on stderr and in the log).</returns>
    public static GameSession? Boot(LaunchOptions options, string dataDirectory)
    {
        try
        {
            return GameBoot.Start(new GameBootOptions
            {
                AdMode = options.Ads ?? AdSimulationMode.Configured,
                Offline = options.Offline,
                DataDirectory = dataDirectory,
                TuningPanel = options.TuningPanel,
            });
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or IOException)
        {
            Log.Error($"The game could not start: {e.Message}");
            Console.Error.WriteLine($"skyfling: the game could not start: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// <see cref="Boot"/> on a thread of its own, to run while the calling thread opens the window:
    /// the GL context's creation (about a fifth of a second) and the content's registration
    /// overlap. It first sets the content's workers going (<see cref="GameContent.PrepareAhead"/>),
    /// and does not queue behind them. Opening the window touches only the backend's own state and
    /// the screen size, which the canvases read again each frame. Take the game with
    /// <see cref="Finish"/> once the window is open.
    /// </summary>
    public static Task<GameSession?> BootAhead(LaunchOptions options, string dataDirectory) => Task.Factory.StartNew(() =>
    {
        GameContent.PrepareAhead();
        return Boot(options, dataDirectory);
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Waits for <see cref="BootAhead"/>; what it threw, other than the content's faults it reports itself, is thrown here.</summary>
    public static GameSession? Finish(Task<GameSession?> boot)
    {
        ArgumentNullException.ThrowIfNull(boot);
        return boot.GetAwaiter().GetResult();
    }
}
