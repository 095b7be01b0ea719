using System.Buffers;

namespace Skyfling.Engine.Storage;

/// <summary>
/// One store's place in the writer's queue: the newest snapshot it saved that is not yet being
/// written, and how its last write went. Touched only under <see cref="PreferenceWriter"/>'s lock.
/// </summary>
internal sealed class PreferenceSaveSlot
{
    private ArrayBufferWriter<byte> _pending = new();
    private Exception? _lastError;
    private bool _retryNeeded;

    public PreferenceSaveSlot(string filePath)
    {
        FilePath = filePath;
        TempPath = filePath + PreferenceStore.TempSuffix;
        DirectoryPath = Path.GetDirectoryName(filePath) ?? "";
    }

    public string FilePath { get; }

    /// <summary>The folder of <see cref="FilePath"/>, flushed after each rename.</summary>
    public string DirectoryPath { get; }

    /// <summary>Written first, then renamed over <see cref="FilePath"/>.</summary>
    public string TempPath { get; }

    /// <summary>A snapshot waits for the writer; a newer one replaces it unwritten.</summary>
    public bool HasPending { get; private set; }

    /// <summary>Takes <paramref name="snapshot"/> as the one to write and gives back a spare buffer in its place.</summary>
    public void Offer(ref ArrayBufferWriter<byte> snapshot)
    {
        (_pending, snapshot) = (snapshot, _pending);
        HasPending = true;
    }

    /// <summary>For the writer: swaps the pending snapshot into <paramref name="writing"/>, leaving the writer's old buffer as the spare.</summary>
    public void Take(ref ArrayBufferWriter<byte> writing)
    {
        (_pending, writing) = (writing, _pending);
        HasPending = false;
    }

    /// <summary>For the writer: the snapshot it took is on disk (<paramref name="error"/> null) or failed to get there.</summary>
    public void Finish(Exception? error)
    {
        _lastError = error;
        // Snapshots are written in the order saved, so a success covers every earlier failure.
        _retryNeeded = error != null;
    }

    /// <summary>
    /// Whether the last finished write failed (with its error), and whether the values must be handed
    /// over again because a failed write has not been covered by a newer snapshot yet (asked once).
    /// </summary>
    public (Exception? LastError, bool Retry) TakeOutcome()
    {
        var retry = _retryNeeded;
        _retryNeeded = false;
        return (_lastError, retry);
    }
}
