using System.Buffers;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// A record flight saves the best distance at every metre, so the writer thread replaces the file
/// many times a second in play: each replacement (temp file written and flushed, renamed, folder
/// flushed) must make no garbage for the collector that pauses the frames.
/// </summary>
public sealed class PreferenceWriterAllocationTests : IDisposable
{
    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Replacing_the_file_makes_no_garbage_once_warm()
    {
        var slot = new PreferenceSaveSlot(_dir.PrefsPath);
        var snapshot = new ArrayBufferWriter<byte>(4096);
        snapshot.Write("{\"BestDistance\":{\"int\":137}}"u8);
        Assert.Null(PreferenceWriter.Write(slot, snapshot));
        Assert.Null(PreferenceWriter.Write(slot, snapshot));
        long syncs = PreferenceWriter.DirectorySyncs;

        long before = GC.GetAllocatedBytesForCurrentThread();
        var error = PreferenceWriter.Write(slot, snapshot);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(error);
        Assert.Equal(0, bytes);
        Assert.Equal(syncs + 1, PreferenceWriter.DirectorySyncs);
        Assert.Equal(snapshot.WrittenSpan.ToArray(), File.ReadAllBytes(_dir.PrefsPath));
        Assert.False(File.Exists(_dir.TempPath));
    }

    [Fact]
    public void A_temp_file_that_cannot_be_created_is_an_error_with_the_systems_reason()
    {
        var slot = new PreferenceSaveSlot(Path.Combine(_dir.Path, "missing", "prefs.json"));
        var snapshot = new ArrayBufferWriter<byte>();
        snapshot.Write("{}"u8);

        var error = PreferenceWriter.Write(slot, snapshot);

        var io = Assert.IsAssignableFrom<IOException>(error);
        Assert.Contains("No such file or directory", io.Message);
        Assert.Contains("prefs.json.tmp", io.Message);
    }
}
