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
}
