namespace Skyfling.Engine.Loop;

/// <summary>The window's drawable size in pixels (540×960 headless).</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int width { get; private set; } = DefaultWidth;

    public static int height { get; private set; } = DefaultHeight;

    public static bool fullScreen { get; set; }

    /// <summary>Set by the backend when the window is created or resized.</summary>
    public static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(w), $"{w}×{h}", "Screen size must be positive.");
        width = w;
        height = h;
    }

    internal static void Reset()
    {
        width = DefaultWidth;
        height = DefaultHeight;
        fullScreen = false;
    }
}
