/*
 * Checks the order in which DataDirectory.Resolve picks a folder: option, SKYFLING_DATA_DIR,
 * XDG_DATA_HOME, then the home folder, where empty counts as unset and a relative XDG path is
 * skipped although a relative option is kept.
 */
namespace Skyfling.Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/ace";

    [Theory]
    [InlineData("/opt/data", "/env/data", "/xdg", "/opt/data")]
    [InlineData("relative/dir", null, null, "relative/dir")]
    [InlineData(null, "/env/data", "/xdg", "/env/data")]
    [InlineData(null, null, "/xdg", "/xdg/skyfling")]
    [InlineData(null, "", "/xdg", "/xdg/skyfling")]
    [InlineData(null, null, null, "/home/ace/.local/share/skyfling")]
    [InlineData("", "", "", "/home/ace/.local/share/skyfling")]
    [InlineData(null, null, "relative/xdg", "/home/ace/.local/share/skyfling")]
    public void The_first_set_source_wins(string? option, string? skyflingDataDir, string? xdgDataHome, string expected)
    {
        // Stands in for the process environment, so no test depends on or changes real variables.
        string? Environment(string name) => name switch
        {
            "SKYFLING_DATA_DIR" => skyflingDataDir,
            "XDG_DATA_HOME" => xdgDataHome,
            _ => null,
        };

        Assert.Equal(expected, DataDirectory.Resolve(option, Environment, Home));
    }
}
