using System.Runtime.InteropServices;

namespace Skyfling.Services.Network;

/// <summary>
/// Whether a network interface other than loopback is up, asked of Linux directly: the interfaces
/// from <c>getifaddrs</c>, each one's state from <c>/sys/class/net/NAME/operstate</c>, as .NET's own
/// listing reads them, but with the names and the state read on the stack. .NET's listing makes
/// about 70 KB of garbage each time, and the reachability is asked again in play.
/// </summary>
internal static class LinuxInterfaces
{
    private const uint Loopback = 0x8; // IFF_LOOPBACK
    private const int ReadOnly = 0x80000; // O_RDONLY | O_CLOEXEC
    private const int NameRoom = 64;
    private static ReadOnlySpan<byte> Folder => "/sys/class/net/"u8;
    private static ReadOnlySpan<byte> StateFile => "/operstate\0"u8;
    private static ReadOnlySpan<byte> Up => "up\n"u8;

    /// <exception cref="System.Net.NetworkInformation.NetworkInformationException">The interfaces cannot be listed.</exception>
    public static bool AnyUpBesidesLoopback()
    {
        if (getifaddrs(out nint list) != 0) throw new System.Net.NetworkInformation.NetworkInformationException(Marshal.GetLastPInvokeError());
        try
        {
            for (nint entry = list; entry != 0; entry = Marshal.ReadIntPtr(entry))
            {
                nint name = Marshal.ReadIntPtr(entry, IntPtr.Size);
                uint flags = (uint)Marshal.ReadInt32(entry, 2 * IntPtr.Size);
                if ((flags & Loopback) == 0 && IsUp(name)) return true;
            }
            return false;
        }
        finally
        {
            freeifaddrs(list);
        }
    }

    /// <summary>Whether the interface's operational state reads "up", as .NET counts <c>OperationalStatus.Up</c>.</summary>
    private static bool IsUp(nint name)
    {
        Span<byte> path = stackalloc byte[Folder.Length + NameRoom + StateFile.Length];
        Folder.CopyTo(path);
        int at = Folder.Length;
        for (int i = 0; ; i++)
        {
            byte c = Marshal.ReadByte(name, i);
            if (c == 0) break;
            if (i == NameRoom || c == (byte)'/') return false;
            path[at++] = c;
        }
        StateFile.CopyTo(path[at..]);

        int fd = open(ref MemoryMarshal.GetReference(path), ReadOnly);
        if (fd < 0) return false;
        Span<byte> state = stackalloc byte[16];
        nint read = ReadFile(fd, state);
        close(fd);
        return read == Up.Length && state[..Up.Length].SequenceEqual(Up);
    }

    private static nint ReadFile(int fd, Span<byte> into) => read(fd, ref MemoryMarshal.GetReference(into), (nuint)into.Length);

    [DllImport("libc", SetLastError = true)]
    private static extern int getifaddrs(out nint list);

    [DllImport("libc")]
    private static extern void freeifaddrs(nint list);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(ref byte path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern nint read(int fd, ref byte buffer, nuint count);

    [DllImport("libc")]
    private static extern int close(int fd);
}
