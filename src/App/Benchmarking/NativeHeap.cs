using System.Runtime.InteropServices;

namespace Skyfling.App.Benchmarking;

/// <summary>
/// The C library's heap, where the GL driver keeps its programs, textures and buffers. Freeing
/// them (a closed window) leaves their pages in the heap, resident, until something else takes
/// them: about 20 MB after the game's window, which the next part of the benchmark would count.
/// </summary>
public static class NativeHeap
{
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint keep);

    /// <summary>Gives the heap's free pages back to the system; nothing where the C library has no such call (not glibc).</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
        }
    }
}
