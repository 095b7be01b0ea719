
/*
 * Checks how ClockStart.Parse turns text into a start for the clock, and that ShiftedClock keeps a
 * fixed distance from the clock beneath it. Parsed starts are compared through ShiftFrom(Now),
 * with a fixed Now, so the machine's real time plays no part. Text that does not fit gives null,
 * not an exception.
 */
namespace Skyfling.Engine.Tests.Clocks;

public sealed class ClockStartTests
{
    private static readonly DateTime Now = new(2026, 12, 31, 18, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Units add up under one leading sign: 1d2h30m is 1440 + 150 = 1590 minutes.
    /// </summary>
    [Theory]
    [InlineData("+5h", 5 * 60)]
    [InlineData("-90m", -90)]
    [InlineData("+1d2h30m", 24 * 60 + 150)]
    [InlineData("+45s", 0.75)]
    [InlineData(" +2d ", 2 * 24 * 60)]
    public void An_offset_moves_the_clock_by_that_much(string text, double minutes)
    {
        var start = ClockStart.Parse(text);

        Assert.NotNull(start);
        Assert.Equal(TimeSpan.FromMinutes(minutes), start.ShiftFrom(Now));
    }

    /// <summary>
    /// From 18:00 to 09:30 the next day is 6 + 9.5 hours, or 930 minutes, across the year's end.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01T09:30", 15 * 60 + 30)]
    [InlineData("2026-12-31 17:00:00", -60)]
    public void A_date_and_time_starts_the_clock_there(string text, double minutes)
    {
        var start = ClockStart.Parse(text);

        Assert.NotNull(start);
        Assert.Equal(TimeSpan.FromMinutes(minutes), start.ShiftFrom(Now));
    }

    [Theory]
    [InlineData("")]
    [InlineData("+")]
    [InlineData("5h")]
    [InlineData("+5x")]
    [InlineData("+h")]
    [InlineData("+5h+3m")]
    [InlineData("tomorrow")]
    [InlineData("+99999999999999s")]
    public void Anything_else_is_refused(string text)
    {
        Assert.Null(ClockStart.Parse(text));
    }

    [Fact]
    public void The_shifted_clock_runs_on_at_the_pace_of_the_one_beneath()
    {
        var machine = new ManualClock(new DateTime(2026, 12, 31, 12, 0, 0));
        var clock = new ShiftedClock(machine, TimeSpan.FromHours(5));

        machine.Advance(TimeSpan.FromSeconds(90));

        Assert.Equal(new DateTime(2026, 12, 31, 17, 1, 30), clock.UtcNow);
        Assert.Equal(machine.Now + TimeSpan.FromHours(5), clock.Now);
    }
}
