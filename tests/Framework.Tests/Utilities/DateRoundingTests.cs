/*
 * Checks the date rounding extensions against tables of intervals, dates and expected results. An
 * interval runs from its floor, which belongs to it, up to its ceiling, which is already the start
 * of the next one. The first table covers those two bounds and the last tick before the ceiling,
 * the second the midpoint and the rounding that turns on it. Separate tests cover what the tables
 * cannot show: that the Kind of the date survives, and that numbers which are no interval are
 * refused. Table dates are text and go through Parse, so both sides of a comparison are read
 * alike.
 */
using System.Globalization;
using ExtensionMethods;
using static ExtensionMethods.DateTimeExtensions.TimeInterval;

namespace Skyfling.Framework.Tests.Utilities;

using TimeInterval = ExtensionMethods.DateTimeExtensions.TimeInterval;

/// <summary>Rounding by every interval kind; 2026-03-14 is a Saturday.</summary>
public sealed class DateRoundingTests
{
    /// <summary>
    /// The month in an interval's name fixes where its periods start, so a floor can fall in the
    /// year before. Quarters from February start in February, May, August and November, which puts
    /// 2026-01-20 in the quarter from 2025-11-01 to 2026-02-01. Half years from April start in
    /// April and October, so 2026-03-14 goes back to 2025-10-01. Weeks work the same way by day:
    /// that Saturday floors to 03-08 for weeks from Sunday, but to its own midnight for weeks from
    /// Saturday. Seven fraction digits are the full resolution of a DateTime, one tick of 100 ns.
    /// </summary>
    public static TheoryData<TimeInterval, string, string, string> FloorsAndCeilings => new()
    {
        // interval, date, floor, ceiling
        { ThousandthOfASecond, "2026-03-14 15:26:53.1234567", "2026-03-14 15:26:53.123", "2026-03-14 15:26:53.124" },
        { HundrethOfASecond, "2026-03-14 15:26:53.1234567", "2026-03-14 15:26:53.12", "2026-03-14 15:26:53.13" },
        { TenthOfASecond, "2026-03-14 15:26:53.1234567", "2026-03-14 15:26:53.1", "2026-03-14 15:26:53.2" },
        { OneSecond, "2026-03-14 15:26:53.5", "2026-03-14 15:26:53", "2026-03-14 15:26:54" },
        { QuarterMinute, "2026-03-14 15:26:53", "2026-03-14 15:26:45", "2026-03-14 15:27:00" },
        { HalfMinute, "2026-03-14 15:26:53", "2026-03-14 15:26:30", "2026-03-14 15:27:00" },
        { OneMinute, "2026-03-14 15:26:53", "2026-03-14 15:26:00", "2026-03-14 15:27:00" },
        { QuarterHour, "2026-03-14 15:26:53", "2026-03-14 15:15:00", "2026-03-14 15:30:00" },
        { HalfHour, "2026-03-14 15:26:53", "2026-03-14 15:00:00", "2026-03-14 15:30:00" },
        { OneHour, "2026-03-14 15:26:53", "2026-03-14 15:00:00", "2026-03-14 16:00:00" },
        // A date on a boundary is its own floor; its ceiling is the next boundary.
        { OneHour, "2026-03-14 15:00:00", "2026-03-14 15:00:00", "2026-03-14 16:00:00" },
        { ThreeHour, "2026-03-14 15:26:53", "2026-03-14 15:00:00", "2026-03-14 18:00:00" },
        { SixHour, "2026-03-14 15:26:53", "2026-03-14 12:00:00", "2026-03-14 18:00:00" },
        { TwelveHour, "2026-03-14 15:26:53", "2026-03-14 12:00:00", "2026-03-15 00:00:00" },
        { OneDay, "2026-03-14 15:26:53", "2026-03-14 00:00:00", "2026-03-15 00:00:00" },
        { OneWeekFromSunday, "2026-03-14 15:26:53", "2026-03-08 00:00:00", "2026-03-15 00:00:00" },
        { OneWeekFromMonday, "2026-03-14 15:26:53", "2026-03-09 00:00:00", "2026-03-16 00:00:00" },
        { OneWeekFromTuesday, "2026-03-14 15:26:53", "2026-03-10 00:00:00", "2026-03-17 00:00:00" },
        { OneWeekFromWednesday, "2026-03-14 15:26:53", "2026-03-11 00:00:00", "2026-03-18 00:00:00" },
        { OneWeekFromThursday, "2026-03-14 15:26:53", "2026-03-12 00:00:00", "2026-03-19 00:00:00" },
        { OneWeekFromFriday, "2026-03-14 15:26:53", "2026-03-13 00:00:00", "2026-03-20 00:00:00" },
        { OneWeekFromSaturday, "2026-03-14 15:26:53", "2026-03-14 00:00:00", "2026-03-21 00:00:00" },
        { OneWeekFromSunday, "2026-03-15 00:00:00", "2026-03-15 00:00:00", "2026-03-22 00:00:00" },
        { OneMonth, "2026-03-14 15:26:53", "2026-03-01 00:00:00", "2026-04-01 00:00:00" },
        { OneMonth, "2026-12-31 23:59:59", "2026-12-01 00:00:00", "2027-01-01 00:00:00" },
        { BiMonthlyFromJanuary, "2026-03-14 15:26:53", "2026-03-01 00:00:00", "2026-05-01 00:00:00" },
        { BiMonthlyFromFebruary, "2026-03-14 15:26:53", "2026-02-01 00:00:00", "2026-04-01 00:00:00" },
        { BiMonthlyFromFebruary, "2026-01-10 00:00:00", "2025-12-01 00:00:00", "2026-02-01 00:00:00" },
        { QuarterYearFromJanuary, "2026-03-14 15:26:53", "2026-01-01 00:00:00", "2026-04-01 00:00:00" },
        { QuarterYearFromFebruary, "2026-01-20 08:00:00", "2025-11-01 00:00:00", "2026-02-01 00:00:00" },
        { QuarterYearFromFebruary, "2026-03-14 15:26:53", "2026-02-01 00:00:00", "2026-05-01 00:00:00" },
        { QuarterYearFromMarch, "2026-03-14 15:26:53", "2026-03-01 00:00:00", "2026-06-01 00:00:00" },
        { HalfYearFromJanuary, "2026-03-14 15:26:53", "2026-01-01 00:00:00", "2026-07-01 00:00:00" },
        { HalfYearFromFebruary, "2026-03-14 15:26:53", "2026-02-01 00:00:00", "2026-08-01 00:00:00" },
        { HalfYearFromMarch, "2026-03-14 15:26:53", "2026-03-01 00:00:00", "2026-09-01 00:00:00" },
        { HalfYearFromApril, "2026-03-14 15:26:53", "2025-10-01 00:00:00", "2026-04-01 00:00:00" },
        { HalfYearFromMay, "2026-03-14 15:26:53", "2025-11-01 00:00:00", "2026-05-01 00:00:00" },
        { HalfYearFromJune, "2026-03-14 15:26:53", "2025-12-01 00:00:00", "2026-06-01 00:00:00" },
        { YearFromJanuary, "2026-03-14 15:26:53", "2026-01-01 00:00:00", "2027-01-01 00:00:00" },
        { YearFromFebruary, "2026-01-31 23:00:00", "2025-02-01 00:00:00", "2026-02-01 00:00:00" },
        { YearFromMarch, "2026-03-14 15:26:53", "2026-03-01 00:00:00", "2027-03-01 00:00:00" },
        { YearFromApril, "2026-03-14 15:26:53", "2025-04-01 00:00:00", "2026-04-01 00:00:00" },
        { YearFromMay, "2026-03-14 15:26:53", "2025-05-01 00:00:00", "2026-05-01 00:00:00" },
        { YearFromJune, "2026-03-14 15:26:53", "2025-06-01 00:00:00", "2026-06-01 00:00:00" },
        { YearFromJuly, "2026-07-01 00:00:00", "2026-07-01 00:00:00", "2027-07-01 00:00:00" },
        { YearFromAugust, "2026-03-14 15:26:53", "2025-08-01 00:00:00", "2026-08-01 00:00:00" },
        { YearFromSeptember, "2026-03-14 15:26:53", "2025-09-01 00:00:00", "2026-09-01 00:00:00" },
        { YearFromOctober, "2026-10-14 15:26:53", "2026-10-01 00:00:00", "2027-10-01 00:00:00" },
        { YearFromNovember, "2026-03-14 15:26:53", "2025-11-01 00:00:00", "2026-11-01 00:00:00" },
        { YearFromDecember, "2026-03-14 15:26:53", "2025-12-01 00:00:00", "2026-12-01 00:00:00" },
    };

    [Theory]
    [MemberData(nameof(FloorsAndCeilings))]
    public void Floor_and_ceiling_bound_the_interval_that_holds_the_date(TimeInterval interval, string date, string floor, string ceiling)
    {
        var d = Parse(date);

        Assert.Equal(Parse(floor), d.DateTimeFloor(interval));
        Assert.Equal(Parse(ceiling), d.DateTimeCeiling(interval));
        // The unbounded ceiling is the last moment still inside the interval, one tick before the
        // ceiling: for the hour of 15:26:53 it is 15:59:59.9999999.
        Assert.Equal(Parse(ceiling).AddTicks(-1), d.DateTimeCeilingUnbounded(interval));
    }

    /// <summary>
    /// The midpoint is the floor plus half the real length of the interval. The week from Monday
    /// 03-09 has 7 days, so its middle is 3.5 days on, 03-12 12:00. The first quarter of 2026 has
    /// 31 + 28 + 31 = 90 days, and 45 days after 01-01 is 02-15 00:00. The year has 365 days, so
    /// 182.5 days lead to 07-02 12:00. Several rows sit on the midpoint or just before it, where a
    /// wrong comparison would show.
    /// </summary>
    public static TheoryData<TimeInterval, string, string, string> MidpointsAndRounds => new()
    {
        // interval, date, midpoint, round
        { OneHour, "2026-03-14 15:30:00", "2026-03-14 15:30:00", "2026-03-14 16:00:00" },
        { OneHour, "2026-03-14 15:29:59.9999999", "2026-03-14 15:30:00", "2026-03-14 15:00:00" },
        { OneMinute, "2026-03-14 15:26:45", "2026-03-14 15:26:30", "2026-03-14 15:27:00" },
        { OneWeekFromMonday, "2026-03-12 12:00:00", "2026-03-12 12:00:00", "2026-03-16 00:00:00" },
        { OneWeekFromMonday, "2026-03-12 11:59:59", "2026-03-12 12:00:00", "2026-03-09 00:00:00" },
        // Months use their true length: February 2026 has 28 days, March 31.
        { OneMonth, "2026-02-15 00:00:00", "2026-02-15 00:00:00", "2026-03-01 00:00:00" },
        { OneMonth, "2026-03-16 11:59:59", "2026-03-16 12:00:00", "2026-03-01 00:00:00" },
        { QuarterYearFromJanuary, "2026-02-15 12:00:00", "2026-02-15 00:00:00", "2026-04-01 00:00:00" },
        { YearFromJanuary, "2026-07-02 11:59:59", "2026-07-02 12:00:00", "2026-01-01 00:00:00" },
    };

    /// <summary>
    /// A date on the midpoint itself goes up to the ceiling: 15:30:00 becomes 16:00, while one tick
    /// earlier becomes 15:00.
    /// </summary>
    [Theory]
    [MemberData(nameof(MidpointsAndRounds))]
    public void Round_goes_up_from_the_midpoint_on(TimeInterval interval, string date, string midpoint, string round)
    {
        var d = Parse(date);

        Assert.Equal(Parse(midpoint), d.DateTimeMidpoint(interval));
        Assert.Equal(Parse(round), d.DateTimeRound(interval));
    }

    /// <summary>
    /// The table tests cannot notice a lost Kind, since DateTime equality compares ticks only. The
    /// three intervals stand for an hour, a week and a span of months; the last matters because a
    /// date built from year and month alone has the Kind Unspecified.
    /// </summary>
    [Theory]
    [InlineData(OneHour)]
    [InlineData(OneWeekFromSunday)]
    [InlineData(QuarterYearFromFebruary)]
    public void Rounding_keeps_the_kind_of_the_date(TimeInterval interval)
    {
        var utc = new DateTime(2026, 1, 20, 8, 30, 0, DateTimeKind.Utc);
        // SpecifyKind changes the label and keeps the ticks, so both dates show the same clock
        // time and no time zone shift enters the test.
        var local = DateTime.SpecifyKind(utc, DateTimeKind.Local);

        Assert.Equal(DateTimeKind.Utc, utc.DateTimeFloor(interval).Kind);
        Assert.Equal(DateTimeKind.Local, local.DateTimeCeiling(interval).Kind);
    }

    /// <summary>
    /// A C# cast from a number to an enum does not check that a member with that value exists, so
    /// the cast succeeds and the refusal has to come from DateTimeFloor.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(8L)]
    [InlineData(9L)]
    [InlineData(132L)]
    [InlineData(-600000000L)]
    public void Values_that_encode_no_interval_are_refused(long value)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new DateTime(2026, 3, 14).DateTimeFloor((TimeInterval)value));

        // The wording is part of what is tested, so a change to the message must keep this phrase.
        Assert.Contains("Not a rounding interval", error.Message);
    }

    /// <summary>
    /// The invariant culture makes the result independent of the machine's settings. The table
    /// texts name no time zone, so the dates have the Kind Unspecified.
    /// </summary>
    private static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
