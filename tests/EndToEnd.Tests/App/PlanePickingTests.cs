using Skyfling.EndToEnd.Tests.Headless;

namespace Skyfling.EndToEnd.Tests.App;

/// <summary>The bot between runs picks planes through the plane panel: it claims plane 2 when a video is there and spreads its runs over the planes it may fly.</summary>
public sealed class PlanePickingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Over_twenty_runs_with_videos_the_bot_unlocks_plane_two_and_flies_more_than_one_plane()
    {
        var runs = Autoplay("fill");

        Assert.Equal(20, runs.Count);
        Assert.Contains(2, runs.Select(r => r.Flown));
        Assert.True(runs.Select(r => r.Flown).Distinct().Count() >= 2, $"The bot flew only plane {runs[0].Flown}.");
        var events = AnalyticsLog.Read(_folder[Path.Combine("data", LocalAnalytics.FileName)]);
        AnalyticsLog.AssertInOrder(events, "Shop:UnlockPlaneOnRad", "Shop:PlaneSelected:2");
        Assert.Single(events, e => e == "Shop:UnlockPlaneOnRad");
    }

    [Fact]
    public void Over_twenty_runs_without_videos_plane_two_stays_locked_and_the_other_two_take_turns()
    {
        var runs = Autoplay("nofill");

        Assert.Equal(20, runs.Count);
        Assert.DoesNotContain(2, runs.Select(r => r.Flown));
        Assert.Equal([1, 3], runs.Select(r => r.Flown).Distinct().Order());
        Assert.DoesNotContain("Shop:UnlockPlaneOnRad", AnalyticsLog.Read(_folder[Path.Combine("data", LocalAnalytics.FileName)]));
    }

    /// <summary>Online (the machine's network): from the third run of an install on, the game asks for one, and videos load only with one.</summary>
    private List<AutoplayLine> Autoplay(string ads)
    {
        var result = AppRunner.Run(["--headless", "--autoplay", "20", "--ads", ads, "--seed", "7", "--data-dir", _folder["data"]]);
        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        return AutoplayLine.ReadAll(result.Stdout);
    }
}
