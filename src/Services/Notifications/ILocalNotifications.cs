namespace Skyfling.Services.Notifications;

/// <summary>The platform's local-notifications service: channels, scheduled reminders, cancellation.</summary>
public interface ILocalNotifications
{
    /// <summary>Adds the channel, or replaces the one with its id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules <paramref name="request"/>; returns its identifier, never reused by this service.</summary>
    int Schedule(NotificationRequest request);

    /// <summary>Withdraws the scheduled reminder <paramref name="id"/>; an unknown id does nothing.</summary>
    void Cancel(int id);

    /// <summary>Removes every scheduled reminder and every one already shown.</summary>
    void CancelAll();

    /// <summary>
    /// Until the returned scope ends, changes are kept in memory and then stored once: reminders
    /// scheduled together cost one write instead of one each. Scopes may nest; the outermost stores.
    /// </summary>
    IDisposable Batch();

    /// <summary>The reminders waiting to be shown, soonest first.</summary>
    IReadOnlyList<ScheduledNotification> Scheduled { get; }
}
