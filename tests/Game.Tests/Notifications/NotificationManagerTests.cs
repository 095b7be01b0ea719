/*
 * Drives the notification manager against recording services and a stepped clock, and reads what
 * it scheduled, cancelled and asked for. Two paths are covered: the hourly and daily batches,
 * which need the permission and come two seconds after the start or after a resume that finds it
 * granted, and the offline reward reminder, which game events schedule and withdraw without it. A
 * test that expects batches at start must call Grant before the first frame. Fire times count from
 * the moment of scheduling, so checks on them depend on how far the clock was stepped.
 */
using Skyfling.Game.Tests.Sdks;

namespace Skyfling.Game.Tests.Notifications;

public sealed class NotificationManagerTests : IDisposable
{
    private readonly SdkSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private Skyfling.Services.Testing.RecordingNotifications Service => _sandbox.Services.Notifications;

    /// <summary>
    /// The hourly batch holds one fewer than its setting and never less than none, while the daily
    /// batch holds exactly its setting. With 4 hourly at a spacing of 4 and 7 days, reminders fall
    /// 4, 8 and 12 hours ahead, then 1 to 7 days ahead; an hourly setting of 1 or 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 7, 3, 7)]
    [InlineData(2, 6, 1, 1, 1)]
    [InlineData(1, 4, 0, 0, 0)]
    [InlineData(0, 4, 3, 0, 3)]
    public void Two_seconds_after_start_the_hourly_and_the_daily_batches_are_scheduled(int hourly, int spacing, int days, int expectHourly, int expectDaily)
    {
        Grant();
        var start = Clock.Now;
        var manager = CreateManager(hourly, spacing, days);

        // 1.9 s and then 0.2 s more bracket the two-second wait from both sides.
        _sandbox.Harness.StepSeconds(1.9f);
        Assert.Empty(Service.History);
        _sandbox.Harness.StepSeconds(0.2f);

        // The order matters: the lists are compared index by index, with the hourly reminders
        // first and the daily ones after them.
        var fireTimes = Service.History.Select(n => n.Request.FireTimeUtc).ToList();
        var expected = Enumerable.Range(1, expectHourly).Select(i => start.AddHours(i * spacing))
            .Concat(Enumerable.Range(1, expectDaily).Select(i => start.AddDays(i)))
            .Select(t => t.ToUniversalTime())
            .ToList();
        Assert.Equal(expected.Count, fireTimes.Count);
        // The expected times count from before the manager existed, the real ones from the
        // scheduling about two seconds later, hence an offset of 1.9 to 2.2 s instead of equality.
        for (int i = 0; i < expected.Count; i++)
            Assert.InRange((fireTimes[i] - expected[i]).TotalSeconds, 1.9, 2.2);
        Assert.All(Service.History, n =>
        {
            Assert.Equal(NotificationManager.ChannelId, n.Request.ChannelId);
            Assert.Equal(NotificationManager.SmallIcon, n.Request.SmallIcon);
            Assert.Equal(NotificationManager.LargeIcon, n.Request.LargeIcon);
            // The title must match exactly one pool entry and the text must be one of that entry's
            // own, so a title paired with another entry's text fails.
            var pooled = Assert.Single(manager.allNotifications, d => d.TitleOfNotification == n.Request.Title);
            Assert.Contains(n.Request.Text, pooled.descriptionOfNotification);
        });
        // This holds for the row that schedules nothing too: the flag is set and one batch is
        // still opened and ended.
        Assert.True(manager.initialNotificationSent);
        // All in one batch, ended: the store writes them once.
        Assert.Equal((1, 0), Service.Batches);
        Assert.Equal(Service.History.Count, Service.ScheduledInBatch);
    }

    [Fact]
    public void Start_clears_earlier_reminders_and_registers_the_default_channel()
    {
        Grant();
        Service.Schedule(new NotificationRequest(NotificationManager.ChannelId, "Old", "Left from before", Clock.UtcNow.AddHours(1)));

        CreateManager(4, 4, 7);
        // One frame runs the start but falls short of the two-second wait, so an empty schedule
        // means that the old reminder was removed, with no new ones in yet.
        _sandbox.Harness.Step();

        Assert.Equal(1, Service.CancelAllCount);
        Assert.Empty(Service.Scheduled);
        var channel = Assert.Single(Service.Channels);
        Assert.Equal(new NotificationChannel("default_channelId", "Default Channel", "Generic notifications", 4, false, false, false, false, 0), channel);
    }

    [Fact]
    public void Without_the_permission_it_asks_once_and_schedules_the_batches_two_seconds_after_a_resume_that_finds_it_granted()
    {
        CreateManager(3, 4, 2);
        // Longer than the two-second wait, so the empty history comes from the missing permission
        // and not from timing.
        _sandbox.Harness.StepSeconds(3f);
        Assert.Empty(Service.History);
        Assert.Equal([NotificationManager.Permission], _sandbox.Services.Permissions.Requests);

        // A resume that still finds no permission must neither schedule nor ask a second time.
        Pause();
        Resume();
        _sandbox.Harness.StepSeconds(3f);
        Assert.Empty(Service.History);
        Assert.Single(_sandbox.Services.Permissions.Requests);

        Grant();
        Pause();
        Resume();
        _sandbox.Harness.StepSeconds(1.9f);
        Assert.Empty(Service.History);
        _sandbox.Harness.StepSeconds(0.2f);
        // 3 hourly gives 2 and 2 days gives 2.
        Assert.Equal(2 + 2, Service.History.Count);

        // A further resume with the permission held must not schedule the batches again; the title
        // filter keeps any reward reminder out of the count.
        Pause();
        Resume();
        _sandbox.Harness.StepSeconds(3f);
        Assert.Equal(4, Service.History.Count(n => n.Request.Title != "Claim Your Reward!"));
    }

    [Fact]
    public void The_offline_reward_reminder_is_scheduled_on_pause_and_withdrawn_on_resume_whatever_the_permission()
    {
        // An hourly setting of 1 and no days give no batch reminders, so the reward reminder is
        // the only entry to find. The permission is never granted here.
        var manager = CreateManager(1, 4, 0);
        _sandbox.Harness.StepSeconds(3f);
        // No frame is stepped between this reading and the event, so the fire time can be compared
        // exactly; the event's argument of 1 means one hour.
        var pausedAt = Clock.UtcNow;

        GameEvents.InvokeRegisterOfflineEarningNotification(1);

        var reminder = Assert.Single(Service.Scheduled);
        Assert.Equal("Claim Your Reward!", reminder.Request.Title);
        Assert.Equal("Come back and claim your reward now!", reminder.Request.Text);
        Assert.Equal(pausedAt.AddHours(1), reminder.Request.FireTimeUtc);
        Assert.Equal(NotificationManager.ChannelId, reminder.Request.ChannelId);
        Assert.Equal(reminder.Id, manager.rewardNotificationId);

        GameEvents.InvokeUnRegisterOfflineEarningNotification();
        Assert.Empty(Service.Scheduled);
        // -1 stands for no reminder pending.
        Assert.Equal(-1, manager.rewardNotificationId);

        GameEvents.InvokeRegisterOfflineEarningNotification(1);
        var again = Assert.Single(Service.Scheduled);
        Assert.NotEqual(reminder.Id, again.Id);
    }

    [Fact]
    public void Withdrawing_with_nothing_scheduled_cancels_nothing()
    {
        CreateManager(1, 4, 0);
        _sandbox.Harness.Step();

        // The id is still the "none" value here, and it must not be passed on as a cancellation.
        GameEvents.InvokeUnRegisterOfflineEarningNotification();

        Assert.Empty(Service.Cancelled);
    }

    [Fact]
    public void It_survives_scene_loads_and_leaves_no_handler_behind_when_destroyed()
    {
        // Taken before the manager exists, so the later checks measure only what it adds, whatever
        // else is subscribed.
        var before = GameEvents.HandlerCounts();
        var manager = CreateManager(1, 4, 0);
        _sandbox.Harness.Step();
        SceneManager.Register("Other", _ => { });
        SceneManager.LoadScene("Other");
        _sandbox.Harness.Step(2);
        Assert.False(manager.IsDestroyed);
        Assert.Equal(before["RegisterOfflineEarningNotification"] + 1, GameEvents.HandlerCounts()["RegisterOfflineEarningNotification"]);

        // Destroyed at once, so the handlers can be counted without stepping another frame; the
        // comparison covers every event in the table, not just the reward one.
        EngineObject.DestroyImmediate(manager.gameObject);

        Assert.Equal(before, GameEvents.HandlerCounts());
    }

    [Fact]
    public void Every_description_read_picks_among_the_texts()
    {
        var data = new NotificationManager.NotificationData { TitleOfNotification = "T", descriptionOfNotification = ["a", "b", "c"] };

        // If the picks are even, the chance that 200 reads miss a given text is (2/3)^200, about
        // 6e-36, so the test does not fail by bad luck.
        var seen = Enumerable.Range(0, 200).Select(_ => data.DescriptionOfNotification).ToHashSet();

        Assert.Equal(["a", "b", "c"], seen.Order());
    }

    private void Grant() => _sandbox.Services.Permissions.Granted.Add(NotificationManager.Permission);

    private static void Pause() => Application.SendPause(true);

    private static void Resume() => Application.SendPause(false);

    /// <summary>
    /// Configures the component inside the creation callback, before any frame is stepped, so its
    /// start already finds the settings. The two titles must stay different, because the batch test
    /// finds a notification's pool entry by title alone.
    /// </summary>
    private NotificationManager CreateManager(int hourly, int spacing, int days)
    {
        NotificationManager manager = null!;
        _sandbox.Harness.Create("Notifications", go =>
        {
            manager = go.AddComponent<NotificationManager>();
            manager.Configure(new NotificationSettings(
                [
                    new NotificationManager.NotificationData { TitleOfNotification = "First", descriptionOfNotification = ["one", "uno"] },
                    new NotificationManager.NotificationData { TitleOfNotification = "Second", descriptionOfNotification = ["two"] },
                ],
                hourly, spacing, days, "Claim Your Reward!", "Come back and claim your reward now!"));
        });
        return manager;
    }
}
