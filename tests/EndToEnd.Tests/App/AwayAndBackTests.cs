/*
 * Starts the program several times on one data folder and judges it by the files left there:
 * preferences for coins and counters, the notification store for reminders, the analytics log for
 * events and grants. Run supplies the shared arguments and demands exit code 0, and the private
 * readers parse the files once the program has ended. Each start picks up the state of the one
 * before, so the order of runs within a test matters.
 */
using System.Globalization;
using System.Text.Json;
using Skyfling.EndToEnd.Tests.Headless;

namespace Skyfling.EndToEnd.Tests.App;

/// <summary>
/// Leaving the game and coming back, through the real program: the coins earned while away
/// (the wall clock moved with <c>--clock</c>), the reminders it leaves scheduled in the data
/// folder, and the rate-us popup every fifth run.
/// </summary>
public sealed class AwayAndBackTests : IDisposable
{
    private const string OfflineReminder = "Claim Your Reward!";

    /// <summary>
    /// xUnit creates a new instance for each test, so starts within one test share this folder and
    /// separate tests do not.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder["data"];

    [Fact]
    public void Five_hours_after_a_run_the_popup_offers_400_coins_and_claiming_with_a_video_adds_exactly_them()
    {
        var first = AutoplayLine.ReadAll(Run("--autoplay", "1", "--offline")).Single();
        Assert.Equal(first.Total, StoredInt("TotalPrice"));
        Assert.DoesNotContain("OfflineReward:Show", AnalyticsLog.Read(AnalyticsFile));

        var second = AutoplayLine.ReadAll(Run("--autoplay", "1", "--ads", "fill", "--clock", "+5h")).Single();

        var events = AnalyticsLog.Read(AnalyticsFile);
        AnalyticsLog.AssertInOrder(events, "OfflineReward:Show", "OfflineReward:TapToClaim", "OfflineReward:ClaimedOnRad");
        Assert.Equal(1, events.Count(e => e == "OfflineReward:Show"));
        Assert.Equal([400f], OfflineGrants());
        // With a first total of 120, then 80 earned and 50 spent, the second total must be 120 +
        // 400 + 80 - 50 = 550.
        Assert.Equal(first.Total + 400 + second.Coins - second.Spent, second.Total);
        Assert.Equal(second.Total, StoredInt("TotalPrice"));
    }

    [Fact]
    public void The_first_start_leaves_both_batches_scheduled_and_a_resume_withdraws_the_offline_reminder()
    {
        Run("--frames", "400");
        var batches = Scheduled();
        Assert.Equal(3 + 7, batches.Count);
        Assert.DoesNotContain(batches, n => n.Title == OfflineReminder);
        Assert.All(batches, n => Assert.Equal("default_channelId", n.Channel));

        Run("--frames", "400", "--script", "pause@300");
        var paused = Scheduled();
        var reminder = Assert.Single(paused, n => n.Title == OfflineReminder);
        // The folder already held ten reminders from the first start, so eleven also shows that
        // starting again does not pile up a second set.
        Assert.Equal(3 + 7 + 1, paused.Count);
        // Measured from the file's last write, so the time the test takes to get here does not
        // count: a reminder due 60 minutes after the write passes, one due after 50 fails.
        Assert.InRange((reminder.FireTimeUtc - File.GetLastWriteTimeUtc(NotificationsFile)).TotalMinutes, 55, 61);

        Run("--frames", "400", "--script", "pause@300;resume@330");
        var resumed = Scheduled();
        Assert.DoesNotContain(resumed, n => n.Title == OfflineReminder);
        Assert.Equal(3 + 7, resumed.Count);
    }

    [Fact]
    public void After_five_runs_the_next_menu_visit_offers_the_rate_us_popup()
    {
        // Online (the machine's network): from the third run on the game asks for one.
        AutoplayLine.ReadAll(Run("--autoplay", "5"));
        Assert.DoesNotContain("RateUS:Show", AnalyticsLog.Read(AnalyticsFile));
        Assert.Equal(5, StoredInt("SessionCount"));

        // A fresh start on the same folder makes the next menu visit, with the five runs already
        // stored.
        Run("--frames", "600");

        Assert.Equal(1, AnalyticsLog.Read(AnalyticsFile).Count(e => e == "RateUS:Show"));
    }

    private string AnalyticsFile => Path.Combine(Data, "analytics.jsonl");

    private string NotificationsFile => Path.Combine(Data, "notifications.json");

    private string Run(params string[] args)
    {
        var result = AppRunner.Run(["--headless", "--seed", "7", "--data-dir", Data, .. args]);
        Assert.True(result.ExitCode == 0, $"skyfling {string.Join(' ', args)} exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        return result.Stdout;
    }

    private int StoredInt(string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "prefs.json")));
        return prefs.RootElement.GetProperty("values").GetProperty(key).GetProperty("value").GetInt32();
    }

    private List<float> OfflineGrants()
    {
        var amounts = new List<float>();
        foreach (var line in File.ReadLines(AnalyticsFile))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            // The kind is tested first because GetProperty throws when a line has no itemType.
            if (root.GetProperty("kind").GetString() == "resource" && root.GetProperty("itemType").GetString() == "OfflineReward")
                amounts.Add(root.GetProperty("amount").GetSingle());
        }
        return amounts;
    }

    private List<(string Title, string Channel, DateTime FireTimeUtc)> Scheduled()
    {
        using var store = JsonDocument.Parse(File.ReadAllText(NotificationsFile));
        // ToList reads everything before the document is disposed on return. Times parse as UTC,
        // with or without an offset, so they compare directly with the file's UTC write time.
        return store.RootElement.GetProperty("scheduled").EnumerateArray()
            .Select(n => n.GetProperty("request"))
            .Select(r => (r.GetProperty("title").GetString()!, r.GetProperty("channelId").GetString()!,
                DateTime.Parse(r.GetProperty("fireTimeUtc").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal)))
            .ToList();
    }
}
