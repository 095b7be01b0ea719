/*
 * Checks the extensions that describe or compare dates, many of them against the current time. The
 * harness puts a fixed clock behind Clock.Now, which moves here only when a test advances it, so a
 * date built from Now and the helper's own reading of the clock differ by exactly the chosen span.
 * The harness field is therefore created before any test reads Now.
 */
using ExtensionMethods;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Utilities;

/// <summary>Comparisons and spans to now; the harness clock stands at 2026-01-01 12:00:00.</summary>
public sealed class DateSpanTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    private static DateTime Now => Clock.Now;

    private static TimeSpan Span(int days, int hours, int minutes, int seconds) => new(days, hours, minutes, seconds);

    /// <summary>
    /// The unit is picked from the parts of the span, not from its total: one day and five seconds
    /// has 0 hours and 0 minutes and gives "5s". Smaller parts are cut, so 59 min 59 s stays "59m".
    /// </summary>
    public static TheoryData<int, int, int, int, string> ShortSpans => new()
    {
        { 0, 0, 0, 42, "42s" },
        { 1, 0, 0, 5, "5s" },
        { 0, 0, 7, 30, "7m" },
        { 0, 0, 59, 59, "59m" },
        { 0, 3, 15, 0, "3h" },
        { 2, 3, 15, 0, "2d" },
        { 0, 0, -7, -30, "-7m" },
    };

    [Theory]
    [MemberData(nameof(ShortSpans))]
    public void Short_texts_follow_the_parts_of_the_span(int days, int hours, int minutes, int seconds, string expected)
    {
        var span = Span(days, hours, minutes, seconds);

        Assert.Equal(expected, (Now - span).LengthOfTimeShort());
        Assert.Equal(expected, (Now + span).LengthOfTimeTillShort());
    }

    /// <summary>
    /// The larger form needs a positive part. All parts of a negative TimeSpan are negative, so -1
    /// day -2 hours falls through to the smaller forms: "-2H 0M:0S" without its day, and "0M 0S"
    /// without its hours.
    /// </summary>
    public static TheoryData<int, int, int, int, string, string> TillTexts => new()
    {
        // span to the date, LengthOfTimeTill, GetRemainingTime
        { 2, 5, 30, 10, "2D 5H:30M", "2D 5H" },
        { 0, 5, 30, 10, "5H 30M:10S", "5H 30M" },
        { 0, 0, 30, 10, "0H 30M:10S", "30M 10S" },
        { 0, 0, -2, -5, "0H -2M:-5S", "-2M -5S" },
        { -1, -2, 0, 0, "-2H 0M:0S", "0M 0S" },
    };

    [Theory]
    [MemberData(nameof(TillTexts))]
    public void Texts_till_a_date_switch_parts_by_size(int days, int hours, int minutes, int seconds, string till, string remaining)
    {
        var end = Now + Span(days, hours, minutes, seconds);

        Assert.Equal(till, end.LengthOfTimeTill());
        // The receiver has no influence here: the text is the span from the clock to the end,
        // although the call is made on DateTime.MinValue.
        Assert.Equal(remaining, DateTime.MinValue.GetRemainingTime(end));
    }

    [Fact]
    public void Elapsed_follows_the_engine_clock()
    {
        var start = Now;
        _harness.Clock.Advance(TimeSpan.FromSeconds(90.5));

        Assert.Equal(TimeSpan.FromSeconds(90.5), start.Elapsed());
        Assert.Equal(TimeSpan.FromSeconds(90.5), start.TimeElapsed());
        Assert.Equal(90.5, start.ElapsedSeconds());
    }

    /// <summary>
    /// Both comparisons are true for equal dates, so at offset 0 the date counts as less than and
    /// greater than begin at once. The range includes its two ends, 0 and 10 hours.
    /// </summary>
    [Theory]
    [InlineData(-1, false, true, false)]
    [InlineData(0, true, true, true)]
    [InlineData(10, true, false, true)]
    [InlineData(11, false, false, true)]
    public void Comparisons_include_their_bounds(int hoursFromBegin, bool inBeginToBeginPlus10, bool lessThanBegin, bool greaterThanBegin)
    {
        var begin = new DateTime(2026, 3, 14, 10, 0, 0);
        var current = begin.AddHours(hoursFromBegin);

        Assert.Equal(inBeginToBeginPlus10, current.IsInRange(begin, begin.AddHours(10)));
        Assert.Equal(lessThanBegin, current.IsLessThan(begin));
        Assert.Equal(greaterThanBegin, current.IsGreaterThan(begin));
    }

    /// <summary>
    /// Only the hour counts: 10:59:59 equals 10:00:00, yet 11:00:00 is later than 10:59:59 though
    /// one second apart. The sign alone is compared, so the size of the result is left open.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14 10:59:59", "2026-03-14 10:00:00", 0)]
    [InlineData("2026-03-14 11:00:00", "2026-03-14 10:59:59", 1)]
    [InlineData("2026-03-14 09:30:00", "2026-03-14 10:00:00", -1)]
    public void CompareWithoutMinutes_cuts_both_dates_to_the_hour(string source, string other, int sign) =>
        Assert.Equal(sign, Math.Sign(Parse(source).CompareWithoutMinutes(Parse(other))));

    [Fact]
    public void Texts_that_are_no_date_give_nothing_and_dates_parse()
    {
        Assert.Null("not a date".ToDateTime());
        Assert.Null("".ToDateTime());
        Assert.Equal(new DateTime(2026, 3, 14, 15, 26, 53), "2026-03-14 15:26:53".ToDateTime());
    }

    [Fact]
    public void Epoch_and_added_time_are_whole_seconds_and_hours_plus_minutes()
    {
        var date = new DateTime(2026, 1, 1, 12, 0, 0, 900);

        Assert.Equal(1767268800L, date.ToEpoch());
        // 25 h 45 min after 12:00 is 13:45 on the next day; the 900 ms that ToEpoch drops are
        // kept.
        Assert.Equal(new DateTime(2026, 1, 2, 13, 45, 0, 900), date.AddTime(25, 45));
    }

    private static DateTime Parse(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
