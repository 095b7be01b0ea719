namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// What stands where the preferences belong is never opened unless it is a regular file: a pipe
/// would hang the start, a directory or a dangling link would fail it. The store opens read-only
/// instead, with a notice, plays on in memory and leaves the thing where it was.
/// </summary>
public sealed class BadPathTests : IDisposable
{
    private readonly StoreDirectory _dir = new();

    public BadPathTests() => StorageNotices.Clear();

    public void Dispose()
    {
        StorageNotices.Clear();
        _dir.Dispose();
    }

    public enum Case
    {
        PrefsIsFifo,
        PrefsIsDirectory,
        PrefsIsDanglingLink,
        TempIsDirectory,
        TempIsFifo,
    }

    [Theory]
    [InlineData(Case.PrefsIsFifo, "prefs.json is a named pipe")]
    [InlineData(Case.PrefsIsDirectory, "prefs.json is a directory")]
    [InlineData(Case.PrefsIsDanglingLink, "which does not exist")]
    [InlineData(Case.TempIsDirectory, "prefs.json.tmp is a directory")]
    [InlineData(Case.TempIsFifo, "prefs.json.tmp is a named pipe")]
    public async Task A_path_that_is_not_a_regular_file_opens_a_read_only_store_with_a_notice(Case what, string reason)
    {
        Make(what);

        // Opening a pipe for reading would wait for a writer for ever; the guard turns that into a failure.
        var store = await Task.Run(_dir.Open).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Contains(reason, store.ReadOnlyReason);
        Assert.Contains(reason, Assert.Single(StorageNotices.Texts));
        store.SetInt("Coins", 9);
        store.Flush();
        Assert.Equal(9, store.GetInt("Coins"));
        Assert.False(store.SaveFailing);
        AssertStillThere(what);
    }

    [Fact]
    public void A_link_to_a_real_file_is_read_and_written_through_and_stays_a_link()
    {
        var elsewhere = new StoreDirectory();
        try
        {
            var target = elsewhere.Open();
            target.SetInt("Coins", 5);
            target.Flush();
            File.CreateSymbolicLink(_dir.PrefsPath, elsewhere.PrefsPath);

            var store = _dir.Open();
            Assert.Equal(5, store.GetInt("Coins"));
            Assert.Null(store.ReadOnlyReason);
            store.SetInt("Coins", 6);
            store.Flush();

            Assert.Equal(elsewhere.PrefsPath, new FileInfo(_dir.PrefsPath).LinkTarget);
            Assert.Equal(6, elsewhere.ReadFile()["Coins"].Int);
        }
        finally
        {
            elsewhere.Dispose();
        }
    }

    private void Make(Case what)
    {
        switch (what)
        {
            case Case.PrefsIsFifo: WriterHold.MakeFifo(_dir.PrefsPath); break;
            case Case.PrefsIsDirectory: Directory.CreateDirectory(_dir.PrefsPath); break;
            case Case.PrefsIsDanglingLink: File.CreateSymbolicLink(_dir.PrefsPath, Path.Combine(_dir.Path, "gone", "prefs.json")); break;
            case Case.TempIsDirectory: Directory.CreateDirectory(_dir.TempPath); break;
            case Case.TempIsFifo: WriterHold.MakeFifo(_dir.TempPath); break;
        }
    }

    private void AssertStillThere(Case what)
    {
        switch (what)
        {
            case Case.PrefsIsDirectory: Assert.True(Directory.Exists(_dir.PrefsPath)); break;
            case Case.PrefsIsDanglingLink: Assert.NotNull(new FileInfo(_dir.PrefsPath).LinkTarget); break;
            case Case.TempIsDirectory: Assert.True(Directory.Exists(_dir.TempPath)); break;
            case Case.PrefsIsFifo: Assert.NotNull(RegularFile.Problem(_dir.PrefsPath)); break;
            case Case.TempIsFifo: Assert.NotNull(RegularFile.Problem(_dir.TempPath)); break;
        }
    }
}
