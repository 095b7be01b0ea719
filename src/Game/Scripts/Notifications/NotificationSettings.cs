/// <summary>
/// The reminders of <c>content/notifications.json</c>, checked at start: the pool of titles with
/// their alternative texts, the sizes and spacing of the two batches, and the texts of the
/// offline-reward reminder.
/// </summary>
public sealed record NotificationSettings(
    IReadOnlyList<NotificationManager.NotificationData> AllNotifications,
    int NoOfHourlyNotifications,
    int NotificationAfterHours,
    int NoOfDays,
    string OfflineRewardTitle,
    string OfflineRewardText)
{
    public const string FileName = "notifications.json";

    /// <summary>Longest spacing or reach of a batch; reminders further off are no use to anyone.</summary>
    private const int MaxHours = 24 * 365;

    /// <summary>Loads <see cref="FileName"/> from <paramref name="contentPath"/> (the folder of the shipped content files).</summary>
    /// <exception cref="InvalidDataException">The file is missing, unreadable or wrong; the message starts with its path and names the entry.</exception>
    public static NotificationSettings LoadShipped(string contentPath) => Load(Path.Combine(contentPath, FileName));

    /// <inheritdoc cref="LoadShipped"/>
    public static NotificationSettings Load(string path)
    {
        var root = ContentObject.Load(path);
        var pool = root.Objects("allNotifications")
            .Select(entry => new NotificationManager.NotificationData
            {
                TitleOfNotification = entry.String("title"),
                descriptionOfNotification = entry.Strings("descriptions").ToArray(),
            })
            .ToArray();
        int hourly = root.Whole("noOfHourlyNotifications", 0, 100);
        int spacing = root.Whole("notificationAfterHours", 1, MaxHours);
        int days = root.Whole("noOfDays", 0, 365);
        if ((long)(hourly - 1) * spacing > MaxHours)
            throw new InvalidDataException($"{path}: the hourly batch reaches past {MaxHours} hours; give fewer reminders or a shorter spacing.");
        var offline = root.Object("offlineReward");
        return new NotificationSettings(pool, hourly, spacing, days, offline.String("title"), offline.String("text"));
    }
}
