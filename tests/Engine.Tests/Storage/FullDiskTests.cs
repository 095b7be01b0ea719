namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// A disk with no room: the write fails, the player is told (a notice, a warning on the console),
/// the progress stays in memory, the file on disk stays whole, no half-written temp file is left,
/// and the next save after room came back writes everything.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly StoreDirectory _dir = new();

    public FullDiskTests() => StorageNotices.Clear();

    public void Dispose()
    {
        PreferenceWriter.WriteTemp = PreferenceWriter.DefaultWriteTemp;
        StorageNotices.Clear();
        _dir.Dispose();
    }

    [Fact]
    public void A_full_disk_is_told_kept_in_memory_and_written_once_there_is_room()
    {
        var store = _dir.Open();
        store.SetInt("TotalPrice", 300);
        store.Flush();
        PreferenceWriter.WriteTemp = FullDiskWrite;

        store.SetInt("TotalPrice", 5851);
        store.Flush();

        Assert.True(store.SaveFailing);
        var notice = Assert.Single(StorageNotices.Texts);
        Assert.Contains("No space left on device", notice);
        Assert.Contains("keeps trying", notice);
        Assert.Equal(300, _dir.ReadFile()["TotalPrice"].Int);
        Assert.False(File.Exists(_dir.TempPath));
        Assert.Equal(5851, store.GetInt("TotalPrice"));

        PreferenceWriter.WriteTemp = PreferenceWriter.DefaultWriteTemp;
        store.Save();
        store.Flush();

        Assert.False(store.SaveFailing);
        Assert.Empty(StorageNotices.Texts);
        Assert.Equal(5851, _dir.ReadFile()["TotalPrice"].Int);
    }

    [Fact]
    public void Each_replaced_file_has_its_directory_flushed_so_the_rename_survives_a_power_cut()
    {
        var store = _dir.Open();
        var before = PreferenceWriter.DirectorySyncs;

        for (var i = 1; i <= 3; i++)
        {
            store.SetInt("TotalPrice", i);
            store.Flush();
        }

        Assert.Equal(before + 3, PreferenceWriter.DirectorySyncs);
    }

    /// <summary>Takes the first bytes, then fails as a full disk does.</summary>
    private static void FullDiskWrite(string path, ReadOnlySpan<byte> bytes)
    {
        PreferenceWriter.DefaultWriteTemp(path, bytes[..Math.Min(16, bytes.Length)]);
        throw new IOException("No space left on device", 28);
    }
}
