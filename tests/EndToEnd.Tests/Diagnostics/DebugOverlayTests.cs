/*
 * Exercises DebugOverlay's bounded list of lines through AddLine, GetLine and lineCount, where
 * index 0 is the oldest line kept. The list is static, so the constructor clears it before each
 * test and Dispose clears it afterwards; otherwise lines from one test would shift the indexes of
 * the next.
 */
namespace Skyfling.EndToEnd.Tests.Diagnostics;

/// <summary>The overlay's line list keeps the newest lines, oldest first.</summary>
public sealed class DebugOverlayTests : IDisposable
{
    public DebugOverlayTests() => DebugOverlay.Clear();

    [Theory]
    [InlineData(3)]
    [InlineData(DebugOverlay.Capacity)]
    [InlineData(DebugOverlay.Capacity + 5)]
    [InlineData(3 * DebugOverlay.Capacity + 1)]
    public void Keeps_the_newest_lines_in_the_order_they_came(int added)
    {
        for (int i = 0; i < added; i++) DebugOverlay.AddLine($"event {i}");

        int kept = Math.Min(added, DebugOverlay.Capacity);
        Assert.Equal(kept, DebugOverlay.lineCount);
        var lines = Enumerable.Range(0, kept).Select(DebugOverlay.GetLine).ToArray();
        // With Capacity + 5 lines added, the first five are pushed out, so index 0 must read
        // "event 5".
        Assert.Equal(Enumerable.Range(added - kept, kept).Select(i => $"event {i}"), lines);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(DebugOverlay.LineLength)]
    [InlineData(DebugOverlay.LineLength + 30)]
    public void A_line_given_as_characters_reads_back_as_given_up_to_the_line_length(int length)
    {
        // The tail shows where the cut falls: length 0 leaves just "tail", which is kept whole,
        // while LineLength x's fill the line and the tail is lost.
        var line = new string('x', length) + "tail";
        DebugOverlay.AddLine("first");

        DebugOverlay.AddLine(line.AsSpan());

        Assert.Equal(line[..Math.Min(line.Length, DebugOverlay.LineLength)], DebugOverlay.GetLine(1));
        Assert.Equal("first", DebugOverlay.GetLine(0));
    }

    [Fact]
    public void Asking_past_the_kept_lines_fails_with_the_count()
    {
        DebugOverlay.AddLine("only");

        // One line is held, so index 1 is the first one past the end.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => DebugOverlay.GetLine(1));
        Assert.Contains("holds 1 lines", error.Message);
    }

    public void Dispose() => DebugOverlay.Clear();
}
