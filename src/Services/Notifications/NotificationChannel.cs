namespace Skyfling.Services.Notifications;

/// <summary>A channel reminders are sent on, as the platform's notification service keeps it.</summary>
/// <param name="Importance">0 (none) to 4 (high).</param>
/// <param name="LockScreenVisibility">−1 secret, 0 private, 1 public.</param>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDnd = false,
    bool CanShowBadge = false,
    bool EnableLights = false,
    bool EnableVibration = false,
    int LockScreenVisibility = 0);
