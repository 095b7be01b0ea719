/*
 * Tests how PreferenceStore hands saves to its writer thread. Where timing matters, a WriterHold
 * keeps that thread from working, so a test can look at the disk or queue several saves before
 * anything is written. The hold must be released before Flush, which waits for the writer. Results
 * are read back from the file or through a second store.
 */
namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// Saving hands a snapshot to the writer thread: the calling thread neither touches the disk nor
/// allocates, the newest save is what ends up on disk, and Flush returns only once it is there.
/// </summary>
public sealed class PreferenceStoreBackgroundSaveTests : IDisposable
{
    private const int Saves = 100;

    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_steady_save_allocates_nothing_on_the_calling_thread(string type)
    {
        var store = _dir.Open();
        store.SetString("Name", "Ace ✈ <pilot>");
        store.SetFloat("Volume", 0.75f);
        store.SetInt("TotalPrice", 4321);
        // Same-length values throughout, so the buffers are as big as they will ever need to be.
        var texts = Enumerable.Range(0, 2 * Saves).Select(i => $"best {100_000 + i}").ToArray();
        // Makes one change of the chosen type. The strings were built beforehand, because building
        // them here would count as allocations in the measured loop.
        void Change(int i)
        {
            switch (type)
            {
                case "int": store.SetInt("Best", 100_000 + i); break;
                case "float": store.SetFloat("Best", 100_000.5f + i); break;
                default: store.SetString("Best", texts[i]); break;
            }
        }
        // Warms up the store by mixing waiting and non-waiting saves, so that its buffers have
        // grown before the measurement.
        for (var i = 0; i < Saves; i++)
        {
            Change(i);
            if (i % 2 == 0) store.Flush();
            else store.Save();
        }
        store.Flush();

        // Counts this thread's allocations only; what the writer thread allocates is not part of
        // the promise.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = Saves; i < 2 * Saves; i++)
        {
            Change(i);
            store.Save();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        store.Flush();
        var saved = _dir.Open();
        Assert.Equal(GetAs(store, type), GetAs(saved, type));
        Assert.Equal(4321, saved.GetInt("TotalPrice"));
    }

    [Fact]
    public void Save_returns_before_anything_is_written()
    {
        // Taken before the save, so a missing file proves that Save did not write it itself, not
        // that the check came early.
        using var hold = new WriterHold();
        var store = _dir.Open();

        store.SetInt("Coins", 5);
        store.Save();

        Assert.False(File.Exists(_dir.PrefsPath));
        Assert.False(File.Exists(_dir.TempPath));
        hold.Release();
        store.Flush();
        Assert.Equal(5, _dir.ReadFile()["Coins"].Int);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_many_quick_saves_Flush_leaves_the_newest_on_disk(bool writerBusy)
    {
        var hold = writerBusy ? new WriterHold() : null;
        var store = _dir.Open();
        for (var i = 1; i <= 500; i++)
        {
            store.SetInt("Best", i);
            // Lengths rise to 299 and fall back to 0, so a reused buffer that kept old text would
            // show. The last round has 500 % 300 = 200 letters before the number.
            store.SetString("Text", new string('x', i % 300) + i);
            store.Save();
        }
        // Set after the last Save, so it reaches the disk only if Flush saves pending changes too.
        store.SetFloat("Unsaved until Flush", 1f);
        hold?.Dispose();

        store.Flush();

        var saved = _dir.ReadFile();
        Assert.Equal(500, saved["Best"].Int);
        Assert.Equal(new string('x', 200) + 500, saved["Text"].Text);
        Assert.True(saved.ContainsKey("Unsaved until Flush"));
        Assert.False(File.Exists(_dir.TempPath));
    }

    [Fact]
    public void Opening_the_same_folder_again_reads_the_saves_still_being_written()
    {
        var first = _dir.Open();
        for (var i = 1; i <= 200; i++)
        {
            first.SetInt("Best", i);
            first.Save();
        }

        // There is no Flush before this, so Open itself must take account of saves still on their
        // way.
        var second = _dir.Open();

        Assert.Equal(200, second.GetInt("Best"));
        Assert.False(File.Exists(_dir.TempPath));
    }

    [Fact]
    public void Of_two_stores_on_one_file_the_later_save_wins()
    {
        var a = _dir.Open();
        var b = _dir.Open();
        // All three saves are made while the writer is held, so their order alone decides the
        // result.
        using (new WriterHold())
        {
            a.SetString("Who", "a");
            a.Save();
            b.SetString("Who", "b");
            b.Save();
            a.SetString("Who", "a again");
            a.Save();
        }

        // Flushing a last must not matter, and neither flush may write an older value over the
        // newest save.
        b.Flush();
        a.Flush();

        Assert.Equal("a again", _dir.ReadFile()["Who"].Text);
    }

    /// <summary>
    /// Returning object boxes the numbers, which allocates, so this is called only after the
    /// measurement has ended.
    /// </summary>
    private static object GetAs(PreferenceStore store, string type) => type switch
    {
        "int" => store.GetInt("Best"),
        "float" => store.GetFloat("Best"),
        _ => store.GetString("Best"),
    };
}
