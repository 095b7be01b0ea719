namespace Skyfling.Services.Notifications;

/// <summary>A reminder the service holds under <paramref name="Id"/> until it is shown or cancelled.</summary>
public sealed record ScheduledNotification(int Id, NotificationRequest Request);
