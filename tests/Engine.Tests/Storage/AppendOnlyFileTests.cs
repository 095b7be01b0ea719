/*
 * Tests AppendOnlyFile directly for rotation and for paths it cannot use, then tests the static
 * Log on top of such a path. Every test works under its own StoreDirectory, which Dispose removes
 * from use at the end. Failures are expected as a false result and a text in Problem, not as
 * exceptions.
 */
using System.Text;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>The log's and the sinks' file: it rotates at its size limit and no path or failure ever throws into the game.</summary>
public sealed class AppendOnlyFileTests : IDisposable
{
    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string FilePath => Path.Combine(_dir.Path, "logs", "skyfling.log");

    [Fact]
    public void At_its_size_limit_the_file_moves_to_dot_1_and_starts_afresh_keeping_whole_records()
    {
        using var file = new AppendOnlyFile(FilePath, maxBytes: 100);
        // Each record is 31 ASCII bytes, so three fit into 100 bytes and a fourth would make 124.
        // Filled that way, the twelve end with 09 to 11 in the current file and 06 to 08 in the
        // older one.
        var records = Enumerable.Range(0, 12).Select(i => $"record {i:D2} {new string('x', 20)}\n").ToList();

        foreach (var record in records) Assert.True(file.Append(Encoding.UTF8.GetBytes(record)));

        var current = File.ReadAllText(FilePath);
        var older = File.ReadAllText(FilePath + ".1");
        Assert.True(current.Length <= 100 && older.Length <= 100, $"{current.Length} and {older.Length} bytes");
        Assert.EndsWith(records[^1], current);
        // The two files joined must be the tail of all that was written, which shows that no
        // record was lost or cut where the file changed.
        Assert.EndsWith(older + current, string.Concat(records));
        // Just one older file is kept; each rotation replaces the one before.
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Length);
    }

    public enum Obstacle
    {
        LogFileIsDirectory,
        LogsFolderIsFile,
        LogFileIsFifo,
        FolderTakesNoFiles,
    }

    [Theory]
    [InlineData(Obstacle.LogFileIsDirectory, "skyfling.log is a directory")]
    [InlineData(Obstacle.LogsFolderIsFile, "cannot be opened")]
    [InlineData(Obstacle.LogFileIsFifo, "skyfling.log is a named pipe")]
    [InlineData(Obstacle.FolderTakesNoFiles, "cannot be opened")]
    public void A_path_that_cannot_take_the_file_is_said_and_every_record_is_dropped_without_throwing(Obstacle obstacle, string problem)
    {
        var logs = Path.GetDirectoryName(FilePath)!;
        switch (obstacle)
        {
            case Obstacle.LogFileIsDirectory: Directory.CreateDirectory(FilePath); break;
            case Obstacle.LogsFolderIsFile: File.WriteAllText(logs, "not a folder"); break;
            case Obstacle.LogFileIsFifo: Directory.CreateDirectory(logs); WriterHold.MakeFifo(FilePath); break;
            case Obstacle.FolderTakesNoFiles: Directory.CreateDirectory(logs); break;
        }
        // The folder must exist before it is locked. Being declared before the file, the lock is
        // released after the file is closed and before Dispose clears the directory.
        using var locked = obstacle == Obstacle.FolderTakesNoFiles ? new LockedDownDirectory(logs) : null;
        using var file = new AppendOnlyFile(FilePath, maxBytes: 1000);

        Assert.False(file.Open());
        Assert.False(file.Append("line\n"u8));
        Assert.Contains(problem, file.Problem);
    }

    [Fact]
    public void The_log_says_once_on_the_console_that_its_file_cannot_be_used_and_goes_on()
    {
        Directory.CreateDirectory(FilePath);
        var console = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.False(Log.OpenFile(FilePath));
            Log.Warning("after the failure");
            Log.Error("and again");
        }
        finally
        {
            // Console.Error and Log are shared by the whole process, so both are put back even
            // when an assertion fails.
            Console.SetError(console);
            Log.CloseFile();
        }

        var lines = captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two more messages follow the failed opening, yet the notice may appear on one line
        // alone.
        Assert.Single(lines, l => l.Contains($"The log file {FilePath} is a directory; the log goes to the console only."));
        Assert.True(Directory.Exists(FilePath));
    }
}
