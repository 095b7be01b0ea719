using System.Globalization;

namespace ExtensionMethods;

/// <summary>
/// Date comparisons, spans to now in short texts, Unix seconds, and rounding by calendar intervals.
/// "Now" is the engine clock's local time. The parts of a span are its components (days; hours
/// 0–23; minutes and seconds 0–59), not its totals; for a negative span they are negative.
/// </summary>
public static partial class DateTimeExtensions
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>begin ≤ current ≤ end.</summary>
    public static bool IsInRange(this DateTime current, DateTime begin, DateTime end) => begin <= current && current <= end;

    /// <summary>current ≤ reference.</summary>
    public static bool IsLessThan(this DateTime current, DateTime reference) => current <= reference;

    /// <summary>current ≥ reference.</summary>
    public static bool IsGreaterThan(this DateTime current, DateTime reference) => current >= reference;

    /// <summary>The date the text spells (invariant culture), or nothing when it does not parse.</summary>
    public static DateTime? ToDateTime(this string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;

    /// <summary>Now − <paramref name="input"/>.</summary>
    public static TimeSpan Elapsed(this DateTime input) => Clock.Now - input;

    /// <inheritdoc cref="Elapsed"/>
    public static TimeSpan TimeElapsed(this DateTime date) => Elapsed(date);

    /// <summary>Now − <paramref name="input"/> in seconds, with fraction.</summary>
    public static double ElapsedSeconds(this DateTime input) => Elapsed(input).TotalSeconds;

    public static DateTime AddTime(this DateTime date, int hour, int minutes) => date.AddHours(hour).AddMinutes(minutes);

    /// <summary>Whole seconds since 1970-01-01 00:00:00, truncated.</summary>
    public static long ToEpoch(this DateTime date) => (long)(date - UnixEpoch).TotalSeconds;

    /// <summary>Compares the two dates cut to the whole hour: negative, 0 or positive.</summary>
    public static int CompareWithoutMinutes(this DateTime source, DateTime toCompare) =>
        DateTime.Compare(ToWholeHour(source), ToWholeHour(toCompare));

    /// <summary>The span now − <paramref name="date"/> as "5s", "12m", "3d" or "7h" (see <see cref="Short"/>).</summary>
    public static string LengthOfTimeShort(this DateTime date) => Short(Clock.Now - date);

    /// <summary>The span <paramref name="date"/> − now as "5s", "12m", "3d" or "7h" (see <see cref="Short"/>).</summary>
    public static string LengthOfTimeTillShort(this DateTime date) => Short(date - Clock.Now);

    /// <summary>The span <paramref name="date"/> − now as "{days}D {hours}H:{minutes}M", or "{hours}H {minutes}M:{seconds}S" under a day.</summary>
    public static string LengthOfTimeTill(this DateTime date)
    {
        var span = date - Clock.Now;
        return span.Days > 0
            ? Format("{0}D {1}H:{2}M", span.Days, span.Hours, span.Minutes)
            : Format("{0}H {1}M:{2}S", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// The span <paramref name="endTime"/> − now (<paramref name="date"/> is not used) as "{days}D {hours}H",
    /// "{hours}H {minutes}M", or "{minutes}M {seconds}S"; past the end the parts are negative.
    /// </summary>
    public static string GetRemainingTime(this DateTime date, DateTime endTime)
    {
        var span = endTime - Clock.Now;
        if (span.Days > 0) return Format("{0}D {1}H", span.Days, span.Hours);
        if (span.Hours > 0) return Format("{0}H {1}M", span.Hours, span.Minutes);
        return Format("{0}M {1}S", span.Minutes, span.Seconds);
    }

    /// <summary>
    /// The seconds part + "s" when the minutes part is 0; else the minutes part + "m" when the hours
    /// part is 0; else the days part + "d" when it is not 0; else the hours part + "h". Only the
    /// parts count: 1 day 0 h 0 min 5 s gives "5s".
    /// </summary>
    private static string Short(TimeSpan span)
    {
        if (span.Minutes == 0) return Format("{0}s", span.Seconds);
        if (span.Hours == 0) return Format("{0}m", span.Minutes);
        if (span.Days != 0) return Format("{0}d", span.Days);
        return Format("{0}h", span.Hours);
    }

    private static DateTime ToWholeHour(DateTime date) => new(date.Year, date.Month, date.Day, date.Hour, 0, 0, date.Kind);

    private static string Format(string pattern, params object[] parts) => string.Format(CultureInfo.InvariantCulture, pattern, parts);
}
