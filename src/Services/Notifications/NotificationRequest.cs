namespace Skyfling.Services.Notifications;

/// <summary>One reminder to show at <paramref name="FireTimeUtc"/> on the channel <paramref name="ChannelId"/>; icons are optional.</summary>
public sealed record NotificationRequest(
    string ChannelId,
    string Title,
    string Text,
    DateTime FireTimeUtc,
    string? SmallIcon = null,
    string? LargeIcon = null);
