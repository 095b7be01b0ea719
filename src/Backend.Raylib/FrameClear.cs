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

    /// <summary>
    /// raylib's slot for the glClear it loaded, found at the first clear; null where it cannot be
    /// found. The slot is read at every clear: a window opened after another (the benchmark's parts)
    /// loads GL again, and the library may then lie at another address.
    /// </summary>
    private static delegate* unmanaged<uint, void>* _glClearSlot;
    private static bool _looked;

    public static void Clear(Raylib_cs.Color color)
    {
        if (!_looked) Look();
        var glClear = _glClearSlot != null ? *_glClearSlot : null;
        if (glClear == null)
        {
            RaylibApi.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        glClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    private static void Look()
    {
        _looked = true;
        _glClearSlot = (delegate* unmanaged<uint, void>*)RaylibGl.FindSlot("glClear");
        if (_glClearSlot != null && *_glClearSlot != null) Log.Info(WholeClearMessage);
        else Log.Warning("Frame clear: raylib's glClear was not found; raylib's colour and depth clear is used (slower on a software driver).");
    }
}
