namespace Skyfling.App;

/// <summary>The data directory of this user and what <c>--reset</c> does to it.</summary>
public static class DataFolder
{
    public static string Resolve(string? option) =>
        DataDirectory.Resolve(option, GameDataFolder.Name, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Deletes the preference file, and only that, saying what it did.</summary>
    /// <returns>False when the file is there but could not be deleted.</returns>
    public static bool DeletePreferences(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, PreferenceStore.FileName);
        if (!File.Exists(path))
        {
            Log.Info($"No saved preferences at {path}; nothing to reset.");
            return true;
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete the saved preferences {path}: {e.Message}");
            return false;
        }
        Log.Info($"Deleted the saved preferences {path}.");
        return true;
    }
}
