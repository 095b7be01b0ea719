using System.Globalization;

namespace CustomUtilities;

/// <summary>UI placement, conversions between Unix times, dates and texts, number parsing and the device id.</summary>
public static class Utilities
{
    /// <summary>The preference that fixes the device id at first use.</summary>
    public const string DeviceIdKey = "deviceid";

    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The anchored position for <paramref name="to"/>, in its parent's space, that puts its rectangle's
    /// centre on <paramref name="from"/>'s centre as seen on screen. Both centres go through their full
    /// transforms, so canvas scale, pivots and scaled parents are allowed for. A <paramref name="to"/>
    /// whose parent has zero scale cannot be placed and keeps its position.
    /// </summary>
    public static Vector2 SwitchToRectTransform(RectTransform from, RectTransform to)
    {
        Vector2 target = ScreenCentre(from), current = ScreenCentre(to);
        if (to.parent is not RectTransform space) return to.anchoredPosition + (target - current);
        if (!space.ScreenPointToLocal(target, out var targetLocal) || !space.ScreenPointToLocal(current, out var currentLocal))
            return to.anchoredPosition;
        return to.anchoredPosition + (targetLocal - currentLocal);
    }

    /// <summary>1970-01-01 00:00:00 UTC plus <paramref name="epochTime"/> seconds.</summary>
    public static DateTime TryParseDateTime(int epochTime) => UnixEpoch.AddSeconds(epochTime);

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to <paramref name="date"/>, truncated.</summary>
    /// <exception cref="OverflowException">The date lies beyond what a 32-bit count of seconds can hold (after January 2038).</exception>
    public static int ConvertDateToEpoch(DateTime date) => checked((int)(date - UnixEpoch).TotalSeconds);

    /// <summary>The duration as "mm:ss": minutes of the hour and seconds, whole hours dropped (3725 gives "02:05").</summary>
    public static string TimeFromSeconds(int seconds) => TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>0 for empty text or "-"; otherwise the invariant-culture number.</summary>
    /// <exception cref="FormatException">The text is not a number.</exception>
    public static double ToDouble(string? text) => IsBlankNumber(text) ? 0d : double.Parse(text!, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="ToDouble"/>
    public static float ToFloat(string? text) => IsBlankNumber(text) ? 0f : float.Parse(text!, CultureInfo.InvariantCulture);

    /// <summary>0 for empty text or "-"; otherwise the whole number before the first "." ("12.7" gives 12).</summary>
    /// <exception cref="FormatException">The part before the "." is not a whole number.</exception>
    public static int ToInt(string? text)
    {
        if (IsBlankNumber(text)) return 0;
        int dot = text!.IndexOf('.');
        return int.Parse(dot < 0 ? text : text[..dot], CultureInfo.InvariantCulture);
    }

    /// <summary>True for "true" in any case or "1"; anything else is false.</summary>
    public static bool ToBool(string? text) => text?.ToUpperInvariant() is "TRUE" or "1";

    /// <summary>
    /// The stored "deviceid"; on first use a new identifier for this installation (the desktop has no
    /// device identifier to read), stored and flushed at once so it stays fixed even after a crash.
    /// </summary>
    public static string GetDeviceId()
    {
        if (Prefs.HasKey(DeviceIdKey)) return Prefs.GetString(DeviceIdKey);
        string id = Guid.NewGuid().ToString("N");
        Prefs.SetString(DeviceIdKey, id);
        Prefs.Save();
        return id;
    }

    /// <summary>Every ":" replaced by "_", then every blank removed.</summary>
    public static string ParseImageName(string name) => name.Replace(':', '_').Replace(" ", "", StringComparison.Ordinal);

    /// <summary>Trimmed at both ends, then every "Ö" replaced by ",".</summary>
    public static string ParseDialogues(string text) => text.Trim().Replace('Ö', ',');

    private static Vector2 ScreenCentre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }

    private static bool IsBlankNumber(string? text) => string.IsNullOrEmpty(text) || text == "-";
}
