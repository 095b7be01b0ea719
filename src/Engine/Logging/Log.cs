using System.Text;

namespace Skyfling.Engine.Logging;

/// <summary>
/// The engine's log: console and the file the program opens (<see cref="OpenFile"/>). Debug
/// lines reach the file only. The file rotates at <see cref="MaxFileBytes"/>; when it cannot be written the log says so
/// once on the console and goes on there, never stopping the game.
/// </summary>
public static class Log
{
    /// <summary>Size at which the log file is renamed to <c>&lt;file&gt;.1</c> and started afresh.</summary>
    public const long DefaultMaxFileBytes = 8L << 20;

    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static AppendOnlyFile? _file;

    /// <summary>Whether lines are echoed to the console (off in tests and benchmarks).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Starts writing to <paramref name="path"/> (appending); the folder is created. A path that is
    /// not a regular file, or cannot be written, is said once on the console and the log stays there.
    /// </summary>
    /// <returns>Whether the file is open.</returns>
    public static bool OpenFile(string path, long maxBytes = DefaultMaxFileBytes)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = new AppendOnlyFile(path, maxBytes);
            if (_file.Open()) return true;
            DropFile();
            return false;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>
    /// The returned capture receives lines until it is disposed, which calls Detach; one left
    /// undisposed stays in the list and keeps growing.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (Gate) Captures.Add(capture);
        return capture;
    }

    internal static void Detach(LogCapture capture)
    {
        lock (Gate) Captures.Remove(capture);
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var capture in Captures) capture.Add(level, message);
            if (_file != null && !_file.Append(Encoding.UTF8.GetBytes($"{Prefix(level)} {message}\n"))) DropFile();
            if (!ConsoleEnabled || level == LogLevel.Debug) return;
            var stream = level >= LogLevel.Warning ? Console.Error : Console.Out;
            stream.WriteLine($"{Prefix(level)} {message}");
        }
    }

    // Said on stderr whatever the console setting: the file was where the lines were meant to go.
    private static void DropFile()
    {
        Console.Error.WriteLine($"{Prefix(LogLevel.Warning)} The log file {_file!.Problem}; the log goes to the console only.");
        _file.Dispose();
        _file = null;
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug]",
        LogLevel.Info => "[info]",
        LogLevel.Warning => "[warning]",
        _ => "[error]",
    };
}
