/*
 * Checks the local reminder service: what it stores, when it delivers and how it starts the
 * notification command. Tests call Open several times on the same store file, so a second service
 * stands for the next run of the game. A recording starter takes the place of real processes, and
 * the harness supplies the clock and the log. Delivery is driven either by calling DeliverDue with
 * a chosen time or by stepping the harness.
 */
using System.ComponentModel;
using Skyfling.Engine.Testing;
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Services;

public sealed class LocalNotificationsTests : IDisposable
{
    private const string Channel = "default_channelId";
    private const string Program = "/usr/bin/notify-send";

    private readonly HeadlessHarness _harness = new();
    private readonly RecordingProcessStarter _starter = new();
    /// <summary>
    /// Unique for each test, so stores cannot mix. Only the path is made here. A test that puts
    /// files there before opening the service creates the folder itself.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyfling-notifications-tests", Guid.NewGuid().ToString("N"));

    private string StoreFile => Path.Combine(_folder, LocalNotifications.FileName);

    public void Dispose()
    {
        _harness.Dispose();
        // A test that stored nothing may have left no folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Channels_and_scheduled_reminders_outlive_the_process()
    {
        var first = Open();
        first.RegisterChannel(new NotificationChannel(Channel, "Default Channel", "Generic notifications", 4));
        int soon = first.Schedule(Request("Soon", hours: 1));
        int later = first.Schedule(Request("Later", hours: 5));
        first.Cancel(soon);

        var second = Open();

        var kept = Assert.Single(second.Scheduled);
        Assert.Equal(later, kept.Id);
        Assert.Equal("Later", kept.Request.Title);
        // The clock has not been stepped since the request was made, so adding the same five hours
        // gives exactly the same time.
        Assert.Equal(_harness.Clock.UtcNow.AddHours(5), kept.Request.FireTimeUtc);
        Assert.Equal("Default Channel", Assert.Single(second.Channels).Name);
        // The next identifier has to be stored along with the schedule. Otherwise the new run
        // could reuse a number and a later Cancel would hit the wrong reminder.
        Assert.True(second.Schedule(Request("Next", hours: 2)) > later, "an identifier is never handed out twice");
    }

    [Fact]
    public void A_due_reminder_goes_to_the_notification_command_as_separate_arguments_without_a_shell()
    {
        var service = Open();
        service.RegisterChannel(new NotificationChannel(Channel, "Default Channel", "Generic notifications", 4));
        // Begins with a dash and holds shell syntax, so it would do harm if it were read as an
        // option or passed through a shell.
        const string title = "-u critical $(rm -rf ~)";
        const string text = "`id`; echo \"hi\" > /tmp/x";
        int id = service.Schedule(new NotificationRequest(Channel, title, text, _harness.Clock.UtcNow.AddMinutes(30)));

        Assert.Equal(0, service.DeliverDue(_harness.Clock.UtcNow.AddMinutes(29)));
        // The due time itself counts as due: nothing goes out at 29 minutes, one reminder at
        // exactly 30.
        Assert.Equal(1, service.DeliverDue(_harness.Clock.UtcNow.AddMinutes(30)));

        var start = Assert.Single(_starter.Started);
        Assert.Equal(Program, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal("", start.Arguments);
        // The "--" ends the options, so a title starting with a dash is taken as text. Each list
        // entry reaches the program as one argument, with spaces and quotes intact.
        Assert.Equal(["--app-name=Skyfling", "--", title, text], start.ArgumentList);
        Assert.Empty(service.Scheduled);
        Assert.Equal([id], service.Shown);
        Assert.Contains(_harness.Log.Entries, e => e.Message.Contains($"Notification: {title} — {text}"));
    }

    [Fact]
    public void Due_reminders_are_delivered_while_the_game_runs()
    {
        var service = Open();
        service.RegisterChannel(new NotificationChannel(Channel, "Default Channel", "Generic notifications", 4));
        service.Schedule(new NotificationRequest(Channel, "Two seconds", "Text", _harness.Clock.UtcNow.AddSeconds(2)));

        _harness.StepSeconds(1f);
        Assert.Empty(_starter.Started);
        // The clock is now at 3.5 s, well past the 2 s due time. Nobody calls DeliverDue here, so
        // the running game loop has to do it.
        _harness.StepSeconds(2.5f);

        // Index 2 is the title, after the application name and "--".
        Assert.Equal("Two seconds", Assert.Single(_starter.Started).ArgumentList[2]);
    }

    [Fact]
    public void Without_the_command_or_when_it_cannot_start_a_reminder_still_reaches_the_log()
    {
        var withoutCommand = new LocalNotifications(StoreFile, _starter, notifyProgram: null);
        withoutCommand.RegisterChannel(new NotificationChannel(Channel, "Default Channel", "Generic notifications", 4));
        // Zero hours makes the reminder due at the current time.
        withoutCommand.Schedule(Request("Logged only", hours: 0));
        withoutCommand.DeliverDue(_harness.Clock.UtcNow);
        Assert.Empty(_starter.Started);

        _starter.Failure = new Win32Exception("not found");
        // Opens the same store, so the channel registered by the first service is already known
        // and need not be registered again.
        var failing = Open();
        failing.Schedule(Request("Also logged", hours: 0));
        failing.DeliverDue(_harness.Clock.UtcNow);

        Assert.Contains(_harness.Log.Entries, e => e.Message.Contains("Notification: Logged only"));
        Assert.Contains(_harness.Log.Entries, e => e.Message.Contains("Notification: Also logged"));
        Assert.Contains(_harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be started"));
    }

    [Fact]
    public void A_reminder_on_a_channel_never_registered_is_dropped()
    {
        var service = Open();
        service.Schedule(new NotificationRequest("Offline_channelId", "Nowhere", "Text", _harness.Clock.UtcNow));

        // The count is of reminders taken off the schedule, so it is 1 although nothing was shown.
        Assert.Equal(1, service.DeliverDue(_harness.Clock.UtcNow));

        Assert.Empty(_starter.Started);
        Assert.Empty(service.Shown);
        Assert.Contains(_harness.Log.Entries, e => e.Message.Contains("no channel Offline_channelId is registered"));
    }

    [Fact]
    public void Cancelling_all_removes_the_scheduled_and_the_shown_reminders()
    {
        var service = Open();
        service.RegisterChannel(new NotificationChannel(Channel, "Default Channel", "Generic notifications", 4));
        service.Schedule(Request("Shown", hours: 0));
        service.DeliverDue(_harness.Clock.UtcNow);
        service.Schedule(Request("Waiting", hours: 3));

        service.CancelAll();

        Assert.Empty(service.Scheduled);
        Assert.Empty(service.Shown);
        // Opening the store again shows that the cancellation was written and not only applied in
        // memory.
        Assert.Empty(Open().Scheduled);
    }

    [Fact]
    public void Registering_the_same_channel_again_or_cancelling_nothing_does_not_write_the_schedule_again()
    {
        var service = Open();
        var channel = new NotificationChannel(Channel, "Default Channel", "Generic notifications", 4);
        service.RegisterChannel(channel);
        // With the file gone, any later write gives itself away by creating it again.
        File.Delete(StoreFile);

        // The empty with makes a separate but equal record, so the service has to compare channels
        // by value and not by reference.
        service.RegisterChannel(channel with { });
        service.CancelAll();
        Assert.False(File.Exists(StoreFile), "nothing changed, so nothing was written");

        // A real change must still be written, otherwise a service that never stores anything
        // would pass the checks above.
        service.RegisterChannel(channel with { Name = "Renamed" });
        Assert.Equal("Renamed", Assert.Single(Open().Channels).Name);
        service.Schedule(Request("Soon", hours: 1));
        service.CancelAll();
        Assert.Empty(Open().Scheduled);
    }

    [Fact]
    public void A_batch_stores_its_changes_once_at_its_end_and_a_nested_one_waits_for_the_outer()
    {
        var service = Open();
        // Held in a variable instead of a using block, because the test has to end it between two
        // checks.
        var outer = service.Batch();
        service.RegisterChannel(new NotificationChannel(Channel, "Default Channel", "Generic notifications", 4));
        using (service.Batch())
        {
            service.Schedule(Request("First", hours: 1));
            service.Schedule(Request("Second", hours: 2));
        }
        // Closing the inner batch must not store anything while the outer one is open.
        Assert.False(File.Exists(StoreFile), "the outer batch is still open");
        int third = service.Schedule(Request("Third", hours: 3));
        // Scheduled and cancelled within the same batch, so the stored schedule never shows it.
        service.Cancel(third);
        outer.Dispose();

        var reopened = Open();
        Assert.Equal(["First", "Second"], reopened.Scheduled.Select(n => n.Request.Title));
        Assert.Single(reopened.Channels);
        service.Schedule(Request("After", hours: 4));
        // First, Second and After make 3. With the batch over, a change is stored at once again.
        Assert.Equal(3, Open().Scheduled.Count);
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, JSON whose root is not an object, and an
    /// object whose reminder lacks its other fields.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("{\"nextId\": 3, \"scheduled\": [{\"id\": 1}]}")]
    public void A_store_that_does_not_read_is_moved_aside_and_the_schedule_starts_empty(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(StoreFile, content);

        var service = Open();

        Assert.Empty(service.Scheduled);
        // The unreadable content is kept under a new name and not overwritten, so it can still be
        // examined.
        Assert.Single(Directory.GetFiles(_folder, LocalNotifications.FileName + ".corrupt-*"));
        Assert.Contains(_harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
        service.Schedule(Request("Fresh", hours: 1));
        // The original path is free again, so new reminders are stored and read as usual.
        Assert.Equal("Fresh", Assert.Single(Open().Scheduled).Request.Title);
    }

    [Fact]
    public void The_command_is_looked_for_on_the_path_only()
    {
        Directory.CreateDirectory(_folder);
        string program = Path.Combine(_folder, "notify-send");
        File.WriteAllText(program, "");

        // The first folder does not exist, so the search must go on to the next entry instead of
        // giving up.
        Assert.Equal(program, LocalNotifications.FindProgram("notify-send", $"/nonexistent{Path.PathSeparator}{_folder}"));
        Assert.Null(LocalNotifications.FindProgram("notify-send", "/nonexistent"));
        // A missing path variable means not found, not an exception.
        Assert.Null(LocalNotifications.FindProgram("notify-send", null));
    }

    [Fact]
    public async Task A_named_pipe_where_the_schedule_belongs_is_never_opened_and_is_left_as_it_is()
    {
        Directory.CreateDirectory(_folder);
        // The C function needs a zero byte at the end of the path. 0x180 is octal 0600, read and
        // write for the owner, and a result of 0 means the pipe was made.
        Assert.Equal(0, mkfifo(System.Text.Encoding.UTF8.GetBytes(StoreFile + "\0"), 0x180));

        // Reading a pipe waits for a writer for ever; the guard turns that into a failure.
        var service = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(30));
        service.RegisterChannel(new NotificationChannel(Channel, "Default Channel", "Generic notifications", 4));
        service.Schedule(Request("Soon", hours: 1));

        // The reminder is still held in memory, although the path cannot be used for storing it.
        Assert.Single(service.Scheduled);
        Assert.Contains(_harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("is a named pipe", StringComparison.Ordinal));
        // The path must still be something other than a regular file, so the service neither
        // replaced nor moved the pipe.
        Assert.NotNull(RegularFile.Problem(StoreFile));
    }

    /// <summary>
    /// Each call builds a new service that loads the shared store file, which is how the tests
    /// imitate a restart. All of them report to the same starter.
    /// </summary>
    private LocalNotifications Open() => new(StoreFile, _starter, Program);

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(byte[] path, uint mode);

    /// <summary>
    /// Times count from the harness clock, not the real one, so 0 is due at once and stays exact
    /// until the clock is stepped.
    /// </summary>
    private NotificationRequest Request(string title, double hours) =>
        new(Channel, title, "Text", _harness.Clock.UtcNow.AddHours(hours), "icon_small", "icon_large");
}
