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
        PreferenceWriter.OpenTemp = PreferenceWriter.DefaultOpenTemp;
        StorageNotices.Clear();
        _dir.Dispose();
    }

    [Fact]
    public void A_full_disk_is_told_kept_in_memory_and_written_once_there_is_room()
    {
        var store = _dir.Open();
        store.SetInt("TotalPrice", 300);
        store.Flush();
        PreferenceWriter.OpenTemp = path => new FullDiskStream(PreferenceWriter.DefaultOpenTemp(path));

        store.SetInt("TotalPrice", 5851);
        store.Flush();

        Assert.True(store.SaveFailing);
        var notice = Assert.Single(StorageNotices.Texts);
        Assert.Contains("No space left on device", notice);
        Assert.Contains("keeps trying", notice);
        Assert.Equal(300, _dir.ReadFile()["TotalPrice"].Int);
        Assert.False(File.Exists(_dir.TempPath));
        Assert.Equal(5851, store.GetInt("TotalPrice"));

        PreferenceWriter.OpenTemp = PreferenceWriter.DefaultOpenTemp;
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
    private sealed class FullDiskStream(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer[..Math.Min(16, buffer.Length)]);
            throw new IOException("No space left on device", 28);
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
