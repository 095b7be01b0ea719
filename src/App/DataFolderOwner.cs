namespace Skyfling.App;

/// <summary>
/// This process's hold on its data directory: the lock that keeps a second copy of the game off
/// it, the log file, the preference store, and at the end whether the progress reached the disk.
/// What stops the start is said in one line on stderr; what only stops saving leaves a read-only
/// game with a notice.
/// </summary>
public static class DataFolderOwner
{
    private const string LogFolder = "logs";
    private const string LogFile = "skyfling.log";

    // Held for the life of the process; the OS lets go however it ends.
    private static DataDirectoryLock? _lock;

    /// <summary>Takes the directory's lock and opens the log.</summary>
    /// <param name="readOnlyReason">Why this run must not write progress; null when it owns the directory.</param>
    /// <returns>False when the start must stop (said on stderr).</returns>
    public static bool Take(LaunchOptions options, string dataDirectory, out string? readOnlyReason)
    {
        ArgumentNullException.ThrowIfNull(options);
        StorageNotices.Posted -= EchoWhenQuiet;
        StorageNotices.Posted += EchoWhenQuiet;
        _lock?.Dispose();
        _lock = DataDirectoryLock.Take(dataDirectory, GameDataFolder.Name);
        readOnlyReason = _lock.Problem;
        if (_lock.HeldByAnother && (options.Headless || options.Reset))
        {
            Console.Error.WriteLine($"skyfling: {_lock.Problem}; close it first or give another --data-dir.");
            return false;
        }
        if (!_lock.Held && options.Reset)
        {
            Console.Error.WriteLine($"skyfling: --reset cannot delete the saved progress: {_lock.Problem}.");
            return false;
        }
        // Two programs appending to one log would interleave their lines.
        if (!_lock.HeldByAnother) Log.OpenFile(Path.Combine(dataDirectory, LogFolder, LogFile));
        return true;
    }

    /// <summary>The preference store of <paramref name="dataDirectory"/>, or null when it must not be opened (said on stderr).</summary>
    public static PreferenceStore? OpenPreferences(string dataDirectory, string? readOnlyReason)
    {
        try
        {
            return PreferenceStore.Open(dataDirectory, () => Clock.UtcNow, readOnlyReason);
        }
        catch (NewerPreferenceFileException e)
        {
            Console.Error.WriteLine($"skyfling: {Path.Combine(dataDirectory, PreferenceStore.FileName)} is left as it is: {e.Message}. Start that version, or give another --data-dir.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skyfling: cannot open the saved progress in {dataDirectory}: {e.Message}");
        }
        return null;
    }

    /// <summary>After the quit's flush: false, said on stderr, when the last progress is not on disk.</summary>
    public static bool ProgressSaved()
    {
        if (!Prefs.TryCurrent(out var store) || !store.SaveFailing) return true;
        Console.Error.WriteLine($"skyfling: the last progress could not be saved to {store.FilePath}; see the lines above.");
        return false;
    }

    // With the console quiet (the bot's summary lines), what the player must know still reaches stderr.
    private static void EchoWhenQuiet(string text)
    {
        if (!Log.ConsoleEnabled) Console.Error.WriteLine($"skyfling: {text}");
    }
}
