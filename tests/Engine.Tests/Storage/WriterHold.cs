using System.Runtime.InteropServices;
using System.Text;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// Keeps the preference writer thread busy until <see cref="Release"/>: a store of its own whose
/// temp file is a named pipe, so that the writer's open blocks until this side reads the pipe.
/// Saves made meanwhile stay queued, which lets a test look at them without any timing.
/// </summary>
internal sealed class WriterHold : IDisposable
{
    private const int ReadOnly = 0;
    private const int WriteOnlyNonBlocking = 0x801;
    private const uint OwnerReadWrite = 0x180;

    private readonly StoreDirectory _dir = new();
    private bool _released;

    public WriterHold()
    {
        // Opened first: opening removes a temp file left behind.
        var store = _dir.Open();
        MakeFifo(_dir.TempPath);
        store.SetInt("hold", 1);
        store.Save();
    }

    /// <summary>Lets the writer go on; it has then written everything queued behind the hold once <c>Flush</c> returns.</summary>
    public void Release()
    {
        if (_released) return;
        _released = true;
        Drain(_dir.TempPath);
    }

    public void Dispose()
    {
        Release();
        _dir.Dispose();
    }

    /// <summary>Makes a named pipe at <paramref name="path"/>.</summary>
    public static void MakeFifo(string path)
    {
        if (mkfifo(NullTerminated(path), OwnerReadWrite) != 0)
            throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>
    /// Reads the named pipe at <paramref name="path"/> until its writer closes it; blocks until a
    /// writer opens it, which in turn unblocks a writer waiting to open it.
    /// </summary>
    public static void Drain(string path)
    {
        // libc rather than a FileStream, whose share lock would clash with the writer's.
        var fd = open(NullTerminated(path), ReadOnly);
        if (fd < 0) throw new IOException($"open {path} failed: errno {Marshal.GetLastPInvokeError()}");
        try
        {
            var buffer = new byte[4096];
            while (read(fd, buffer, buffer.Length) > 0) { }
        }
        finally
        {
            close(fd);
        }
    }

    /// <summary>
    /// Ends a <see cref="Drain"/> of <paramref name="path"/> waiting for a writer that will never come,
    /// if it has begun waiting; does nothing otherwise.
    /// </summary>
    public static void Abandon(string path)
    {
        var fd = open(NullTerminated(path), WriteOnlyNonBlocking);
        // No reader waiting: nothing to end.
        if (fd >= 0) close(fd);
    }

    private static byte[] NullTerminated(string path) => Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(byte[] path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern nint read(int fd, byte[] buffer, nint count);

    [DllImport("libc")]
    private static extern int close(int fd);
}
