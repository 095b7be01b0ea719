namespace Skyfling.Engine.Diagnostics;

/// <summary>
/// The debug overlay (F3 in the window): frame rate and the last lines the game appended here,
/// such as the analytics events it sent. Keeps the newest <see cref="Capacity"/> lines.
/// </summary>
public static class DebugOverlay
{
    public const int Capacity = 12;

    private static readonly string[] Ring = new string[Capacity];
    private static int _next;

    /// <summary>Whether the window shows the overlay; F3 flips it.</summary>
    public static bool visible { get; set; }

    public static int lineCount { get; private set; }

    public static void AddLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        Ring[_next] = line;
        _next = (_next + 1) % Capacity;
        lineCount = Math.Min(lineCount + 1, Capacity);
    }

    /// <summary>The kept lines, oldest first: 0 is the oldest, <see cref="lineCount"/> − 1 the newest.</summary>
    public static string GetLine(int index)
    {
        if ((uint)index >= (uint)lineCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The overlay holds {lineCount} lines.");
        return Ring[(_next - lineCount + index + Capacity) % Capacity];
    }

    public static void Clear()
    {
        Array.Clear(Ring);
        _next = 0;
        lineCount = 0;
    }
}
