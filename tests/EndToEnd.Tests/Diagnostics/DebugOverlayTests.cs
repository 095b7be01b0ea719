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
        Assert.Equal(Enumerable.Range(added - kept, kept).Select(i => $"event {i}"), lines);
    }

    [Fact]
    public void Asking_past_the_kept_lines_fails_with_the_count()
    {
        DebugOverlay.AddLine("only");

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => DebugOverlay.GetLine(1));
        Assert.Contains("holds 1 lines", error.Message);
    }

    public void Dispose() => DebugOverlay.Clear();
}
