/*
 * Checks the sink that writes events as JSON objects, one per line. Each test opens a sink on a
 * path in its own sandbox's data directory, writes through it and reads the file back with the
 * sandbox's Lines helper. Game time moves only when a test steps the harness, so the expected
 * times are sums of those steps.
 */
namespace Skyfling.Game.Tests.Services;

public sealed class JsonlSinkTests : IDisposable
{
    private readonly LocalSandbox _s = new();

    public void Dispose() => _s.Dispose();

    private string PathOf(string name) => Path.Combine(_s.DataDirectory, name);

    [Fact]
    public void Each_line_is_one_object_with_its_number_the_game_time_its_kind_and_fields_readable_at_once()
    {
        using var sink = new JsonlSink(PathOf("events.jsonl"));
        _s.Harness.StepSeconds(1.5f);

        sink.Write("design", json => json.WriteString("eventId", "MainMenu:Show"));
        _s.Harness.StepSeconds(0.5f);
        sink.Write("design", json => json.WriteString("eventId", "Shop:Show"));

        // Read while the sink still holds the file open: every line was flushed as it was written.
        var lines = _s.Lines("events.jsonl");
        // Numbering starts at 1 and grows by one per line.
        Assert.Equal([1, 2], lines.Select(l => l.GetProperty("seq").GetInt32()));
        Assert.Equal(1.5, lines[0].GetProperty("time").GetDouble(), 2);
        // The time is the running total, 1.5 + 0.5 = 2.0, not the gap since the line before.
        Assert.Equal(2.0, lines[1].GetProperty("time").GetDouble(), 2);
        Assert.All(lines, l => Assert.Equal("design", l.GetProperty("kind").GetString()));
        Assert.Equal(["MainMenu:Show", "Shop:Show"], lines.Select(l => l.GetProperty("eventId").GetString()));
        Assert.Equal(["seq", "time", "kind", "eventId"], lines[0].EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_new_sink_appends_to_what_an_earlier_run_wrote()
    {
        // This using ends with the statement, so the first sink has closed the file before the
        // second opens the same path.
        using (var earlier = new JsonlSink(PathOf("events.jsonl"))) earlier.Write("a", _ => { });

        using var later = new JsonlSink(PathOf("events.jsonl"));
        later.Write("b", _ => { });

        Assert.Equal(["a", "b"], _s.Lines("events.jsonl").Select(l => l.GetProperty("kind").GetString()));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_later_lines_are_dropped()
    {
        Directory.CreateDirectory(PathOf("events.jsonl")); // a folder where the file should be
        using var sink = new JsonlSink(PathOf("events.jsonl"));

        sink.Write("a", _ => { });
        sink.Write("b", _ => { });

        Assert.Equal(0, sink.Count);
        // Two writes were refused, but only one error may be logged, or a long run on a bad path
        // would flood the log.
        Assert.Single(_s.Harness.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("events.jsonl"));
    }

    [Fact]
    public void At_its_size_limit_the_file_moves_to_dot_1_and_the_lines_go_on_whole_in_a_new_one()
    {
        using var sink = new JsonlSink(PathOf("events.jsonl"), maxBytes: 400);

        // Each line takes roughly 50 bytes, so twenty of them pass the 400-byte limit more than
        // once.
        for (int i = 0; i < 20; i++) sink.Write("design", json => json.WriteString("eventId", $"Run:{i}"));

        var current = _s.Lines("events.jsonl");
        var older = _s.Lines("events.jsonl.1");
        Assert.True(new FileInfo(PathOf("events.jsonl")).Length <= 400);
        Assert.Equal(20, sink.Count);
        Assert.Equal(20L, current[^1].GetProperty("seq").GetInt64());
        // The last number in the older file and the first in the current one must be neighbours,
        // which proves that no line was lost or repeated at the move.
        Assert.Equal(older[^1].GetProperty("seq").GetInt64() + 1, current[0].GetProperty("seq").GetInt64());
    }
}
