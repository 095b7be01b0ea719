namespace Skyfling.Engine.Storage;

/// <summary>
/// What the player must be told about their saved progress (an entry that could not be read, a
/// save that fails, a data folder that cannot be written). Each notice has a topic; posting a
/// topic again replaces its text, withdrawing it removes it. The window shows the current ones;
/// each is also written to the log as a warning when posted. Main thread only.
/// </summary>
public static class StorageNotices
{
    private static readonly List<(string Topic, string Text)> Notices = new();

    /// <summary>Raised with the text of every notice posted.</summary>
    public static event Action<string>? Posted;

    /// <summary>Grows at every change, so a display redraws only when it moved.</summary>
    public static int Version { get; private set; }

    public static int Count => Notices.Count;

    /// <summary>The current notices, oldest first.</summary>
    public static IEnumerable<string> Texts => Notices.Select(n => n.Text);

    public static void Post(string topic, string text)
    {
        ArgumentNullException.ThrowIfNull(topic);
        ArgumentException.ThrowIfNullOrEmpty(text);
        var index = Notices.FindIndex(n => n.Topic == topic);
        if (index >= 0 && Notices[index].Text == text) return;
        if (index >= 0) Notices[index] = (topic, text);
        else Notices.Add((topic, text));
        Version++;
        Log.Warning(text);
        Posted?.Invoke(text);
    }

    public static void Withdraw(string topic)
    {
        if (Notices.RemoveAll(n => n.Topic == topic) > 0) Version++;
    }

    /// <summary>Forgets every notice (a new engine in tests).</summary>
    public static void Clear()
    {
        Notices.Clear();
        Version++;
    }
}
