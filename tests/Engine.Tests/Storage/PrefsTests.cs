/*
 * Checks the static Prefs front, which passes its calls on to whichever store was last given to
 * Prefs.Use. Each test puts a store on its own folder in use, acts through Prefs, and looks at the
 * result through the store or the file. The store in use is static state that outlives a test
 * instance, so Dispose clears it.
 */
namespace Skyfling.Engine.Tests.Storage;

public sealed class PrefsTests : IDisposable
{
    private readonly StoreDirectory _dir = new();

    public void Dispose()
    {
        // Let go of the store before its folder is removed, so that the next test does not start
        // with a store on a deleted folder.
        Prefs.Use(null);
        _dir.Dispose();
    }

    [Fact]
    public void Calls_reach_the_store_in_use()
    {
        var store = _dir.Open();
        Prefs.Use(store);

        Prefs.SetInt("Coins", 3);
        Prefs.SetFloat("Volume", 0.25f);
        Prefs.SetString("Name", "Ace");

        Assert.Same(store, Prefs.Current);
        Assert.Equal(3, store.GetInt("Coins"));
        Assert.Equal((3, 0.25f, "Ace"), (Prefs.GetInt("Coins"), Prefs.GetFloat("Volume"), Prefs.GetString("Name")));
        // No key "x" is ever set, so these show that the caller's defaults are passed on as well.
        Assert.Equal((8, 0.5f, "none"), (Prefs.GetInt("x", 8), Prefs.GetFloat("x", 0.5f), Prefs.GetString("x", "none")));
        Assert.True(Prefs.HasKey("Coins"));
        Prefs.DeleteKey("Coins");
        Assert.False(store.HasKey("Coins"));
        Prefs.Save();
        Assert.Equal("Ace", _dir.Open().GetString("Name"));
        Prefs.DeleteAll();
        Assert.False(store.HasKey("Name"));
    }

    [Fact]
    public void Flush_saves_the_store_in_use()
    {
        var store = _dir.Open();
        Prefs.Use(store);
        store.SetInt("Coins", 11);

        Prefs.Flush();

        // ReadFile does not wait for the writer, so the value is found only if Flush had finished
        // the write when it returned.
        Assert.Equal(11, _dir.ReadFile()["Coins"].Int);
    }

    /// <summary>
    /// The store is let go in both possible ways, for another store or for none, with the same
    /// promise about its file.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_let_go_has_its_saves_on_disk_and_its_unsaved_changes_dropped(bool replaced)
    {
        using var other = new StoreDirectory();
        var next = replaced ? other.Open() : null;
        Prefs.Use(_dir.Open());
        // Many quick saves give the writer a backlog, so that Use is likely to be called with
        // writes still pending.
        for (var i = 1; i <= 200; i++)
        {
            Prefs.SetInt("Coins", i);
            Prefs.Save();
        }
        // Set after the last Save, so it belongs to no save; letting the store go must not write
        // it.
        Prefs.SetInt("Unsaved", 1);

        Prefs.Use(next);

        // Read straight after Use and without waiting: the last save, 200, must be on disk by the
        // time Use returns.
        var saved = _dir.ReadFile();
        Assert.Equal(200, saved["Coins"].Int);
        Assert.False(saved.ContainsKey("Unsaved"));
    }

    [Fact]
    public void Without_a_store_calls_fail_and_say_how_to_set_one()
    {
        Prefs.Use(null);

        var error = Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("Coins"));

        Assert.Contains("Prefs.Use", error.Message);
    }
}
