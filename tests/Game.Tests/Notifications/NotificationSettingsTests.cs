/*
 * Loads the notification settings and checks both the shipped values and the refusal of malformed
 * entries. For a bad case, Write copies the shipped file into the test's own folder, replaces the
 * named members and returns the path that Load then reads. What differs from the shipped content
 * is therefore what the test put there, and the InvalidDataException can be traced to it.
 */
using System.Text.Json.Nodes;

namespace Skyfling.Game.Tests.Notifications;

public sealed class NotificationSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so the Guid gives each case its own folder
    /// and the recursive delete in Dispose cannot remove a file another case is reading.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyfling-notification-settings", Guid.NewGuid().ToString("N"));

    public NotificationSettingsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_file_holds_a_pool_the_two_batches_and_the_offline_reward_texts()
    {
        var settings = NotificationSettings.LoadShipped(ShippedContent.Directory);

        Assert.NotEmpty(settings.AllNotifications);
        Assert.All(settings.AllNotifications, n => Assert.NotEmpty(n.descriptionOfNotification));
        Assert.Equal((4, 4, 7), (settings.NoOfHourlyNotifications, settings.NotificationAfterHours, settings.NoOfDays));
        Assert.Equal("Claim Your Reward!", settings.OfflineRewardTitle);
        Assert.Equal("Come back and claim your reward now!", settings.OfflineRewardText);
    }

    [Theory]
    [InlineData("allNotifications", "[]", "\"allNotifications\" must be a list that is not empty")]
    [InlineData("allNotifications", "[{\"title\": \"T\", \"descriptions\": []}]", "\"allNotifications[0].descriptions\" must be a list of texts")]
    [InlineData("allNotifications", "[{\"title\": \"\", \"descriptions\": [\"a\"]}]", "\"allNotifications[0].title\" must be a text")]
    [InlineData("allNotifications", "[{\"title\": \"T\", \"descriptions\": [\"a\", 3]}]", "\"allNotifications[0].descriptions[1]\" must be a text")]
    [InlineData("noOfHourlyNotifications", "2.5", "\"noOfHourlyNotifications\" must be a whole number from 0 to 100")]
    [InlineData("notificationAfterHours", "0", "\"notificationAfterHours\" must be a whole number from 1")]
    [InlineData("noOfDays", "-1", "\"noOfDays\" must be a whole number from 0 to 365")]
    [InlineData("offlineReward", "{\"title\": \"Claim\"}", "\"offlineReward.text\" is missing")]
    public void A_bad_entry_fails_with_the_file_and_the_entry(string member, string json, string message)
    {
        string path = Write(member, json);

        var error = Assert.Throws<InvalidDataException>(() => NotificationSettings.Load(path));

        Assert.StartsWith(path, error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void An_hourly_batch_that_reaches_past_a_year_is_refused()
    {
        // 8760 hours are 365 days, so three notifications at that spacing span far more than a
        // year, although the count of 3 lies well inside its own range of 0 to 100.
        string path = Write("notificationAfterHours", "8760", "noOfHourlyNotifications", "3");

        var error = Assert.Throws<InvalidDataException>(() => NotificationSettings.Load(path));

        Assert.Contains("reaches past", error.Message);
    }

    /// <summary>
    /// Takes names and values in turn, so the count must be even or the last index runs past the
    /// end. Values are JSON source: a text needs its own quotes inside the string.
    /// </summary>
    private string Write(params string[] memberValues)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedContent.Directory, NotificationSettings.FileName)))!.AsObject();
        for (int i = 0; i < memberValues.Length; i += 2) root[memberValues[i]] = JsonNode.Parse(memberValues[i + 1]);
        string path = Path.Combine(_folder, NotificationSettings.FileName);
        File.WriteAllText(path, root.ToJsonString());
        return path;
    }
}
