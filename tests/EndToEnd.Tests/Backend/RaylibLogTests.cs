/*
 * Passes raylib format strings, with their %i placeholders unfilled, to RaylibLog.IsMeshChatter
 * and compares its verdict with the expected one. The rows show that the verdict depends on the
 * text and not only on the VAO prefix, since a VAO warning about a failed load must stay in the
 * log.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyfling.Backend.Raylib.Diagnostics;

namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>raylib's line for each mesh uploaded or unloaded is left out of the log; everything else it says stays.</summary>
public sealed unsafe class RaylibLogTests
{
    /// <summary>
    /// The last two rows are shorter than the VAO prefix, so the check has to cope with text that
    /// ends early.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Info, "VAO: [ID %i] Mesh uploaded successfully to VRAM (GPU)", true)]
    [InlineData(TraceLogLevel.Info, "VAO: [ID %i] Unloaded vertex array data from VRAM (GPU)", true)]
    [InlineData(TraceLogLevel.Debug, "VAO: [ID %i] Mesh uploaded successfully to VRAM (GPU)", true)]
    [InlineData(TraceLogLevel.Warning, "VAO: [ID %i] Failed to load vertex array", false)]
    [InlineData(TraceLogLevel.Info, "TEXTURE: [ID %i] Texture loaded successfully (%ix%i | %s | %i mipmaps)", false)]
    [InlineData(TraceLogLevel.Info, "SHADER: [ID %i] Program shader loaded successfully", false)]
    [InlineData(TraceLogLevel.Info, "VA", false)]
    [InlineData(TraceLogLevel.Info, "", false)]
    public void Only_the_per_mesh_info_lines_are_chatter(TraceLogLevel level, string format, bool chatter)
    {
        // The method takes a raw pointer, so the string is copied to unmanaged, null-terminated
        // UTF-8, which the finally block frees even when the assertion throws.
        nint text = Marshal.StringToCoTaskMemUTF8(format);
        try
        {
            Assert.Equal(chatter, RaylibLog.IsMeshChatter((int)level, (sbyte*)text));
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }
}
