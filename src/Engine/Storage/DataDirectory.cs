namespace Skyfling.Engine.Storage;

/// <summary>Where a game keeps its files (preferences, logs), by the names the game gives.</summary>
public static class DataDirectory
{
    public const string XdgDataHomeVariable = "XDG_DATA_HOME";

    /// <summary>
    /// The <paramref name="option"/> (the command line's choice), else the game's
    /// <see cref="DataFolderName.OverrideVariable"/>, else <c>$XDG_DATA_HOME/&lt;folder&gt;</c>, else
    /// <c>~/.local/share/&lt;folder&gt;</c> under <paramref name="home"/>. Empty values count as unset.
    /// </summary>
    /// <param name="environment">Looks up an environment variable; null when unset.</param>
    public static string Resolve(string? option, DataFolderName name, Func<string, string?> environment, string home)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrEmpty(option)) return option;
        if (environment(name.OverrideVariable) is { Length: > 0 } custom) return custom;
        // Relative XDG paths are invalid by the base-directory convention and are ignored.
        if (environment(XdgDataHomeVariable) is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, name.Folder);
        return Path.Combine(home, ".local", "share", name.Folder);
    }
}
