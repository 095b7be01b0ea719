using System.Runtime.InteropServices;
using System.Text;

namespace Skyfling.Engine.Storage;

/// <summary>The few file-system calls .NET does not offer: the type of a file without opening it, and flushing a directory.</summary>
internal static class NativeFiles
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxSize = 256;

    /// <summary>
    /// The type bits (<c>S_IFMT</c>) of <paramref name="path"/>; null when it does not exist (for a
    /// link that is followed: when its target does not).
    /// </summary>
    public static int? FileType(string path, bool followLinks)
    {
        var buffer = new byte[StatxSize];
        if (statx(AtFdCwd, CString(path), followLinks ? 0 : AtSymlinkNoFollow, StatxType, buffer) != 0) return null;
        return BitConverter.ToUInt16(buffer, StatxModeOffset) & 0xF000;
    }

    /// <summary>Makes a rename in <paramref name="directory"/> survive a power cut.</summary>
    /// <returns>The errno when it failed; 0 when done.</returns>
    public static int SyncDirectory(string directory)
    {
        var fd = open(CString(directory), 0);
        if (fd < 0) return Marshal.GetLastPInvokeError();
        var result = fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        close(fd);
        return result;
    }

    private static byte[] CString(string path) => Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
