/*
 * Sends each message to the open captures, the log file if one is open, and the console. The
 * public level methods funnel into Write, which does the work under one static lock. OpenFile and
 * CloseFile swap the writer under that lock, and captures attach and detach under it too. No file
 * has to be open before logging.
 */
namespace Skyfling.Engine;

/// <summary>
/// The engine's log: console and <c>&lt;data&gt;/logs/skyfling.log</c>. Debug lines reach the file only.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static StreamWriter? _file;

    /// <summary>Whether lines are echoed to the console (off in tests and benchmarks).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Starts writing to <paramref name="path"/> (appending); the folder is created.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            // Closes the writer of an earlier call, so calling again moves the log to the new
            // path.
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Sharing read and write lets another process open the log while it is being written.
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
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
            // Captures come first and get all levels, including debug lines and lines written
            // while the console is off.
            foreach (var capture in Captures) capture.Add(level, message);
            if (_file != null) _file.WriteLine($"{Prefix(level)} {message}");
            // Must stay below the file write, or debug lines would reach neither output.
            if (!ConsoleEnabled || level == LogLevel.Debug) return;
            var stream = level >= LogLevel.Warning ? Console.Error : Console.Out;
            stream.WriteLine($"{Prefix(level)} {message}");
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug]",
        LogLevel.Info => "[info]",
        LogLevel.Warning => "[warning]",
        _ => "[error]",
    };
}
