/*
 * Tests how nested batches of a preference store hold back saves. Each test opens a store, begins
 * scopes, asks for saves inside them and compares the file on disk before and after the outermost
 * scope ends.
 */
namespace Skyfling.Engine.Tests.Storage;

/// <summary>Changes made in one batch reach the disk together, at the end of the outermost scope.</summary>
public sealed class PreferenceBatchTests : IDisposable
{
    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Saves_and_flushes_inside_a_batch_write_nothing_until_its_outermost_scope_ends()
    {
        var store = _dir.Open();
        store.SetInt("TotalPrice", 1300);
        store.Flush();

        using (store.BeginBatch())
        {
            store.SetInt("TotalPrice", 1200);
            store.Flush();
            using (store.BeginBatch())
            {
                store.SetInt("Income_Level", 2);
                store.Save();
            }
            // Waiting first rules out a save still under way, so the old 1300 on disk shows that
            // the write was held back.
            store.WaitForSaves();
            Assert.Equal(1300, _dir.ReadFile()["TotalPrice"].Int);
            Assert.False(_dir.ReadFile().ContainsKey("Income_Level"));
        }

        // The flush asked for inside ran at the end: both are on disk without another call.
        var saved = _dir.ReadFile();
        Assert.Equal(1200, saved["TotalPrice"].Int);
        Assert.Equal(2, saved["Income_Level"].Int);
    }

    [Fact]
    public void A_batch_nobody_asked_to_save_in_saves_nothing_and_ending_a_scope_twice_ends_it_once()
    {
        var store = _dir.Open();
        var outer = store.BeginBatch();
        var inner = store.BeginBatch();
        store.SetInt("SessionCount", 4);
        inner.Dispose();
        // If this second call also ended the outer scope, the Save below would write the file and
        // the check for its absence would fail.
        inner.Dispose();
        store.Save();
        store.WaitForSaves();
        Assert.False(File.Exists(_dir.PrefsPath));

        outer.Dispose();
        store.WaitForSaves();
        Assert.Equal(4, _dir.ReadFile()["SessionCount"].Int);
        // With no scope open, there is no batch left to end.
        Assert.Throws<InvalidOperationException>(() => store.EndBatch());
    }
}
