namespace Skyfling.Engine.Diagnostics;

/// <summary>
/// The debug overlay (F3 in the window): frame rate and the last lines the game appended here,
/// such as the analytics events it sent. Keeps the newest <see cref="Capacity"/> lines.
/// </summary>
public static class DebugOverlay
{
    public const int Capacity = 12;

    /// <summary>Characters a line given as a span keeps; the rest is cut.</summary>
    public const int LineLength = 160;

    private static readonly string?[] Ring = new string?[Capacity];
    // A line given as a span is copied here and made a string only when read: the overlay is
    // rarely shown, and a line added during play then makes no garbage.
    private static readonly char[][] Characters = MakeCharacters();
    private static readonly int[] Lengths = new int[Capacity];
    private static int _next;

    /// <summary>Whether the window shows the overlay; F3 flips it.</summary>
    public static bool visible { get; set; }

    public static int lineCount { get; private set; }

    public static void AddLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        Ring[Take()] = line;
    }

    /// <summary>Adds a copy of <paramref name="line"/>, cut at <see cref="LineLength"/> characters.</summary>
    public static void AddLine(ReadOnlySpan<char> line)
    {
        int slot = Take();
        int length = Math.Min(line.Length, LineLength);
        line[..length].CopyTo(Characters[slot]);
        Lengths[slot] = length;
        Ring[slot] = null;
    }

    /// <summary>The kept lines, oldest first: 0 is the oldest, <see cref="lineCount"/> − 1 the newest.</summary>
    public static string GetLine(int index)
    {
        if ((uint)index >= (uint)lineCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The overlay holds {lineCount} lines.");
        int slot = (_next - lineCount + index + Capacity) % Capacity;
        return Ring[slot] ??= new string(Characters[slot], 0, Lengths[slot]);
    }

    public static void Clear()
    {
        Array.Clear(Ring);
        _next = 0;
        lineCount = 0;
    }

    private static int Take()
    {
        int slot = _next;
        _next = (_next + 1) % Capacity;
        lineCount = Math.Min(lineCount + 1, Capacity);
        return slot;
    }

    private static char[][] MakeCharacters()
    {
        var characters = new char[Capacity][];
        for (int i = 0; i < Capacity; i++) characters[i] = new char[LineLength];
        return characters;
    }
}
