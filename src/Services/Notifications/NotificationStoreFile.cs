using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyfling.Services.Notifications;

/// <summary>
/// What <see cref="LocalNotifications"/> keeps on disk, so reminders outlive the process: the next
/// identifier, the channels, the scheduled reminders and the ids of those already shown. Written
/// whole to a temporary file and moved over the old one; a file that does not read is moved aside.
/// </summary>
internal sealed class NotificationStoreFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public int NextId { get; set; } = 1;

    public List<NotificationChannel> Channels { get; set; } = [];

    public List<ScheduledNotification> Scheduled { get; set; } = [];

    public List<int> Shown { get; set; } = [];

    /// <summary>The store in <paramref name="path"/>; empty when there is none, or when it does not read (then it is moved aside with a warning).</summary>
    public static NotificationStoreFile Load(string path)
    {
        if (RegularFile.Problem(path) is { } what)
        {
            // A pipe would hang the start; whatever stands there is left as it is.
            Log.Warning($"Notifications: {path} is {what}, not a schedule; the schedule starts empty and is not saved.");
            return new NotificationStoreFile();
        }
        if (!File.Exists(path)) return new NotificationStoreFile();
        try
        {
            var store = JsonSerializer.Deserialize<NotificationStoreFile>(File.ReadAllBytes(path), Options);
            if (store is { Channels: not null, Scheduled: not null, Shown: not null } && store.Scheduled.All(IsWhole)) return store;
            throw new JsonException("an entry is missing");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string aside = $"{path}.corrupt-{Clock.UtcNow:yyyyMMdd-HHmmss}";
            Log.Warning($"Notifications: {path} could not be read ({e.Message}); it is kept as {aside} and the schedule starts empty.");
            try
            {
                File.Move(path, aside, overwrite: false);
            }
            catch (IOException move)
            {
                Log.Warning($"Notifications: {path} could not be moved aside: {move.Message}");
            }
            return new NotificationStoreFile();
        }
    }

    /// <summary>Writes the store; a failure is logged and the schedule lives on in memory.</summary>
    public void Save(string path)
    {
        string temp = path + ".tmp";
        if ((RegularFile.Problem(path) ?? RegularFile.Problem(temp)) is { } what)
        {
            Log.Warning($"Notifications: the schedule is not written to {path}: {what} stands in the way.");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, this, Options);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notifications: the schedule could not be written to {path}: {e.Message}");
        }
    }

    private static bool IsWhole(ScheduledNotification? entry) =>
        entry?.Request is { ChannelId: not null, Title: not null, Text: not null };
}
