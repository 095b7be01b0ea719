namespace ExtensionMethods;

public static partial class DateTimeExtensions
{
    /// <summary>
    /// A rounding interval in one of three encodings: 1…7 a week starting on weekday value − 1
    /// (0 = Sunday); 10…131 a span of months (value ÷ 10 months below 130, 12 for 130 and 131) whose
    /// first month is value mod span (0 = January); above 132 a fixed length in ticks of 100 ns.
    /// </summary>
    public enum TimeInterval : long
    {
        OneWeekFromSunday = 1,
        OneWeekFromMonday = 2,
        OneWeekFromTuesday = 3,
        OneWeekFromWednesday = 4,
        OneWeekFromThursday = 5,
        OneWeekFromFriday = 6,
        OneWeekFromSaturday = 7,

        OneMonth = 10,
        BiMonthlyFromJanuary = 20,
        BiMonthlyFromFebruary = 21,
        QuarterYearFromJanuary = 30,
        QuarterYearFromFebruary = 31,
        QuarterYearFromMarch = 32,
        HalfYearFromJanuary = 60,
        HalfYearFromFebruary = 61,
        HalfYearFromMarch = 62,
        HalfYearFromApril = 63,
        HalfYearFromMay = 64,
        HalfYearFromJune = 65,
        YearFromJanuary = 120,
        YearFromFebruary = 121,
        YearFromMarch = 122,
        YearFromApril = 123,
        YearFromMay = 124,
        YearFromJune = 125,
        YearFromJuly = 126,
        YearFromAugust = 127,
        YearFromSeptember = 128,
        YearFromOctober = 129,
        YearFromNovember = 130,
        YearFromDecember = 131,

        ThousandthOfASecond = 10000,
        HundrethOfASecond = 100000,
        TenthOfASecond = 1000000,
        OneSecond = 10000000,
        QuarterMinute = 150000000,
        HalfMinute = 300000000,
        OneMinute = 600000000,
        QuarterHour = 9000000000,
        HalfHour = 18000000000,
        OneHour = 36000000000,
        ThreeHour = 108000000000,
        SixHour = 216000000000,
        TwelveHour = 432000000000,
        OneDay = 864000000000,
    }

    private const long LastWeekInterval = 7;
    private const long FirstMonthInterval = 10;
    private const long LastMonthInterval = 131;
    private const long LastFixedEncoding = 132;

    /// <summary>The start of the interval that contains <paramref name="date"/>; the date's kind is kept.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="interval"/> is 0 or below, 8, 9 or 132, which encode no interval.</exception>
    public static DateTime DateTimeFloor(this DateTime date, TimeInterval interval) => WorkMethod(date, interval, RoundingKind.Floor);

    /// <summary>The start of the next interval: the floor plus one whole period, also for a date exactly on a boundary.</summary>
    /// <inheritdoc cref="DateTimeFloor" path="/exception"/>
    public static DateTime DateTimeCeiling(this DateTime date, TimeInterval interval) => WorkMethod(date, interval, RoundingKind.Ceiling);

    /// <summary>The floor plus half the period.</summary>
    /// <inheritdoc cref="DateTimeFloor" path="/exception"/>
    public static DateTime DateTimeMidpoint(this DateTime date, TimeInterval interval) => WorkMethod(date, interval, RoundingKind.Midpoint);

    /// <summary>The ceiling when the date is at or after the midpoint, else the floor.</summary>
    /// <inheritdoc cref="DateTimeFloor" path="/exception"/>
    public static DateTime DateTimeRound(this DateTime date, TimeInterval interval) =>
        date >= DateTimeMidpoint(date, interval) ? DateTimeCeiling(date, interval) : DateTimeFloor(date, interval);

    /// <summary>The last tick of the interval: the ceiling minus one tick.</summary>
    /// <inheritdoc cref="DateTimeFloor" path="/exception"/>
    public static DateTime DateTimeCeilingUnbounded(this DateTime date, TimeInterval interval) =>
        DateTimeCeiling(date, interval).AddTicks(-1);

    private enum RoundingKind
    {
        Floor = 0,
        Ceiling = 1,
        Midpoint = 2,
    }

    private static DateTime WorkMethod(DateTime date, TimeInterval interval, RoundingKind kind)
    {
        var (floor, period) = FloorAndPeriod(date, (long)interval);
        return kind switch
        {
            RoundingKind.Ceiling => floor + period,
            RoundingKind.Midpoint => floor + period / 2,
            _ => floor,
        };
    }

    private static (DateTime Floor, TimeSpan Period) FloorAndPeriod(DateTime date, long interval)
    {
        if (interval > LastFixedEncoding)
            return (new DateTime(date.Ticks - date.Ticks % interval, date.Kind), TimeSpan.FromTicks(interval));
        if (interval is >= 1 and <= LastWeekInterval)
        {
            int firstDay = (int)interval - 1;
            int daysBack = ((int)date.DayOfWeek - firstDay + 7) % 7;
            return (date.Date.AddDays(-daysBack), TimeSpan.FromDays(7));
        }
        if (interval is >= FirstMonthInterval and <= LastMonthInterval)
        {
            int span = interval < 130 ? (int)(interval / 10) : 12;
            int firstMonth = (int)(interval % span);
            // Months counted from year 0, so spans run on across year ends (a January date can open in November).
            int month = date.Year * 12 + date.Month - 1;
            int start = month - ((month - firstMonth) % span + span) % span;
            var floor = new DateTime(start / 12, start % 12 + 1, 1, 0, 0, 0, date.Kind);
            return (floor, floor.AddMonths(span) - floor);
        }
        throw new ArgumentOutOfRangeException(nameof(interval), interval, "Not a rounding interval: weeks are 1…7, months 10…131, fixed lengths above 132 ticks.");
    }
}
