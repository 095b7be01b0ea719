using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyfling.Engine.Timing;

/// <summary>
/// Where <c>--clock</c> starts the game's wall clock: a local date and time
/// (<c>2027-01-01T09:30</c>), or an offset from now made of signed whole days, hours, minutes and
/// seconds (<c>+5h</c>, <c>-90m</c>, <c>+1d2h30m</c>). Either way the clock then runs on at its
/// usual pace.
/// </summary>
public sealed partial record ClockStart
{
    private ClockStart(DateTime? at, TimeSpan? offset)
    {
        At = at;
        Offset = offset;
    }

    /// <summary>The local time the clock reads at start; null for an offset.</summary>
    public DateTime? At { get; }

    /// <summary>How far the clock is moved from the machine's; null for a given time.</summary>
    public TimeSpan? Offset { get; }

    /// <summary>How far to move a clock that now reads <paramref name="localNow"/>.</summary>
    public TimeSpan ShiftFrom(DateTime localNow) => Offset ?? At!.Value - localNow;

    /// <returns>Null when <paramref name="text"/> is neither a date and time nor an offset.</returns>
    public static ClockStart? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        if (text[0] is '+' or '-') return ParseOffset(text) is { } offset ? new ClockStart(null, offset) : null;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AllowWhiteSpaces, out var at)
            ? new ClockStart(DateTime.SpecifyKind(at, DateTimeKind.Local), null)
            : null;
    }

    private static TimeSpan? ParseOffset(string text)
    {
        var match = OffsetPattern().Match(text);
        if (!match.Success || match.Length == 1) return null;
        try
        {
            var span = TimeSpan.FromDays(Part(match, "d")) + TimeSpan.FromHours(Part(match, "h"))
                + TimeSpan.FromMinutes(Part(match, "m")) + TimeSpan.FromSeconds(Part(match, "s"));
            // Beyond a century either way the dates stop meaning anything to the game.
            if (span > TimeSpan.FromDays(36500)) return null;
            return text[0] == '-' ? -span : span;
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    private static long Part(Match match, string unit) =>
        match.Groups[unit].Success ? long.Parse(match.Groups[unit].Value, CultureInfo.InvariantCulture) : 0;

    [GeneratedRegex(@"^[+-](?:(?<d>\d{1,6})d)?(?:(?<h>\d{1,7})h)?(?:(?<m>\d{1,9})m)?(?:(?<s>\d{1,11})s)?$", RegexOptions.CultureInvariant)]
    private static partial Regex OffsetPattern();
}
