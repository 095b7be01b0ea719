/*
 * Rounds and clamps each channel on its own, alpha included.
 */
namespace Skyfling.Backend.Raylib;

/// <summary>Engine colours (0…1 floats) as raylib's bytes.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamping before the byte cast makes 1.2 (306) give 255, not wrap to 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
