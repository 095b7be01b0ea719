/*
 * Writes small preference files by hand, opens a store on them and compares the values read, the
 * log, the player notices and the files left on disk. Damage found while opening and a type
 * mismatch found while reading both end in one notice and a byte-for-byte copy of the file. A
 * newer file version takes a different path: opening throws and the directory stays untouched.
 * Notices are static state shared between tests, so they are cleared both before and after each
 * one.
 */
using System.Text;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// One bad entry costs only itself: every entry that reads is kept, each one that does not is
/// reported (log and a notice for the player), and the file as it was is kept beside it.
/// </summary>
public sealed class PreferenceEntryRecoveryTests : IDisposable
{
    /// <summary>
    /// A fragment without outer braces, so a test can splice it into a values object and append
    /// more entries after a comma.
    /// </summary>
    private const string Good = "\"Coins\":{\"type\":\"int\",\"value\":5551},\"Level\":{\"type\":\"int\",\"value\":7}";

    private readonly StoreDirectory _dir = new();

    public PreferenceEntryRecoveryTests() => StorageNotices.Clear();

    public void Dispose()
    {
        StorageNotices.Clear();
        _dir.Dispose();
    }

    /// <summary>Label, the bad entry (after the good ones), and words the report must hold.</summary>
    public static TheoryData<string, string, string> BadEntries => new()
    {
        { "unknown type", "\"On\":{\"type\":\"bool\",\"value\":true}", "\"On\" has an unknown type" },
        { "text where an int belongs", "\"Gems\":{\"type\":\"int\",\"value\":\"5\"}", "\"Gems\" does not hold an int (a text)" },
        { "nested object", "\"Gems\":{\"type\":\"int\",\"value\":{\"n\":5}}", "\"Gems\" does not hold an int (an object)" },
        { "1e20 for an int", "\"Gems\":{\"type\":\"int\",\"value\":1e20}", "\"Gems\" does not hold an int (1e20)" },
        { "int with a fraction", "\"Gems\":{\"type\":\"int\",\"value\":1.5}", "\"Gems\" does not hold an int (1.5)" },
        { "float named oddly", "\"Volume\":{\"type\":\"float\",\"value\":\"loud\"}", "\"Volume\" does not hold a float" },
        { "untyped entry", "\"Name\":\"Ace\"", "\"Name\" is not a typed value" },
        { "lone surrogate in a text", "\"Name\":{\"type\":\"string\",\"value\":\"A\\ud800ce\"}", "\"Name\" holds text that is not valid Unicode" },
        { "lone surrogate in a key", "\"N\\udc00\":{\"type\":\"string\",\"value\":\"Ace\"}", "an entry whose name is not valid Unicode" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_reported_and_dropped_and_the_rest_is_kept_with_the_original_file(string label, string entry, string report)
    {
        // Doubled braces are literal ones, so this yields {"version":1,"values":{good entries,bad
        // entry}}. The bytes are kept to compare with the copy later.
        var bytes = Encoding.UTF8.GetBytes($"{{\"version\":1,\"values\":{{{Good},{entry}}}}}");
        File.WriteAllBytes(_dir.PrefsPath, bytes);
        // Capture starts before the open, because the warning is logged while the file is being
        // read.
        using var log = Log.Capture();

        var store = _dir.Open();

        Assert.Equal(5551, store.GetInt("Coins"));
        Assert.Equal(7, store.GetInt("Level"));
        // Dropping an entry must not turn the store read-only; the save below relies on that.
        Assert.Null(store.ReadOnlyReason);
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message;
        // Assert.True carries the case's label and the whole warning into the failure message.
        Assert.True(warning.Contains(report, StringComparison.Ordinal), $"{label}: {warning}");
        Assert.Contains(_dir.CorruptPath, warning);
        Assert.Contains(report, Assert.Single(StorageNotices.Texts));
        Assert.Equal(bytes, File.ReadAllBytes(_dir.CorruptPath));

        // Saving replaces prefs.json without the bad entry, so from here the copy is the only
        // place that still holds it.
        store.SetInt("Coins", 5552);
        store.Flush();
        var saved = _dir.ReadFile();
        Assert.Equal(5552, saved["Coins"].Int);
        Assert.Equal(7, saved["Level"].Int);
        Assert.Equal(bytes, File.ReadAllBytes(_dir.CorruptPath));
    }

    [Fact]
    public void Several_bad_entries_are_reported_in_one_notice_and_one_copy()
    {
        // A has a type that its value contradicts, B is an array with no type at all; two
        // different faults must still share one report.
        File.WriteAllText(_dir.PrefsPath, $"{{\"version\":1,\"values\":{{{Good},\"A\":{{\"type\":\"int\",\"value\":\"x\"}},\"B\":[1]}}}}");

        var store = _dir.Open();

        Assert.Equal(5551, store.GetInt("Coins"));
        var notice = Assert.Single(StorageNotices.Texts);
        Assert.Contains("2 entries", notice);
        Assert.Contains("\"A\"", notice);
        Assert.Contains("\"B\"", notice);
        // Counts files by pattern, since a second copy would get a suffixed name that a check of
        // CorruptPath alone would miss.
        Assert.Single(Directory.GetFiles(_dir.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_value_of_another_type_under_a_key_the_game_reads_is_reported_once_and_kept_in_a_copy()
    {
        var bytes = Encoding.UTF8.GetBytes($"{{\"version\":1,\"values\":{{{Good},\"TotalPrice\":{{\"type\":\"string\",\"value\":\"9000\"}}}}}}");
        File.WriteAllBytes(_dir.PrefsPath, bytes);
        var store = _dir.Open();
        // The entry is a well-formed string, so opening has nothing to report; the mismatch only
        // shows once GetInt asks for a number.
        Assert.Empty(StorageNotices.Texts);

        // The mismatched read falls back to the caller's default, 300, and does not convert
        // "9000". The second call checks that repeating the read adds no second notice.
        Assert.Equal(300, store.GetInt("TotalPrice", 300));
        Assert.Equal(300, store.GetInt("TotalPrice", 300));

        var notice = Assert.Single(StorageNotices.Texts);
        Assert.Contains("\"TotalPrice\" holds a text where the game reads a whole number", notice);
        Assert.Contains(_dir.CorruptPath, notice);
        // This overwrites the string under the same key, so the old value survives only if the
        // copy was made from the file as it stood before.
        store.SetInt("TotalPrice", 300);
        store.Flush();
        Assert.Equal(bytes, File.ReadAllBytes(_dir.CorruptPath));
    }

    [Fact]
    public void A_file_of_a_newer_version_is_refused_and_left_as_it_is()
    {
        var bytes = Encoding.UTF8.GetBytes($"{{\"version\":2,\"values\":{{{Good}}},\"more\":1}}");
        File.WriteAllBytes(_dir.PrefsPath, bytes);

        var e = Assert.Throws<NewerPreferenceFileException>(() => _dir.Open());

        Assert.Equal(2, e.FileVersion);
        Assert.Contains("newer version", e.Message);
        Assert.Equal(bytes, File.ReadAllBytes(_dir.PrefsPath));
        // The single file is prefs.json itself, so refusing made neither a copy nor a temp file.
        Assert.Single(Directory.GetFiles(_dir.Path));
    }
}
