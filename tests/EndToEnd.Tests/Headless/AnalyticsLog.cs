using System.Text.Json;

namespace Skyfling.EndToEnd.Tests.Headless;

/// <summary>
/// The analytics sink's file read back: each design event as its id, each progression event as
/// "progression:" + status + ":" + its two texts (for example "progression:Start:SessionCount:0").
/// </summary>
internal static class AnalyticsLog
{
    public static List<string> Read(string path)
    {
        var events = new List<string>();
        foreach (var line in File.ReadLines(path))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            switch (root.GetProperty("kind").GetString())
            {
                case "design":
                    events.Add(root.GetProperty("eventId").GetString()!);
                    break;
                case "progression":
                    events.Add($"progression:{root.GetProperty("status").GetString()}:{root.GetProperty("progression01").GetString()}:{root.GetProperty("progression02").GetString()}");
                    break;
            }
        }
        return events;
    }

    /// <summary>Fails unless <paramref name="expected"/> appear in <paramref name="events"/> in this order (others may come between).</summary>
    public static void AssertInOrder(IReadOnlyList<string> events, params string[] expected)
    {
        int at = 0;
        foreach (var wanted in expected)
        {
            while (at < events.Count && events[at] != wanted) at++;
            Assert.True(at < events.Count, $"\"{wanted}\" is missing after the earlier steps in:\n{string.Join("\n", events)}");
            at++;
        }
    }
}
