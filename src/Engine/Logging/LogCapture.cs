namespace Skyfling.Engine.Logging;

/// <summary>Collects the log lines written while it is open; for tests that assert on messages.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    internal LogCapture() { }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _lines;

    public IEnumerable<string> Lines => _lines.Select(l => l.Message);

    public bool Contains(string message) => _lines.Any(l => l.Message == message);

    internal void Add(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public void Dispose() => Log.Detach(this);
}
