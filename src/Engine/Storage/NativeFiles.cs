using System.Runtime.InteropServices;
using System.Text;

namespace Skyfling.Engine.Storage;

/// <summary>
/// The few file-system calls .NET does not offer (the type of a file without opening it, flushing
/// a directory), and a durable whole-file write that makes no garbage: the saves in play run on
/// the writer's thread many times a second, and .NET's file stream takes a 4 KB buffer each time.
/// Paths are encoded on the stack.
/// </summary>
internal static unsafe class NativeFiles
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxSize = 256;
    private const int WriteCreateTruncate = 0x1 | 0x40 | 0x200 | 0x80000; // O_WRONLY | O_CREAT | O_TRUNC | O_CLOEXEC
    private const int NewFileMode = 0x1B6; // 0666, less the umask, as .NET creates files
    private const int Interrupted = 4; // EINTR
    private const int StackPathBytes = 1024;

    /// <summary>
    /// The type bits (<c>S_IFMT</c>) of <paramref name="path"/>; null when it does not exist (for a
    /// link that is followed: when its target does not).
    /// </summary>
    public static int? FileType(string path, bool followLinks)
    {
        byte* buffer = stackalloc byte[StatxSize];
        Span<byte> name = CString(path, stackalloc byte[StackPathBytes]);
        fixed (byte* p = name)
        {
            if (statx(AtFdCwd, p, followLinks ? 0 : AtSymlinkNoFollow, StatxType, buffer) != 0) return null;
        }
        return *(ushort*)(buffer + StatxModeOffset) & 0xF000;
    }

    /// <summary>Makes a rename in <paramref name="directory"/> survive a power cut.</summary>
    /// <returns>The errno when it failed; 0 when done.</returns>
    public static int SyncDirectory(string directory)
    {
        Span<byte> name = CString(directory, stackalloc byte[StackPathBytes]);
        int fd;
        fixed (byte* p = name) fd = open(p, 0, 0);
        if (fd < 0) return Marshal.GetLastPInvokeError();
        var result = fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        close(fd);
        return result;
    }

    /// <summary>
    /// Creates or truncates <paramref name="path"/>, writes <paramref name="bytes"/> and flushes them to
    /// the device before returning.
    /// </summary>
    /// <exception cref="IOException">Any step failed (the system's message and errno).</exception>
    public static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Span<byte> name = CString(path, stackalloc byte[StackPathBytes]);
        int fd;
        fixed (byte* p = name) fd = open(p, WriteCreateTruncate, NewFileMode);
        if (fd < 0) throw Failure(path);
        try
        {
            fixed (byte* start = bytes)
            {
                int done = 0;
                while (done < bytes.Length)
                {
                    nint written = write(fd, start + done, (nuint)(bytes.Length - done));
                    if (written < 0)
                    {
                        if (Marshal.GetLastPInvokeError() == Interrupted) continue;
                        throw Failure(path);
                    }
                    done += (int)written;
                }
            }
            if (fsync(fd) != 0) throw Failure(path);
        }
        finally
        {
            close(fd);
        }
    }

    private static IOException Failure(string path)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'", errno);
    }

    /// <summary>The path's UTF-8 bytes and a closing zero, in <paramref name="room"/> when they fit.</summary>
    private static Span<byte> CString(string path, Span<byte> room)
    {
        int length = Encoding.UTF8.GetByteCount(path);
        var bytes = length < room.Length ? room[..(length + 1)] : new byte[length + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        bytes[length] = 0;
        return bytes;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, byte* path, int flags, uint mask, byte* buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte* path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, byte* buffer, nuint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
