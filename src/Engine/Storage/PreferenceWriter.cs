using System.Buffers;

namespace Skyfling.Engine.Storage;

/// <summary>
/// The one background thread that puts saved snapshots on disk, so that a save costs the main loop
/// neither disk time nor allocation. Started by the first save; what was handed over is written
/// before a normal process exit. Each write replaces the file atomically: a temp file in the same
/// directory, flushed to the device, then renamed, and the directory flushed so that the rename
/// itself survives a power cut; a kill at any moment leaves a whole file.
/// </summary>
internal static class PreferenceWriter
{
    private const string ThreadName = "Preference writer";

    private static readonly object Gate = new();

    // Slots with a snapshot to write, the most recently saved last, so that of two stores on one
    // file the one saved last is the one left on disk.
    private static readonly List<PreferenceSaveSlot> Queue = new();

    // Swapped with a slot's pending snapshot rather than copied, so no hand-over allocates.
    private static ArrayBufferWriter<byte> _writing = new();
    private static PreferenceSaveSlot? _current;
    private static Thread? _thread;
    private static long _directorySyncs;

    /// <summary>Writes a snapshot into the temp file and flushes it to the device (a test puts a full disk here).</summary>
    internal static TempFileWrite WriteTemp { get; set; } = DefaultWriteTemp;

    /// <summary>How many renames had their directory flushed to the device.</summary>
    internal static long DirectorySyncs => Interlocked.Read(ref _directorySyncs);

    /// <summary>On Linux through the system's calls, with no garbage; elsewhere through a file stream.</summary>
    internal static void DefaultWriteTemp(string path, ReadOnlySpan<byte> bytes)
    {
        if (OperatingSystem.IsLinux())
        {
            NativeFiles.WriteDurably(path, bytes);
            return;
        }
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Queues <paramref name="snapshot"/> (whole file bytes) for <paramref name="slot"/>, replacing
    /// one still waiting there, and gives back a spare buffer to serialise the next save into.
    /// </summary>
    public static void HandOver(PreferenceSaveSlot slot, ref ArrayBufferWriter<byte> snapshot)
    {
        lock (Gate)
        {
            if (slot.HasPending) Queue.Remove(slot);
            slot.Offer(ref snapshot);
            Queue.Add(slot);
            _thread ??= Start();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Blocks until what <paramref name="slot"/> handed over is written or has failed.</summary>
    public static void WaitFor(PreferenceSaveSlot slot)
    {
        lock (Gate)
        {
            while (slot.HasPending || _current == slot) Monitor.Wait(Gate);
        }
    }

    /// <summary>Blocks until no snapshot for <paramref name="filePath"/> (full path) waits or is being written.</summary>
    public static void WaitForFile(string filePath)
    {
        lock (Gate)
        {
            while (IsBusyWith(filePath)) Monitor.Wait(Gate);
        }
    }

    /// <summary>Blocks until every snapshot handed over so far is written or has failed.</summary>
    public static void WaitUntilIdle()
    {
        lock (Gate)
        {
            while (Queue.Count > 0 || _current != null) Monitor.Wait(Gate);
        }
    }

    /// <inheritdoc cref="PreferenceSaveSlot.TakeOutcome"/>
    public static (Exception? LastError, bool Retry) TakeOutcome(PreferenceSaveSlot slot)
    {
        lock (Gate) return slot.TakeOutcome();
    }

    private static bool IsBusyWith(string filePath)
    {
        if (_current?.FilePath == filePath) return true;
        foreach (var slot in Queue)
        {
            if (slot.FilePath == filePath) return true;
        }
        return false;
    }

    private static Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = ThreadName };
        thread.Start();
        // A background thread is abandoned at exit; a save the game made just before quitting must not be.
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => WaitUntilIdle();
        return thread;
    }

    private static void Run()
    {
        while (true)
        {
            PreferenceSaveSlot slot;
            lock (Gate)
            {
                while (Queue.Count == 0) Monitor.Wait(Gate);
                slot = Queue[0];
                Queue.RemoveAt(0);
                slot.Take(ref _writing);
                _current = slot;
            }
            var error = Write(slot, _writing);
            lock (Gate)
            {
                slot.Finish(error);
                _current = null;
                Monitor.PulseAll(Gate);
            }
        }
    }

    /// <returns>Null when the file is replaced; else why not.</returns>
    internal static Exception? Write(PreferenceSaveSlot slot, ArrayBufferWriter<byte> snapshot)
    {
        try
        {
            WriteTemp(slot.TempPath, snapshot.WrittenSpan);
            File.Move(slot.TempPath, slot.FilePath, overwrite: true);
        }
        catch (Exception e)
        {
            // Disk full, no permission, the folder gone: the store says so on the main thread and saves
            // again; nothing here may take the process down. A half-written temp file only takes space.
            TryDelete(slot.TempPath);
            return e;
        }
        if (OperatingSystem.IsLinux() && NativeFiles.SyncDirectory(slot.DirectoryPath) == 0)
            Interlocked.Increment(ref _directorySyncs);
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (RegularFile.Problem(path) == null) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it anyway.
        }
    }
}
