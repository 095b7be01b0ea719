namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// A write the writer thread cannot do (here the data folder is gone or a file stands in its
/// place, which stops root as well) loses nothing: the values stay in memory, the failure is said
/// once on the main thread, and saving works again once the cause is gone.
/// </summary>
public sealed class PreferenceStoreWriteFailureTests : IDisposable
{
    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_is_reported_once_and_saved_again_when_the_folder_is_back(bool fileInTheWay)
    {
        var store = _dir.Open();
        store.SetInt("Coins", 1);
        store.Flush();
        Directory.Delete(_dir.Path, recursive: true);
        if (fileInTheWay) File.WriteAllText(_dir.Path, "not a folder");
        using var log = Log.Capture();

        store.SetInt("Coins", 2);
        store.Save();
        store.WaitForSaves();
        Assert.Empty(Warnings(log));
        store.Save();
        Assert.Contains(store.FilePath, Assert.Single(Warnings(log)));

        store.SetInt("Coins", 3);
        store.Save();
        store.Flush();
        store.Flush();
        Assert.Single(Warnings(log));
        Assert.Equal(3, store.GetInt("Coins"));

        if (fileInTheWay) File.Delete(_dir.Path);
        Directory.CreateDirectory(_dir.Path);
        store.Flush();

        Assert.Single(Warnings(log));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("again") && e.Message.Contains(store.FilePath));
        Assert.Equal(3, _dir.ReadFile()["Coins"].Int);
        Assert.False(File.Exists(_dir.TempPath));
    }

    [Fact]
    public void A_failure_at_the_last_Flush_is_said_and_a_new_run_of_failures_is_said_again()
    {
        var store = _dir.Open();
        using var log = Log.Capture();
        Directory.Delete(_dir.Path, recursive: true);

        store.SetInt("Coins", 1);
        store.Flush();
        Assert.Single(Warnings(log));

        Directory.CreateDirectory(_dir.Path);
        store.Flush();
        Directory.Delete(_dir.Path, recursive: true);
        store.SetInt("Coins", 2);
        store.Flush();

        Assert.Equal(2, Warnings(log).Count);
        Assert.Equal(2, store.GetInt("Coins"));
    }

    private static List<string> Warnings(LogCapture log) =>
        log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
}
