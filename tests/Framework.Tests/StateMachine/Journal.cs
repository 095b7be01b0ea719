namespace Skyfling.Framework.Tests.StateMachine;

/// <summary>
/// The order in which states and transitions were called. A run of ticks or updates of one state is
/// one entry, so a sequence does not depend on how many frames a test steps.
/// </summary>
internal sealed class Journal
{
    private readonly List<string> _entries = new();

    public void Add(string entry)
    {
        bool repeats = entry.EndsWith(".Tick", StringComparison.Ordinal) || entry.EndsWith(".Update", StringComparison.Ordinal);
        if (repeats && _entries.Count > 0 && _entries[^1] == entry) return;
        _entries.Add(entry);
    }

    public void Clear() => _entries.Clear();

    public override string ToString() => string.Join(" ", _entries);
}
