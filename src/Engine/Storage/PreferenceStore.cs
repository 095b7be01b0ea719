using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Skyfling.Engine;

/// <summary>
/// Typed int, float and string values by key, kept in <c>prefs.json</c> in the data directory.
/// Changes live in memory until <see cref="Save"/>, which hands a snapshot to a background writer
/// that replaces the file atomically; <see cref="Flush"/> also waits for it. Used from the main
/// loop only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    internal const string TempSuffix = ".tmp";
    private const string CorruptInfix = ".corrupt-";

    private readonly PreferenceValues _values;
    private readonly PreferenceSaveSlot _slot;
    private readonly Utf8JsonWriter _json;
    // The buffer the next save serialises into; the writer hands back a spare in exchange.
    private ArrayBufferWriter<byte> _snapshot = new();
    private bool _dirty;
    // A failing run of writes is reported once, not at every save of a flight.
    private bool _failureReported;

    private PreferenceStore(string filePath, PreferenceValues values)
    {
        FilePath = filePath;
        _values = values;
        _slot = new PreferenceSaveSlot(filePath);
        _json = new Utf8JsonWriter(_snapshot, PreferenceFile.WriterOptions);
    }

    /// <summary>Full path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the store in <paramref name="directory"/> (created if missing). A file that cannot be read
    /// as preferences is moved aside to <c>prefs.json.corrupt-yyyyMMdd-HHmmss</c>, named from
    /// <paramref name="clock"/> (UTC), with a warning, and the store starts empty. Saves of another
    /// store of this process to the same file that are still being written are waited for first, so
    /// the newest one is read and no temp file is removed from under the writer.
    /// </summary>
    public static PreferenceStore Open(string directory, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Directory.CreateDirectory(directory);
        var path = Path.GetFullPath(Path.Combine(directory, FileName));
        PreferenceWriter.WaitForFile(path);
        // A temp file only survives a writer killed before its rename; the previous file is still whole.
        File.Delete(path + TempSuffix);
        return new PreferenceStore(path, Load(path, clock));
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores <paramref name="value"/>; an unpaired surrogate in it is saved as U+FFFD.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>The int stored under <paramref name="key"/>; <paramref name="defaultValue"/> if it is missing or not an int.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceValueKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>; <paramref name="defaultValue"/> if it is missing or not a float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceValueKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>; <paramref name="defaultValue"/> if it is missing or not a string.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceValueKind.String, out var value) ? value.Text! : defaultValue;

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
    /// If anything changed since the last save, or an earlier write failed, hands a snapshot of the
    /// values to the background writer and returns at once: no disk access and, once warm, no
    /// allocation. A newer save replaces a snapshot not yet written. A write that failed since the
    /// last call is logged here (once for a run of failures) and saved again.
    /// </summary>
    public void Save()
    {
        TakeWriteOutcome();
        if (!_dirty) return;
        _snapshot.ResetWrittenCount();
        _json.Reset(_snapshot);
        PreferenceFile.Write(_json, _values);
        _json.Flush();
        PreferenceWriter.HandOver(_slot, ref _snapshot);
        _dirty = false;
    }

    /// <summary>
    /// <see cref="Save"/>, then blocks until everything handed over is on disk. If the write failed, it
    /// is logged (unless already reported), the values stay in memory as unsaved, and the next
    /// <see cref="Save"/> or <see cref="Flush"/> tries again. For the quit path.
    /// </summary>
    public void Flush()
    {
        Save();
        WaitForSaves();
        TakeWriteOutcome();
    }

    /// <summary>Blocks until what was saved is on disk (or failed); unsaved changes stay unsaved.</summary>
    internal void WaitForSaves() => PreferenceWriter.WaitFor(_slot);

    private void TakeWriteOutcome()
    {
        var (error, retry) = PreferenceWriter.TakeOutcome(_slot);
        if (retry) _dirty = true;
        if (error != null && !_failureReported)
        {
            _failureReported = true;
            Log.Warning($"Could not save the preferences to {FilePath} ({error.Message}); the values are kept in memory and the next save tries again.");
        }
        else if (error == null && _failureReported)
        {
            _failureReported = false;
            Log.Info($"Saved the preferences to {FilePath} again.");
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Set(key, value);
        _dirty = true;
    }

    private bool TryGet(string key, PreferenceValueKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGet(key, out value) && value.Kind == kind;
    }

    private static PreferenceValues Load(string path, Func<DateTime> clock)
    {
        if (!File.Exists(path)) return new();
        try
        {
            return PreferenceFile.Parse(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            var aside = MoveAside(path, clock());
            Log.Warning($"Preferences file {path} is unreadable ({e.Message}); moved it to {aside} and starting from defaults.");
            return new();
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
