using System.Runtime;

namespace Skyfling.App;

/// <summary>
/// The runtime's start-up profile: each launch notes the methods it had to compile (the code
/// compiled ahead cannot hold the framework's collections and queries over the game's own types),
/// and the next launch of the same kind compiles them on spare cores before they are needed, so
/// the first menu, the first pull and the first crash do not stop to compile. The profiles live
/// in the user's cache (<c>$XDG_CACHE_HOME/skyfling</c>, else <c>~/.cache/skyfling</c>); when that
/// cannot be written the game runs as it would without one.
/// </summary>
public static class JitProfile
{
    public const string XdgCacheHomeVariable = "XDG_CACHE_HOME";

    /// <summary>The cache folder of the game, by the same rules as the data folder's XDG home; null without a home to put it in.</summary>
    /// <param name="environment">Looks up an environment variable; null when unset.</param>
    /// <param name="home">The user's home folder; empty when it is unknown or missing.</param>
    public static string? CacheFolder(Func<string, string?> environment, string home)
    {
        ArgumentNullException.ThrowIfNull(environment);
        // Relative XDG paths are invalid by the base-directory convention and are ignored.
        if (environment(XdgCacheHomeVariable) is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, GameDataFolder.Name.Folder);
        // Never a relative folder: it would land wherever the game was started from.
        return Path.IsPathRooted(home) ? Path.Combine(home, ".cache", GameDataFolder.Name.Folder) : null;
    }

    /// <summary>One profile per kind of launch: they compile different code in a different order.</summary>
    public static string FileName(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        string kind = options.Bench ? "bench"
            : options.Balance != null ? "balance"
            : options.Scenario is { } scenario ? $"scenario-{scenario}"
            : options.Headless ? "headless"
            : "game";
        return $"{kind}.jitprofile";
    }

    /// <summary>Plays the last profile of this kind back, if there is one, and records this launch's.</summary>
    /// <returns>The profile's path, or null when there is no cache folder or it could not be made (nothing else changes).</returns>
    public static string? Start(LaunchOptions options)
    {
        string? folder = CacheFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (folder == null) return null;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"No start-up profile: cannot use the cache folder {folder}: {e.Message}");
            return null;
        }
        string name = FileName(options);
        string path = Path.Combine(folder, name);
        // The runtime reads the profile here and rewrites it at exit; two launches of one kind at
        // once (the balance grid's runs, tests) reading one while the other writes it crash the
        // runtime, so only the launch holding the profile's lock uses it.
        _held = Hold(path);
        if (_held == null)
        {
            Log.Debug($"No start-up profile: another launch is using {path}.");
            return null;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name);
        return path;
    }

    /// <summary>Takes the profile's lock for as long as the returned handle stays open; null when another process holds it.</summary>
    private static FileStream? Hold(string profilePath)
    {
        try
        {
            return new FileStream(profilePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Held open to the end of the process: the runtime writes the profile after the last managed code.
    private static FileStream? _held;
}
