/*
 * Averages the frame rate over short windows and draws it with GPU counts as the top row of a dark
 * panel, above the lines held by DebugOverlay. CountFrame keeps the rate that Draw reads, which
 * stays zero until the first window closes. The counts shown come from the previous frame, while
 * the overlay's own text is drawn against the current stats.
 */
namespace Skyfling.Backend.Raylib.Diagnostics;

/// <summary>Draws <see cref="DebugOverlay"/>: frame rate and GPU counts, then the game's lines. Formats without allocating.</summary>
internal sealed class DebugOverlayRenderer(TextRenderer text)
{
    private const double RateWindowSeconds = 0.5;

    /// <summary>
    /// Reused by each Draw; characters past the running length are leftovers.
    /// </summary>
    private readonly char[] _line = new char[128];
    private double _windowStart = double.NaN;
    private int _windowFrames;
    private double _framesPerSecond;

    /// <summary>Called once per presented frame with the wall time.</summary>
    public void CountFrame(double now)
    {
        if (double.IsNaN(_windowStart)) _windowStart = now;
        _windowFrames++;
        if (now - _windowStart < RateWindowSeconds) return;
        // Divides by the time really elapsed, as the closing frame usually lands past the half
        // second: 31 frames in 0.52 s give 59.6.
        _framesPerSecond = _windowFrames / (now - _windowStart);
        _windowStart = now;
        _windowFrames = 0;
    }

    public void Draw(int width, int height, in RenderStats previousFrame, ref RenderStats stats)
    {
        var panel = DebugOverlayLayout.Panel(width, height, 1 + DebugOverlay.lineCount);
        RaylibApi.DrawRectangle((int)panel.x, (int)panel.y, (int)panel.width, (int)panel.height, new Raylib_cs.Color(0, 0, 0, 150));

        int length = 0;
        Append(ref length, "FPS ");
        Append(ref length, _framesPerSecond, "F1");
        Append(ref length, "   ms ");
        Append(ref length, _framesPerSecond > 0 ? 1000.0 / _framesPerSecond : 0.0, "F2");
        Append(ref length, "   draws ");
        Append(ref length, previousFrame.DrawCalls, "D");
        Append(ref length, "   tris ");
        Append(ref length, previousFrame.Triangles, "D");
        DrawLine(_line.AsSpan(0, length), DebugOverlayLayout.Line(panel, 0), Color.yellow, ref stats);
        // The newest lines when not all fit.
        int shown = DebugOverlayLayout.FittingLines(height, 1 + DebugOverlay.lineCount) - 1;
        // With 10 lines and room for 4, i runs from 6 to 9 and fills rows 1 to 4, below the rate
        // in row 0.
        for (int i = DebugOverlay.lineCount - shown; i < DebugOverlay.lineCount; i++) DrawLine(DebugOverlay.GetLine(i), DebugOverlayLayout.Line(panel, i - (DebugOverlay.lineCount - shown) + 1), Color.white, ref stats);
    }

    private void DrawLine(ReadOnlySpan<char> line, Rect box, Color color, ref RenderStats stats) =>
        text.Draw(line, null, DebugOverlayLayout.TextSize, box, TextAnchor.UpperLeft, color, wrap: false, 1f, Color.black, ref stats);

    /// <summary>
    /// Text that does not fit is cut at the buffer's end.
    /// </summary>
    private void Append(ref int length, string part)
    {
        int n = Math.Min(part.Length, _line.Length - length);
        part.AsSpan(0, n).CopyTo(_line.AsSpan(length));
        length += n;
    }

    /// <summary>
    /// A number that does not fit is left out whole, since length moves only on success; the
    /// generic parameter avoids boxing.
    /// </summary>
    private void Append<T>(ref int length, T value, string format) where T : ISpanFormattable
    {
        if (value.TryFormat(_line.AsSpan(length), out int written, format, System.Globalization.CultureInfo.InvariantCulture)) length += written;
    }
}
