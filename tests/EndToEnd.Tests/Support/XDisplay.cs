using System.Diagnostics;

namespace Skyfling.EndToEnd.Tests.Support;

/// <summary>
/// An X display for the window tests: <c>$DISPLAY</c> when set, otherwise a private Xvfb
/// started for the test run and stopped after it.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private const string XvfbName = "Xvfb";

    private readonly Process? _server;

    public XDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
        {
            Name = display;
            return;
        }
        // Without one the window tests are skipped; the fixture still has to exist.
        if (FindXvfb() is not { } xvfb) return;
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Xvfb picks a free display itself and writes its number to stdout once it accepts clients.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        _server = Process.Start(start)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        string? number = _server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb started but reported no display.");
        Name = ":" + number.Trim();
    }

    /// <summary>The value for <c>DISPLAY</c>; null where no display could be had (the tests are skipped).</summary>
    public string? Name { get; }

    public const string UnavailableReason = "No X display: DISPLAY is unset and Xvfb is not installed (apt-get install -y xvfb).";

    /// <summary>Whether a display can be had at all on this machine.</summary>
    public static bool Available =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || FindXvfb() != null;

    public void Dispose()
    {
        if (_server is not { HasExited: false }) return;
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    private static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, XvfbName))
            .FirstOrDefault(File.Exists);
}
