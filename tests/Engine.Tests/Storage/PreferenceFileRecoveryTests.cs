/*
 * Seeds a directory with an unusable preference file or a leftover temp file, opens a store and
 * checks the disk and the log. A preference file that cannot be read as a whole is moved to a
 * timestamped name with a warning, and the store starts empty. A leftover temp file is deleted
 * silently, whether or not a saved file lies beside it. The clock is fixed by StoreDirectory,
 * which makes the moved file's name predictable and lets a test force name clashes.
 */
using System.Text;

namespace Skyfling.Engine.Tests.Storage;

public sealed class PreferenceFileRecoveryTests : IDisposable
{
    private const string CoinsEntry = "\"Coins\":{\"type\":\"int\",\"value\":5}";

    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Files that are not preferences at all; a file with some bad entries is read entry by entry (<see cref="PreferenceEntryRecoveryTests"/>).</summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80, 0xC3] },
        { "empty file", [] },
        { "truncated", Utf8($"{{\"version\":1,\"values\":{{{CoinsEntry},\"Name\":{{\"type\":\"str") },
        { "array at the top", Utf8($"[{{\"version\":1,\"values\":{{{CoinsEntry}}}}}]") },
        { "no version", Utf8($"{{\"values\":{{{CoinsEntry}}}}}") },
        { "version zero", Utf8($"{{\"version\":0,\"values\":{{{CoinsEntry}}}}}") },
        { "values not an object", Utf8("{\"version\":1,\"values\":[5]}") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string label, byte[] bytes)
    {
        File.WriteAllBytes(_dir.PrefsPath, bytes);
        using var log = Log.Capture();

        var store = _dir.Open();

        Assert.False(store.HasKey("Coins"), label);
        Assert.Equal(0, store.GetInt("Coins"));
        // The file is moved, not copied, so no prefs.json exists until the next save.
        Assert.False(File.Exists(_dir.PrefsPath));
        Assert.Equal(bytes, File.ReadAllBytes(_dir.CorruptPath));
        AssertWarnedAbout(log, _dir.CorruptPath);

        store.SetInt("Coins", 9);
        store.Save();
        // Opens again right after Save with no Flush, so this passes only if opening takes account
        // of a save still queued.
        Assert.Equal(9, _dir.Open().GetInt("Coins"));
        Assert.Equal(bytes, File.ReadAllBytes(_dir.CorruptPath));
    }

    [Theory]
    [InlineData(1, "-2")]
    [InlineData(2, "-3")]
    public void An_earlier_corrupt_copy_with_the_same_time_is_kept(int earlier, string suffix)
    {
        // Numbering starts at 2: one earlier copy occupies the plain name, so the next is "-2";
        // two occupy the plain name and "-2", so the next is "-3".
        var names = Enumerable.Range(1, earlier).Select(n => n == 1 ? _dir.CorruptPath : $"{_dir.CorruptPath}-{n}").ToList();
        // Each older file contains its own name, so overwriting or swapping any of them shows up
        // below.
        foreach (var name in names) File.WriteAllText(name, $"older {name}");
        File.WriteAllText(_dir.PrefsPath, "newest garbage");
        using var log = Log.Capture();

        _dir.Open();

        Assert.Equal("newest garbage", File.ReadAllText(_dir.CorruptPath + suffix));
        foreach (var name in names) Assert.Equal($"older {name}", File.ReadAllText(name));
        AssertWarnedAbout(log, _dir.CorruptPath + suffix);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_temp_file_left_by_a_killed_writer_is_ignored_and_removed(bool saved)
    {
        if (saved)
        {
            var writer = _dir.Open();
            writer.SetInt("Coins", 5);
            // Flush puts the save on disk before the fake temp file is planted at the path the
            // writer itself uses.
            writer.Flush();
        }
        // JSON cut off in mid-entry, as an interrupted write would leave it.
        File.WriteAllText(_dir.TempPath, "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"in");
        using var log = Log.Capture();

        var store = _dir.Open();

        Assert.Equal(saved ? 5 : 0, store.GetInt("Coins"));
        Assert.False(File.Exists(_dir.TempPath));
        // The exact listing also rules out a corrupt copy: only prefs.json remains after a save,
        // and nothing without one.
        Assert.Equal(saved ? new[] { _dir.PrefsPath } : [], Directory.GetFiles(_dir.Path));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Passes when at least one warning names both paths; further log entries are allowed.
    /// </summary>
    private void AssertWarnedAbout(LogCapture log, string aside)
    {
        // The moved-to path starts with the original one, so the original must appear on its own too.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning
            && e.Message.Contains(aside)
            && e.Message.Replace(aside, "").Contains(_dir.PrefsPath));
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
