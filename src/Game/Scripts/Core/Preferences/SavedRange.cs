using System.Globalization;

/// <summary>
/// Saved values that read but lie outside what the game can use (negative coins or runs, a volume
/// above full) are brought into range at start-up, saved so, and reported in one notice to the
/// player and the log. (A plane choice that is no plane is the plane manager's to mend.)
/// </summary>
public static class SavedRange
{
    private const string Topic = PreferenceStore.NoticeTopic + ".range";

    private static readonly List<string> Fixed = new();

    /// <summary>Checks the fixed keys; run before the data assets load from them.</summary>
    public static void CheckFixedKeys()
    {
        Int("coins", PreferenceHandler.LoadTotalPrice(), 0, int.MaxValue, PreferenceHandler.SaveTotalPrice);
        Int("finished runs", PreferenceHandler.SessionCount, 0, int.MaxValue, v => PreferenceHandler.SessionCount = v);
        Int("booster level", PreferenceHandler.BoosterLevel, 0, int.MaxValue, v => PreferenceHandler.BoosterLevel = v);
        Int("chests left", PreferenceHandler.EnvironmentChest, 0, int.MaxValue, v => PreferenceHandler.EnvironmentChest = v);
        Volume("music volume", PreferenceHandler.LoadMusic(), 0.5f, PreferenceHandler.SaveMusic);
        Volume("sound volume", PreferenceHandler.LoadSFX(), 0.75f, PreferenceHandler.SaveSFX);
        Prefs.Save();
    }

    /// <summary><paramref name="value"/> clamped to <paramref name="min"/>…<paramref name="max"/>; a value outside is saved clamped and reported.</summary>
    public static int Int(string what, int value, int min, int max, Action<int> save)
    {
        ArgumentNullException.ThrowIfNull(save);
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value) Report(what, value.ToString(CultureInfo.InvariantCulture), clamped.ToString(CultureInfo.InvariantCulture), () => save(clamped));
        return clamped;
    }

    /// <summary>Forgets what was reported (a new start in tests).</summary>
    public static void Reset() => Fixed.Clear();

    private static void Volume(string what, float value, float fallback, Action<float> save)
    {
        float clamped = float.IsNaN(value) ? fallback : Math.Clamp(value, 0f, 1f);
        if (!clamped.Equals(value)) Report(what, value.ToString(CultureInfo.InvariantCulture), clamped.ToString(CultureInfo.InvariantCulture), () => save(clamped));
    }

    private static void Report(string what, string value, string clamped, Action save)
    {
        save();
        Fixed.Add($"{what} {value}, now {clamped}");
        StorageNotices.Post(Topic, $"Saved progress had values out of range, brought into range: {string.Join("; ", Fixed)}.");
    }
}
