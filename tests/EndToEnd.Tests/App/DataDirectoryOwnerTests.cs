/*
 * Plays the game as a child process on a data directory inside a temporary folder and judges it
 * from outside, by its exit code, its standard error and the files it leaves. Each test first
 * brings the directory into some state, such as a held lock, a prefs.json or one of the broken
 * paths that Make builds, and then launches. AppRunner.Run serves where only the finished result
 * matters; Start hands back a live process for the test that has to send a signal in mid-play. The
 * signal and the FIFO go through libc, so these cases need a Unix system.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Skyfling.Engine.Tests.Storage;

namespace Skyfling.EndToEnd.Tests.App;

/// <summary>
/// The game's hold on its data directory, as a player meets it: one program at a time, a newer
/// save left alone, a stop by signal that saves, and bad paths that get one clear line and
/// either a game that plays without saving or an exit with a non-zero code.
/// </summary>
public sealed class DataDirectoryOwnerTests : IDisposable
{
    /// <summary>
    /// The doubled backslash keeps the escape as plain ASCII in the JSON file, where it stands for
    /// a high surrogate with no low one after it. A real lone surrogate in this string could not be
    /// encoded as UTF-8 when the file is written.
    /// </summary>
    private const string Lone = "\"Name\":{\"type\":\"string\",\"value\":\"A\\ud800\"}";
    /// <summary>
    /// The amount is a marker: the lone-surrogate case looks for 5551 in the file after the run, so
    /// the two must change together.
    /// </summary>
    private const string Coins = "\"TotalPrice\":{\"type\":\"int\",\"value\":5551}";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Only a path until a test puts something there: most make a directory, one makes a link, and
    /// the signal test leaves it to the game.
    /// </summary>
    private string Data => _folder["data"];

    private string Prefs => Path.Combine(Data, "prefs.json");

    [Fact]
    public void A_second_program_on_the_same_data_directory_says_so_in_one_line_and_exits_1()
    {
        Directory.CreateDirectory(Data);
        // This test process plays the first program, and the using keeps its lock until the method
        // ends, so the child finds it held for its whole life.
        using var first = DataDirectoryLock.Take(Data, GameDataFolder.Name);
        Assert.True(first.Held);

        var result = AppRunner.Run(["--headless", "--frames", "60", "--offline", "--data-dir", Data]);

        Assert.Equal(1, result.ExitCode);
        Assert.Equal($"skyfling: another Skyfling is already using the data directory {Data}; close it first or give another --data-dir.", result.Stderr.Trim());
        // A refused start has to come before the first write: neither a save nor a log folder may
        // appear in a directory that belongs to another program.
        Assert.False(File.Exists(Prefs));
        Assert.False(Directory.Exists(Path.Combine(Data, "logs")));
    }

    [Fact]
    public void A_save_of_a_newer_version_is_left_as_it_is_with_one_line_and_exit_1()
    {
        Directory.CreateDirectory(Data);
        // Doubled braces are literal ones, so the text reads
        // {"version":3,"values":{"TotalPrice":{...}}}.
        var bytes = Encoding.UTF8.GetBytes($"{{\"version\":3,\"values\":{{{Coins}}}}}");
        File.WriteAllBytes(Prefs, bytes);

        var result = AppRunner.Run(["--headless", "--frames", "60", "--offline", "--data-dir", Data]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("written by a newer version of the game (file version 3", result.Stderr);
        Assert.Single(result.Stderr.Trim().Split('\n'));
        // Comparing bytes, not values, also catches a rewrite that only changes the layout.
        Assert.Equal(bytes, File.ReadAllBytes(Prefs));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(1)]
    public void SIGTERM_and_SIGHUP_stop_the_bot_at_the_next_frame_and_save_like_Ctrl_C(int signal)
    {
        // Not --offline: offline, the third run waits for a network, and that wait runs out of game time
        // in well under a second of a fast headless loop, racing the signal; online the runs go on.
        using var process = Start(["--headless", "--autoplay", "50", "--seed", "7", "--data-dir", Data]);
        // Blocks until the first run's line is printed, so the signal lands in the middle of play
        // and not during start-up; null would mean the game closed its output without finishing a
        // run.
        var firstRun = process.StandardOutput.ReadLine();
        Assert.NotNull(firstRun);

        Assert.Equal(0, kill(process.Id, signal));
        // Reads to the end of the stream before waiting, because a child blocked on a full error
        // pipe would never exit.
        var stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.True(process.ExitCode == 1, $"exit {process.ExitCode}: {stderr}");
        Assert.Contains("stopped by Ctrl+C or a signal", stderr);
        var saved = File.ReadAllText(Prefs);
        Assert.Contains("\"SessionCount\"", saved);
    }

    /// <summary>
    /// The states Make can build; DirectoryIsImmutable also needs the LockedDownDirectory that the
    /// test puts on afterwards.
    /// </summary>
    public enum BadPath
    {
        LogsIsFile,
        LogFileIsDirectory,
        PrefsIsFifo,
        TempIsDirectory,
        PrefsIsDanglingLink,
        DirectoryIsImmutable,
        LoneSurrogate,
    }

    /// <summary>
    /// Each row gives the state, a piece of the expected message, and whether saving is lost.
    /// Trouble with the log costs only the log file, so those rows expect false.
    /// </summary>
    [Theory]
    [InlineData(BadPath.LogsIsFile, "logs/skyfling.log cannot be opened", false)]
    [InlineData(BadPath.LogFileIsDirectory, "skyfling.log is a directory; the log goes to the console only", false)]
    [InlineData(BadPath.PrefsIsFifo, "Progress will not be saved: ", true)]
    [InlineData(BadPath.TempIsDirectory, "prefs.json.tmp is a directory; remove it so that progress can be saved", true)]
    [InlineData(BadPath.PrefsIsDanglingLink, "which does not exist", true)]
    [InlineData(BadPath.DirectoryIsImmutable, "cannot be written", true)]
    [InlineData(BadPath.LoneSurrogate, "\"Name\" holds text that is not valid Unicode", false)]
    public void A_bad_path_gets_a_clear_line_and_a_game_that_plays(BadPath bad, string line, bool readOnly)
    {
        Directory.CreateDirectory(Data);
        Make(bad);
        // Locked only after Make, which still has to write prefs.json into the directory. For the
        // other states the variable is null, which using accepts and skips.
        using var locked = bad == BadPath.DirectoryIsImmutable ? new LockedDownDirectory(Data) : null;

        var result = AppRunner.Run(["--headless", "--frames", "300", "--offline", "--data-dir", Data]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        Assert.Contains(line, result.Stderr);
        // .NET begins each stack-trace line this way, so a match would mean that a raw exception
        // reached the player.
        Assert.DoesNotContain("   at ", result.Stderr);
        // Checked in both directions: the warning must also be absent where progress can still be
        // saved.
        Assert.Equal(readOnly, result.Stderr.Contains("Progress will not be saved", StringComparison.Ordinal));
        // One unreadable name must not cost the player the other values in the same save.
        if (bad == BadPath.LoneSurrogate) Assert.Contains("5551", File.ReadAllText(Prefs));
    }

    [Fact]
    public void A_data_directory_that_is_a_dangling_link_stops_the_start_with_one_line()
    {
        // The target is never created, so the path exists as a link but leads nowhere.
        File.CreateSymbolicLink(Data, _folder["nowhere"]);

        var result = AppRunner.Run(["--headless", "--frames", "60", "--offline", "--data-dir", Data]);

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith($"skyfling: cannot use the data directory {Data}", result.Stderr);
        Assert.Single(result.Stderr.Trim().Split('\n'));
    }

    private void Make(BadPath bad)
    {
        var logs = Path.Combine(Data, "logs");
        switch (bad)
        {
            case BadPath.LogsIsFile: File.WriteAllText(logs, "not a folder"); break;
            // Creates the logs folder too, as the parent of the directory that sits in the log
            // file's place.
            case BadPath.LogFileIsDirectory: Directory.CreateDirectory(Path.Combine(logs, "skyfling.log")); break;
            // A byte array is passed as it is, so the C string's closing zero is added by hand.
            // 0x180 is octal 600, read and write for the owner only.
            case BadPath.PrefsIsFifo: Assert.Equal(0, mkfifo(Encoding.UTF8.GetBytes(Prefs + "\0"), 0x180)); break;
            case BadPath.TempIsDirectory: Directory.CreateDirectory(Prefs + ".tmp"); break;
            case BadPath.PrefsIsDanglingLink: File.CreateSymbolicLink(Prefs, _folder["gone.json"]); break;
            case BadPath.DirectoryIsImmutable: File.WriteAllText(Prefs, $"{{\"version\":1,\"values\":{{{Coins}}}}}"); break;
            case BadPath.LoneSurrogate: File.WriteAllText(Prefs, $"{{\"version\":1,\"values\":{{{Coins},{Lone}}}}}"); break;
        }
    }

    /// <summary>
    /// Returns while the game is still running, with both outputs redirected; the caller reads
    /// them, waits for the exit and disposes the process.
    /// </summary>
    private static Process Start(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(AppRunner.AppPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // A null value leaves the variable out of the child's environment, so a setting on the
        // developer's machine cannot compete with --data-dir.
        start.Environment["SKYFLING_DATA_DIR"] = null;
        return Process.Start(start)!;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(byte[] path, uint mode);
}
