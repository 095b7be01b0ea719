namespace Skyfling.Engine.Storage;

/// <summary>Where the game keeps its files (preferences, logs).</summary>
public static class DataDirectory
{
    public const string OverrideVariable = "SKYFLING_DATA_DIR";
    public const string XdgDataHomeVariable = "XDG_DATA_HOME";

    /// <summary>
    /// The <c>--data-dir</c> <paramref name="option"/>, else <c>$SKYFLING_DATA_DIR</c>, else
    /// <c>$XDG_DATA_HOME/skyfling</c>, else <c>~/.local/share/skyfling</c> under <paramref name="home"/>.
    /// Empty values count as unset.
    /// </summary>
    /// <param name="environment">Looks up an environment variable; null when unset.</param>
    public static string Resolve(string? option, Func<string, string?> environment, string home)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrEmpty(option)) return option;
        if (environment(OverrideVariable) is { Length: > 0 } custom) return custom;
        // Relative XDG paths are invalid by the base-directory convention and are ignored.
        if (environment(XdgDataHomeVariable) is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "skyfling");
        return Path.Combine(home, ".local", "share", "skyfling");
    }
}
