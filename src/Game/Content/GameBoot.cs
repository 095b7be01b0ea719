namespace Skyfling.Game.Content;

/// <summary>
/// The one entry that starts the game: it registers the local services, registers the game's
/// content and asks for the start scene "Splash", which loads at the end of the next frame the
/// loop runs. Call it once, after the engine's data folder, log and preference store are set up
/// and before the loop runs.
/// </summary>
public static class GameBoot
{
    /// <exception cref="InvalidDataException">A content file is missing or wrong; the message names the file and the entry. Nothing was started.</exception>
    /// <exception cref="InvalidOperationException">No preference store is in use, or the game was started already in this engine.</exception>
    public static GameSession Start(GameBootOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _ = Prefs.Current;
        SavedRange.CheckFixedKeys();
        SaveNoticeBanner.Create();
        string content = options.ContentDirectory ?? Application.contentPath;
        if (options.Seed is { } seed) Rng.Seed(seed);

        var services = LocalServices.RegisterAll(new ServiceSettings
        {
            DataDirectory = options.DataDirectory ?? Application.persistentDataPath,
            ContentDirectory = content,
            AdMode = options.AdMode,
            Offline = options.Offline,
            NetworkInterfaces = options.NetworkInterfaces,
        });
        GameAssets assets;
        try
        {
            assets = GameContent.RegisterAll(content, options.TuningPanel);
        }
        catch
        {
            services.Dispose();
            throw;
        }
        GameContent.PrepareAhead();
        SceneManager.LoadScene(GameContent.SplashScene);
        return new GameSession(services, assets);
    }
}
