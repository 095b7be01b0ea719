/*
 * Runs the program through AppRunner with real arguments and judges it by its exit code, its
 * output streams and the files it leaves. Each test points --data-dir into its own temporary
 * folder, so runs share no saved state, and Dispose removes that folder's hold at the end.
 */
namespace Skyfling.EndToEnd.Tests.CommandLine;

/// <summary>The command line as a player or a script meets it: bad options stop before anything starts.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Each message is a fragment that stderr must contain, not the whole text. The path rows rely
    /// on a Linux file system: /proc takes no new folders, and /etc/hostname has to exist as a
    /// plain file.
    /// </summary>
    public static TheoryData<string[], string> BadOptions => new()
    {
        { ["--width", "0"], "--width: 0 is out of range" },
        { ["--height", "99999"], "--height: 99999 is out of range" },
        { ["--fps", "30", "--uncapped"], "--fps and --uncapped contradict" },
        { ["--fps", "0"], "--fps: 0 is out of range" },
        { ["--ads", "sometimes"], "--ads: \"sometimes\" is not one of fill, nofill, fail, slow" },
        { ["--headless", "--screenshot", "shot.png"], "--screenshot needs the window" },
        { ["--headless", "--bench"], "--bench measures the window" },
        { ["--scenario", "nowhere"], "--scenario: no scenario \"nowhere\"; known: app-flow, visual-test" },
        { ["--script", "click@10,20"], "--script step \"click@10,20\"" },
        { ["--script", "key@Banana@3"], "\"Banana\" is not a key name" },
        { ["--frames", "many"], "many" },
        { ["--clock", "tomorrow"], "--clock: \"tomorrow\" is neither a date and time" },
        { ["--clock", "5h"], "--clock: \"5h\" is neither" },
        { ["--clock", "+5x"], "--clock: \"+5x\" is neither" },
        { ["--script", "pause@0"], "--script step \"pause@0\"" },
        { ["--no-such-option"], "--no-such-option" },
        { ["--screenshot", "/"], "--screenshot: \"/\" is a folder, not a file" },
        { ["--screenshot", "shot.txt"], "--screenshot: \"shot.txt\" does not end in .png" },
        { ["--screenshot", "/proc/skyfling/shot.png"], "--screenshot: \"/proc/skyfling/shot.png\" cannot be written" },
        { ["--autoplay", "1", "--shots", "/etc/hostname"], "--shots: \"/etc/hostname\" is a file, not a folder" },
        { ["--autoplay", "1", "--shots", "/etc/hostname/shots"], "--shots: \"/etc/hostname/shots\" cannot be made: /etc/hostname is a file" },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_exits_2_with_a_clear_message_and_touches_nothing(string[] args, string message)
    {
        // Only the path is made here, not the folder, so finding the folder after the run would
        // prove that the program got as far as creating it.
        string data = _folder["data"];
        var result = AppRunner.Run([.. args, "--data-dir", data]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Stderr);
        Assert.Equal("", result.Stdout);
        Assert.False(Directory.Exists(data), "A rejected command line created the data folder.");
    }

    [Fact]
    public void A_headless_run_stops_after_its_frames_and_logs_into_the_data_folder()
    {
        string data = _folder["data"];
        var result = AppRunner.Run(["--headless", "--frames", "30", "--data-dir", data]);

        // Passing stderr as the message makes a failure show the program's own error instead of
        // just two differing numbers.
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = File.ReadAllText(Path.Combine(data, "logs", "skyfling.log"));
        Assert.Contains("First frame after", log);
    }

    /// <summary>
    /// The run without the flag is the control: it proves that the preferences vanish because of
    /// --reset and not because of any start.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reset_deletes_the_saved_preferences_and_only_with_the_flag(bool reset)
    {
        string data = _folder["data"];
        // The folder must exist before the files are written, since File.WriteAllText does not
        // create it.
        Directory.CreateDirectory(data);
        string prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, """{"version":1,"values":{"Coins":{"type":"int","value":4321}}}""");
        // A neighbouring file that must survive both runs, which shows that --reset does not empty
        // the whole folder.
        string keep = Path.Combine(data, "keep.txt");
        File.WriteAllText(keep, "not a preference");

        var result = AppRunner.Run(reset
            ? ["--headless", "--frames", "1", "--data-dir", data, "--reset"]
            : ["--headless", "--frames", "1", "--data-dir", data]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        // Looks for the stored value rather than the file alone: after a reset the program may
        // write a fresh prefs.json, which counts as reset as long as 4321 is gone. Without the
        // flag the file may be rewritten, but must still hold the value.
        bool kept = File.Exists(prefs) && File.ReadAllText(prefs).Contains("4321");
        Assert.Equal(!reset, kept);
        Assert.True(File.Exists(keep), "--reset deleted more than the preferences.");
        if (reset) Assert.Contains("Deleted the saved preferences", result.Stdout);
    }

    public void Dispose() => _folder.Dispose();
}
