/// <summary>
/// A run's reward and its step of <see cref="PreferenceHandler.SessionCount"/> belong together:
/// they reach the disk in one save, so a kill at any moment keeps both or neither.
/// </summary>
public static class RunCount
{
    /// <summary>Runs <paramref name="grant"/> (the coins) and counts the run, in one save.</summary>
    /// <returns>The count before this run was counted.</returns>
    public static int GrantAndCount(Action grant)
    {
        ArgumentNullException.ThrowIfNull(grant);
        using var batch = Prefs.Batch();
        grant();
        int before = PreferenceHandler.SessionCount;
        PreferenceHandler.SessionCount = before + 1;
        Prefs.Save();
        return before;
    }
}
