using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyfling.Backend.Raylib.Diagnostics;

/// <summary>
/// Sends raylib's own messages to the engine's log instead of stdout (which the benchmark keeps
/// for its JSON): its chatter at debug level, its warnings and errors as such.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int BufferSize = 1024;

    /// <summary>While set, raylib's warnings are demoted to debug lines (an expected failure is reported once, by us).</summary>
    public static bool Quiet { get; set; }

    public static void Install() => RaylibApi.SetTraceLogCallback(&OnMessage);

    /// <summary>The line raylib writes for each mesh it uploads or unloads (a tile coming into view, a sweep).</summary>
    private static ReadOnlySpan<byte> MeshChatter => "VAO: "u8;

    /// <summary>
    /// An info line about one mesh going to or from video memory: told nothing a reader of the log
    /// needs, and its text made about 530 bytes of garbage in each flight frame a tile came into view.
    /// </summary>
    internal static bool IsMeshChatter(int level, sbyte* format)
    {
        if (level > (int)TraceLogLevel.Info) return false;
        // Stops at the first difference, so a shorter line's terminator is the last byte read.
        for (int i = 0; i < MeshChatter.Length; i++)
        {
            if ((byte)format[i] != MeshChatter[i]) return false;
        }
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        if (IsMeshChatter(level, format)) return;
        byte* buffer = stackalloc byte[BufferSize];
        int length = vsnprintf(buffer, BufferSize, format, args);
        string text = "raylib: " + Marshal.PtrToStringUTF8((nint)buffer, Math.Clamp(length, 0, BufferSize - 1));
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning when !Quiet:
                Log.Warning(text);
                break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                Log.Error(text);
                break;
            default:
                Log.Debug(text);
                break;
        }
    }

    // va_list arrives as the pointer the C side passed; libc formats it.
    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
