using System.Buffers;
using System.Text.Json;

namespace Skyfling.Engine.Storage;

/// <summary>
/// Typed int, float and string values by key, kept in <c>prefs.json</c> in the data directory.
/// Changes live in memory until <see cref="Save"/>, which hands a snapshot to a background writer
/// that replaces the file atomically; <see cref="Flush"/> also waits for it. Changes that belong
/// together (a purchase: coins and level) are made inside one <see cref="BeginBatch"/> scope and
/// reach the disk as one snapshot. Used from the main loop only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>Prefix of the topics of the notices the store posts in <see cref="StorageNotices"/>.</summary>
    public const string NoticeTopic = "prefs";

    internal const string TempSuffix = ".tmp";
    private const string SaveTopic = NoticeTopic + ".save";

    private readonly PreferenceLoad _load;
    private readonly PreferenceValues _values;
    private readonly HashSet<string> _mistypedKeys = new(StringComparer.Ordinal);
    private readonly PreferenceSaveSlot _slot;
    private readonly Utf8JsonWriter _json;
    // The buffer the next save serialises into; the writer hands back a spare in exchange.
    private ArrayBufferWriter<byte> _snapshot = new();
    private bool _dirty;
    // A failing run of writes is reported once, not at every save of a flight.
    private bool _failureReported;
    private int _batchDepth;
    private bool _saveDeferred;
    private bool _flushDeferred;

    private PreferenceStore(PreferenceLoad load, string? readOnlyReason)
    {
        _load = load;
        FilePath = load.FilePath;
        _values = load.Values;
        ReadOnlyReason = readOnlyReason ?? load.ReadOnlyReason;
        _slot = new PreferenceSaveSlot(FilePath);
        _json = new Utf8JsonWriter(_snapshot, PreferenceFile.WriterOptions);
        if (ReadOnlyReason != null)
            StorageNotices.Post(NoticeTopic + ".readonly", $"Progress will not be saved: {ReadOnlyReason}.");
    }

    /// <summary>Full path of the preferences file (for a link to a file: that file).</summary>
    public string FilePath { get; }

    /// <summary>Why this store writes nothing (its changes live in memory only); null when it saves.</summary>
    public string? ReadOnlyReason { get; }

    /// <summary>The last write failed and no later one has succeeded yet; <see cref="Save"/> tries again.</summary>
    public bool SaveFailing => _failureReported;

    /// <summary>
    /// Opens the store in <paramref name="directory"/> (created if missing). Every entry that reads is
    /// kept; each one that does not is reported in the log and in <see cref="StorageNotices"/>, and
    /// the file as it was is kept as <c>prefs.json.corrupt-yyyyMMdd-HHmmss</c> (from
    /// <paramref name="clock"/>, UTC). A file that is not JSON of this shape is moved there and the
    /// store starts empty. Where the file or its temp file is not a regular file (a pipe, a
    /// directory, a dangling link) the store opens read-only, with a notice. Saves of another store of
    /// this process to the same file that are still being written are waited for first, so the
    /// newest one is read and no temp file is removed from under the writer.
    /// </summary>
    /// <param name="readOnlyReason">When given, the store writes nothing and says why (another program owns the folder).</param>
    /// <exception cref="NewerPreferenceFileException">A newer version of the game wrote the file; it is left as it is.</exception>
    public static PreferenceStore Open(string directory, Func<DateTime> clock, string? readOnlyReason = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Directory.CreateDirectory(directory);
        PreferenceWriter.WaitForFile(Path.GetFullPath(Path.Combine(directory, FileName)));
        return new PreferenceStore(PreferenceLoad.Read(directory, clock), readOnlyReason);
    }

    /// <summary>
    /// Starts a scope whose saves become one: until the outermost scope ends, <see cref="Save"/> and
    /// <see cref="Flush"/> only note that they were asked for, and at its end what was asked for runs
    /// once, so every change made inside reaches the disk together or not at all.
    /// </summary>
    public PreferenceBatch BeginBatch()
    {
        _batchDepth++;
        return new PreferenceBatch(this);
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
        if (_batchDepth > 0)
        {
            _saveDeferred = true;
            return;
        }
        TakeWriteOutcome();
        if (!_dirty || ReadOnlyReason != null) return;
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
        if (_batchDepth > 0)
        {
            _flushDeferred = true;
            return;
        }
        Save();
        WaitForSaves();
        TakeWriteOutcome();
    }

    /// <summary>Blocks until what was saved is on disk (or failed); unsaved changes stay unsaved, and nothing is saved anew.</summary>
    public void WaitForSaves() => PreferenceWriter.WaitFor(_slot);

    internal void EndBatch()
    {
        if (_batchDepth == 0) throw new InvalidOperationException("No preference batch is open.");
        if (--_batchDepth > 0) return;
        var (save, flush) = (_saveDeferred, _flushDeferred);
        (_saveDeferred, _flushDeferred) = (false, false);
        if (flush) Flush();
        else if (save) Save();
    }

    private void TakeWriteOutcome()
    {
        var (error, retry) = PreferenceWriter.TakeOutcome(_slot);
        if (retry) _dirty = true;
        if (error != null && !_failureReported)
        {
            _failureReported = true;
            StorageNotices.Post(SaveTopic, $"Could not save the preferences to {FilePath} ({error.Message}); progress is kept in memory and the game keeps trying.");
        }
        else if (error == null && _failureReported)
        {
            _failureReported = false;
            StorageNotices.Withdraw(SaveTopic);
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
        if (!_values.TryGet(key, out value)) return false;
        if (value.Kind == kind) return true;
        ReportMistyped(key, kind, value.Kind);
        return false;
    }

    /// <summary>A value of another type than the game reads is its default now; the file keeps the original.</summary>
    private void ReportMistyped(string key, PreferenceValueKind wanted, PreferenceValueKind stored)
    {
        if (!_mistypedKeys.Add(key)) return;
        var copy = _load.KeepOriginal();
        var kept = copy != null ? $" The file as it was is kept at {copy}." : "";
        StorageNotices.Post($"{NoticeTopic}.type.{key}",
            $"Saved progress: \"{key}\" holds a {Name(stored)} where the game reads a {Name(wanted)}; it starts from its default.{kept}");
    }

    private static string Name(PreferenceValueKind kind) => kind switch
    {
        PreferenceValueKind.Int => "whole number",
        PreferenceValueKind.Float => "decimal number",
        _ => "text",
    };
}
