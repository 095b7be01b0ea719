namespace Skyfling.Engine.Tests.Storage;

/// <summary>A fresh data directory under the temp folder for one test, removed afterwards.</summary>
internal sealed class StoreDirectory : IDisposable
{
    /// <summary>The clock's moment at open; a corrupt file is moved to <see cref="CorruptPath"/>.</summary>
    public static readonly DateTime Now = new(2026, 12, 23, 11, 2, 3, DateTimeKind.Utc);

    public StoreDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skyfling-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string PrefsPath => System.IO.Path.Combine(Path, "prefs.json");

    public string TempPath => PrefsPath + ".tmp";

    public string CorruptPath => PrefsPath + ".corrupt-20261223-110203";

    public PreferenceStore Open() => PreferenceStore.Open(Path, () => Now);

    /// <summary>The values in the file as it is now, read without waiting for saves still being written.</summary>
    public PreferenceValues ReadFile() => PreferenceFile.Parse(File.ReadAllBytes(PrefsPath)).Values;

    public void Dispose()
    {
        // A save still being written would recreate files in the folder being removed.
        PreferenceWriter.WaitUntilIdle();
        if (File.Exists(Path)) File.Delete(Path);
        else if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
