/*
 * Scheduling puts the same entry in a live list and in a lasting history, while cancelling takes
 * it out of the live list only. Ids rise from 1 and are not reused, even after everything is
 * cancelled. Batches are merely counted: a reminder scheduled inside one is live at once, without
 * waiting for the batch to end.
 */
namespace Skyfling.Services.Testing;

/// <summary>Keeps channels and reminders in memory; tests read what was scheduled and cancelled.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    private readonly List<ScheduledNotification> _scheduled = [];
    private int _nextId = 1;

    public List<NotificationChannel> Channels { get; } = [];

    /// <summary>Every reminder ever scheduled, in order, cancelled or not.</summary>
    public List<ScheduledNotification> History { get; } = [];

    public List<int> Cancelled { get; } = [];

    public int CancelAllCount { get; private set; }

    /// <summary>Batches begun, and of them those still open.</summary>
    public (int Begun, int Open) Batches { get; private set; }

    /// <summary>Reminders scheduled while a batch was open.</summary>
    public int ScheduledInBatch { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled.OrderBy(n => n.Request.FireTimeUtc).ThenBy(n => n.Id).ToList();

    public void RegisterChannel(NotificationChannel channel)
    {
        // Registering an id again replaces its earlier channel and moves it to the end of the
        // list.
        Channels.RemoveAll(c => c.Id == channel.Id);
        Channels.Add(channel);
    }

    public IDisposable Batch()
    {
        Batches = (Batches.Begun + 1, Batches.Open + 1);
        return new BatchEnd(this);
    }

    private sealed class BatchEnd(RecordingNotifications owner) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            // Without this guard a second Dispose would lower Open again, and a batch still open
            // could go uncounted.
            if (_ended) return;
            _ended = true;
            owner.Batches = (owner.Batches.Begun, owner.Batches.Open - 1);
        }
    }

    public int Schedule(NotificationRequest request)
    {
        if (Batches.Open > 0) ScheduledInBatch++;
        var entry = new ScheduledNotification(_nextId++, request);
        _scheduled.Add(entry);
        History.Add(entry);
        return entry.Id;
    }

    public void Cancel(int id)
    {
        // Recorded even when no live reminder has this id; CancelAll leaves this list alone.
        Cancelled.Add(id);
        _scheduled.RemoveAll(n => n.Id == id);
    }

    public void CancelAll()
    {
        CancelAllCount++;
        _scheduled.Clear();
    }
}
