/*
 * Tests the order in which DataDirectory.Resolve picks a folder: the option, the game's own
 * variable, XDG_DATA_HOME, then the home folder.
 */
namespace Skyfling.Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/ace";
    private static readonly DataFolderName Name = new("acegame", "ACEGAME_DATA_DIR", "Ace Game");

    /// <summary>
    /// Empty text counts as unset. A relative XDG_DATA_HOME is passed over, while a relative option
    /// is taken as it stands.
    /// </summary>
    [Theory]
    [InlineData("/opt/data", "/env/data", "/xdg", "/opt/data")]
    [InlineData("relative/dir", null, null, "relative/dir")]
    [InlineData(null, "/env/data", "/xdg", "/env/data")]
    [InlineData(null, null, "/xdg", "/xdg/acegame")]
    [InlineData(null, "", "/xdg", "/xdg/acegame")]
    [InlineData(null, null, null, "/home/ace/.local/share/acegame")]
    [InlineData("", "", "", "/home/ace/.local/share/acegame")]
    [InlineData(null, null, "relative/xdg", "/home/ace/.local/share/acegame")]
    public void The_first_set_source_wins(string? option, string? gameDataDir, string? xdgDataHome, string expected)
    {
        // Stands in for the real environment, so the machine's own variables cannot change the
        // result.
        string? Environment(string name) => name switch
        {
            "ACEGAME_DATA_DIR" => gameDataDir,
            "XDG_DATA_HOME" => xdgDataHome,
            _ => null,
        };

        Assert.Equal(expected, DataDirectory.Resolve(option, Name, Environment, Home));
    }
}
