using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyfling.Backend.Raylib;

/// <summary>
/// Clears the frame's colour, depth and stencil together. raylib clears colour and depth only,
/// which leaves a software driver keeping the stencil bits that share each depth word: it reads,
/// masks and writes every depth value one by one (about a millisecond of its threads' time a
/// frame at 540×960) where a whole clear is a plain fill. Nothing draws with the stencil, so
/// clearing it changes no pixel. Where raylib's GL entry points cannot be reached, raylib's own
/// clear is used.
/// </summary>
internal static unsafe class FrameClear
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;

    public const string WholeClearMessage = "Frame clear: colour, depth and stencil at once.";

    /// <summary>raylib's loaded glClear, looked up at the first clear (the window's GL context exists by then); null where it cannot be found.</summary>
    private static delegate* unmanaged<uint, void> _glClear;
    private static bool _looked;

    public static void Clear(Raylib_cs.Color color)
    {
        if (!_looked) Look();
        if (_glClear == null)
        {
            RaylibApi.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        _glClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    private static void Look()
    {
        _looked = true;
        _glClear = FindGlClear();
        if (_glClear != null) Log.Info(WholeClearMessage);
        else Log.Warning("Frame clear: raylib's glClear was not found; raylib's colour and depth clear is used (slower on a software driver).");
    }

    /// <summary>raylib keeps the GL functions it loaded in exported pointers (glad's <c>glad_glClear</c>).</summary>
    private static delegate* unmanaged<uint, void> FindGlClear()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RaylibApi).Assembly, null, out var raylib)) return null;
        if (!NativeLibrary.TryGetExport(raylib, "glad_glClear", out var slot)) return null;
        // The slot is empty until raylib has loaded GL, which it does when it opens the window.
        return *(delegate* unmanaged<uint, void>*)slot;
    }
}
