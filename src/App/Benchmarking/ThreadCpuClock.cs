using System.Runtime.InteropServices;

namespace Skyfling.App.Benchmarking;

/// <summary>
/// CPU seconds the calling thread has run: unlike wall time, not stretched when other processes
/// take the machine's cores, so a frame's own work can be told from waiting for a core. NaN where
/// the system offers no such clock.
/// </summary>
public static class ThreadCpuClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private static readonly bool Available = OperatingSystem.IsLinux() && Environment.Is64BitProcess;

    public static double Seconds
    {
        get
        {
            if (!Available || ClockGetTime(ThreadCpuTime, out var t) != 0) return double.NaN;
            return t.Seconds + t.Nanoseconds * 1e-9;
        }
    }
}
