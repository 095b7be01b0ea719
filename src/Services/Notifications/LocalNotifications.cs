using System.Collections;
using System.ComponentModel;
using System.Diagnostics;

namespace Skyfling.Services.Notifications;

/// <summary>
/// The desktop's notification service. Channels and scheduled reminders persist in
/// <c>notifications.json</c> in the data folder, so they outlive the process. While the game
/// runs, a reminder that falls due is shown through the desktop's notification command
/// (<c>notify-send</c>, when the machine has it: title and text as separate arguments, no shell)
/// and written to the log either way; one on a channel that was never registered is dropped
/// with a log line, as the phone's service drops it.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";
    public const string NotifyProgram = "notify-send";
    private const string AppName = "Skyfling";
    private const float CheckSeconds = 1f;

    // A wait holds only its length, so one serves every pass of the watch.
    private static readonly Wait CheckWait = Wait.RealSeconds(CheckSeconds);

    private readonly string _path;
    private readonly IProcessStarter _starter;
    private readonly NotificationStoreFile _store;
    private string? _notifyProgram;
    private RoutineHandle? _watch;
    private readonly WriteBatch _batch;
    private int _batchDepth;
    private bool _unsaved;

    /// <param name="notifyProgram">The desktop's notification command; null when the machine has none (reminders only go to the log).</param>
    public LocalNotifications(string path, IProcessStarter starter, string? notifyProgram)
    {
        _path = path ?? throw new ArgumentNullException(nameof(path));
        _starter = starter ?? throw new ArgumentNullException(nameof(starter));
        _notifyProgram = notifyProgram;
        _store = NotificationStoreFile.Load(path);
        _batch = new WriteBatch(this);
    }

    public string FilePath => _path;

    public IReadOnlyList<ScheduledNotification> Scheduled => _store.Scheduled.OrderBy(n => n.Request.FireTimeUtc).ThenBy(n => n.Id).ToList();

    /// <summary>The ids of the reminders shown since the last <see cref="CancelAll"/>.</summary>
    public IReadOnlyList<int> Shown => _store.Shown;

    public IReadOnlyList<NotificationChannel> Channels => _store.Channels;

    /// <summary>The machine's <paramref name="program"/> on the PATH, or null.</summary>
    public static string? FindProgram(string program, string? searchPath)
    {
        foreach (string folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        // The store on disk is what is in memory: registering the same channel again changes nothing to write.
        if (_store.Channels.Contains(channel)) return;
        _store.Channels.RemoveAll(c => c.Id == channel.Id);
        _store.Channels.Add(channel);
        Save();
    }

    public int Schedule(NotificationRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        int id = _store.NextId++;
        _store.Scheduled.Add(new ScheduledNotification(id, request with { FireTimeUtc = DateTime.SpecifyKind(request.FireTimeUtc, DateTimeKind.Utc) }));
        Save();
        Log.Debug($"Notifications: #{id} \"{request.Title}\" at {request.FireTimeUtc:u} on {request.ChannelId}.");
        Watch();
        return id;
    }

    public void Cancel(int id)
    {
        if (_store.Scheduled.RemoveAll(n => n.Id == id) == 0) return;
        Save();
        Log.Debug($"Notifications: #{id} cancelled.");
    }

    public void CancelAll()
    {
        if (_store.Scheduled.Count == 0 && _store.Shown.Count == 0) return;
        _store.Scheduled.Clear();
        _store.Shown.Clear();
        Save();
    }

    public IDisposable Batch()
    {
        _batchDepth++;
        return _batch;
    }

    /// <summary>Writes the store now, or at the end of the batch under way.</summary>
    private void Save()
    {
        if (_batchDepth > 0) _unsaved = true;
        else _store.Save(_path);
    }

    private void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0 || !_unsaved) return;
        _unsaved = false;
        _store.Save(_path);
    }

    private sealed class WriteBatch(LocalNotifications owner) : IDisposable
    {
        public void Dispose() => owner.EndBatch();
    }

    /// <summary>Shows every reminder due by <paramref name="utcNow"/>, soonest first; returns how many were due.</summary>
    public int DeliverDue(DateTime utcNow) => AnyDue(utcNow) ? Deliver(utcNow) : 0;

    /// <summary>Looked at every second while the game runs: nothing is made unless something fell due.</summary>
    private bool AnyDue(DateTime utcNow)
    {
        foreach (var notification in _store.Scheduled)
        {
            if (notification.Request.FireTimeUtc <= utcNow) return true;
        }
        return false;
    }

    private int Deliver(DateTime utcNow)
    {
        var due = Scheduled.Where(n => n.Request.FireTimeUtc <= utcNow).ToList();
        if (due.Count == 0) return 0;
        foreach (var notification in due)
        {
            _store.Scheduled.Remove(notification);
            Show(notification);
        }
        Save();
        return due.Count;
    }

    private void Show(ScheduledNotification notification)
    {
        var request = notification.Request;
        if (_store.Channels.All(c => c.Id != request.ChannelId))
        {
            Log.Info($"Notifications: #{notification.Id} \"{request.Title}\" dropped: no channel {request.ChannelId} is registered.");
            return;
        }
        _store.Shown.Add(notification.Id);
        Log.Info($"Notification: {request.Title} — {request.Text}");
        if (_notifyProgram == null) return;
        var start = new ProcessStartInfo(_notifyProgram) { UseShellExecute = false };
        start.ArgumentList.Add($"--app-name={AppName}");
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(request.Title);
        start.ArgumentList.Add(request.Text);
        try
        {
            _starter.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Notifications: {_notifyProgram} could not be started ({e.Message}); reminders go to the log only.");
            _notifyProgram = null;
        }
    }

    /// <summary>While anything is scheduled, looks once a second of real time for reminders that fell due.</summary>
    private void Watch()
    {
        if (_watch is { IsDone: false }) return;
        _watch = ServiceRunner.Run(WatchRoutine());
    }

    private IEnumerator WatchRoutine()
    {
        while (_store.Scheduled.Count > 0)
        {
            yield return CheckWait;
            DeliverDue(Clock.UtcNow);
        }
    }
}
