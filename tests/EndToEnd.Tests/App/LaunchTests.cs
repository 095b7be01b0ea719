/*
 * Starts the program through AppRunner and judges it by its exit code, its output and what it
 * leaves in the data folder. One theory feeds it command lines it must reject before any work is
 * done. The other runs it headless for a fixed number of frames and reads the log to tell whether
 * the game or a scenario was started. Each case gets its own temporary folder, since xUnit builds
 * a new instance of the class per case.
 */
namespace Skyfling.EndToEnd.Tests.App;

/// <summary>What a launch opens, and the options of the game's own modes that contradict each other.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row pairs a command line with a fragment that its stderr must contain, so rewording a
    /// message in the program means changing it here too.
    /// </summary>
    public static TheoryData<string[], string> BadOptions => new()
    {
        { ["--headless", "--autoplay", "0"], "--autoplay: 0 is out of range" },
        { ["--headless", "--autoplay", "some"], "--autoplay: \"some\" is not a whole number" },
        { ["--autoplay", "2", "--bench"], "--bench plays its own run; drop --autoplay" },
        { ["--headless", "--autoplay", "2", "--scenario", "visual-test"], "--autoplay plays the game; drop --scenario" },
        { ["--headless", "--autoplay", "2", "--frames", "100"], "--autoplay ends after its runs; drop --frames" },
        { ["--autoplay", "2", "--screenshot", "shot.png"], "--autoplay and --screenshot are separate runs" },
        { ["--headless", "--autoplay", "2", "--script", "key@Space@3"], "--autoplay gives the bot the controls; drop --script" },
        { ["--shots", "shots"], "--shots saves the bot's screens; add --autoplay N" },
        { ["--headless", "--autoplay", "1", "--shots", "shots"], "--shots needs the window; drop --headless" },
        { ["--bench", "--script", "key@Space@3"], "--bench plays its own scripted run; drop --script" },
        { ["--headless", "--autoplay", "2", "--ads", "always"], "--ads: \"always\" is not one of fill, nofill, fail, slow" },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_contradicting_option_exits_2_with_a_clear_message_and_touches_nothing(string[] args, string message)
    {
        // Only names the path; the last assertion relies on the folder not existing before the
        // launch.
        string data = _folder["data"];
        var result = AppRunner.Run([.. args, "--data-dir", data]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Stderr);
        Assert.Equal("", result.Stdout);
        Assert.False(Directory.Exists(data), "A rejected command line created the data folder.");
    }

    /// <summary>
    /// The second row is the counter-case: with a scenario given, neither the menu's log line nor
    /// the analytics file may appear.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--scenario", "visual-test" }, false)]
    public void Without_a_scenario_the_game_starts_and_reaches_its_main_menu(string[] scenario, bool game)
    {
        string data = _folder["data"];
        // Ten seconds of game time: the start scene's waits and the game scene's load fit with room to spare.
        var result = AppRunner.Run(["--headless", "--frames", "600", "--offline", "--data-dir", data, .. scenario]);

        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}");
        // Both rows need the log, as a missing file throws here and fails the test.
        string log = File.ReadAllText(Path.Combine(data, "logs", "skyfling.log"));
        // Compares with the flag instead of asserting true, so the scenario row fails if the game
        // starts after all.
        Assert.Equal(game, log.Contains("Main menu ready after", StringComparison.Ordinal));
        Assert.Equal(game, File.Exists(Path.Combine(data, "analytics.jsonl")));
    }
}
