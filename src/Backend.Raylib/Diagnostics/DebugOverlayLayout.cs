namespace Skyfling.Backend.Raylib.Diagnostics;

/// <summary>
/// Where the debug overlay's panel goes, in window pixels from the top left: along the left edge
/// below the HUD's top band, so the coin and distance counters stay readable, and no wider than
/// its text needs.
/// </summary>
internal static class DebugOverlayLayout
{
    public const float TextSize = 16f;
    public const float Margin = 8f;

    /// <summary>The panel's top as a share of the window's height: the counters live above it.</summary>
    public const float TopShare = 0.3f;

    /// <summary>Pixels wide enough for the counts line and an analytics event path.</summary>
    public const float MaxWidth = 440f;

    public static float LineHeight => TextSize * TextLayout.LineSpacing;

    /// <summary>The panel for <paramref name="lines"/> lines of text, or as many as fit below its top.</summary>
    public static Rect Panel(int width, int height, int lines)
    {
        float top = MathF.Floor(height * TopShare);
        return new Rect(0f, top, MathF.Min(width, MaxWidth), Margin * 2 + FittingLines(height, lines) * LineHeight);
    }

    /// <summary>How many of <paramref name="lines"/> fit between the panel's top and the window's bottom (at least the counts line).</summary>
    public static int FittingLines(int height, int lines)
    {
        float room = height - MathF.Floor(height * TopShare) - Margin * 2;
        return Math.Clamp((int)(room / LineHeight), 1, Math.Max(1, lines));
    }

    /// <summary>The box of text line <paramref name="index"/> inside <paramref name="panel"/>.</summary>
    public static Rect Line(Rect panel, int index) =>
        new(panel.x + Margin, panel.y + Margin + index * LineHeight, panel.width - 2 * Margin, TextSize);
}
