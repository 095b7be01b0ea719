using Raylib_cs;

namespace Skyfling.Backend.Raylib.UI;

/// <summary>Starting primitives in raylib's immediate-mode batch with a texture, in the one order that keeps both.</summary>
internal static class ImmediateBatch
{
    /// <summary>
    /// Begins <paramref name="mode"/> drawing with <paramref name="texture"/> for the next
    /// <paramref name="vertices"/> vertices. The batch starts a new draw on a texture change (with
    /// quads as its mode) and resets the texture on a mode change, so the texture is set on both
    /// sides of the mode.
    /// </summary>
    public static void Begin(DrawMode mode, uint texture, int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)mode);
        Rlgl.SetTexture(texture);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
