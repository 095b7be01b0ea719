using System.Globalization;

namespace Skyfling.Engine;

/// <summary>
/// Typed int, float and string values by key, kept in <c>prefs.json</c> in the data directory.
/// Changes live in memory until <see cref="Save"/>, which replaces the file atomically. Used from the
/// main loop only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private const string TempSuffix = ".tmp";
    private const string CorruptInfix = ".corrupt-";

    private readonly Dictionary<string, object> _values;
    private bool _dirty;

    private PreferenceStore(string filePath, Dictionary<string, object> values)
    {
        FilePath = filePath;
        _values = values;
    }

    /// <summary>Full path of the preferences file.</summary>
    public string FilePath { get; }

    private string TempPath => FilePath + TempSuffix;

    /// <summary>
    /// Opens the store in <paramref name="directory"/> (created if missing). A file that cannot be read
    /// as preferences is moved aside to <c>prefs.json.corrupt-yyyyMMdd-HHmmss</c>, named from
    /// <paramref name="clock"/> (UTC), with a warning, and the store starts empty.
    /// </summary>
    public static PreferenceStore Open(string directory, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Directory.CreateDirectory(directory);
        var path = Path.GetFullPath(Path.Combine(directory, FileName));
        // A temp file only survives a writer killed before its rename; the previous file is still whole.
        File.Delete(path + TempSuffix);
        return new PreferenceStore(path, Load(path, clock));
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores <paramref name="value"/>; an unpaired surrogate in it is saved as U+FFFD.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>The int stored under <paramref name="key"/>; <paramref name="defaultValue"/> if it is missing or not an int.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>The float stored under <paramref name="key"/>; <paramref name="defaultValue"/> if it is missing or not a float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>The string stored under <paramref name="key"/>; <paramref name="defaultValue"/> if it is missing or not a string.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the values to disk if anything changed since the last save: a temp file in the same
    /// directory, flushed to the device, then renamed over <see cref="FilePath"/>, so a crash at any
    /// moment leaves either the old or the new file, never a partial one.
    /// </summary>
    public void Save()
    {
        if (!_dirty) return;
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            PreferenceFile.Write(stream, _values);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
        _dirty = false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _dirty = true;
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private static Dictionary<string, object> Load(string path, Func<DateTime> clock)
    {
        if (!File.Exists(path)) return new(StringComparer.Ordinal);
        try
        {
            return PreferenceFile.Parse(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            var aside = MoveAside(path, clock());
            Log.Warning($"Preferences file {path} is unreadable ({e.Message}); moved it to {aside} and starting from defaults.");
            return new(StringComparer.Ordinal);
        }
    }

    private static string MoveAside(string path, DateTime utcNow)
    {
        var stem = path + CorruptInfix + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        // overwrite: false, so an earlier corrupt copy is never replaced.
        File.Move(path, aside, overwrite: false);
        return aside;
    }
}
