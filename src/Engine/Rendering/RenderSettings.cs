namespace Skyfling.Engine.Rendering;

/// <summary>The world's look: ambient light, fog and the sky gradient behind everything.</summary>
public static class RenderSettings
{
    static RenderSettings() => Reset();

    public static Color ambientLight { get; set; }

    public static bool fog { get; set; }

    public static Color fogColor { get; set; }

    /// <summary>Linear fog: none up to start, full at end (metres from the camera).</summary>
    public static float fogStartDistance { get; set; }

    public static float fogEndDistance { get; set; }

    public static Color skyTop { get; set; }

    public static Color skyHorizon { get; set; }

    public static void Reset()
    {
        ambientLight = new(0.45f, 0.5f, 0.6f);
        fog = true;
        fogColor = new(0.72f, 0.84f, 0.95f);
        fogStartDistance = 120f;
        fogEndDistance = 600f;
        skyTop = new(0.25f, 0.55f, 0.95f);
        skyHorizon = new(0.75f, 0.88f, 1f);
    }
}
