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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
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
