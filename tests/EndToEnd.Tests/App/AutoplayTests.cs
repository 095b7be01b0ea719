namespace Skyfling.EndToEnd.Tests.App;

/// <summary>
/// <c>--headless --autoplay N</c> as a player's script meets it: the bot plays whole runs through
/// the real scenes, one summary line each, and the progress stays in the data folder.
/// </summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Two_runs_print_two_summary_lines_whose_coins_add_up_and_exit_0()
    {
        var result = Autoplay(2);

        var runs = AutoplayLine.ReadAll(result.Stdout);
        Assert.Equal([1, 2], runs.Select(r => r.Number));
        Assert.All(runs, r => Assert.Equal(2, r.Of));
        Assert.All(runs, r => Assert.True(r.Distance > 0 && r.Coins > 0, $"Run {r.Number} flew {r.Distance} m for {r.Coins} coins."));
        Assert.Equal(runs[0].Total + runs[1].Coins - runs[1].Spent, runs[1].Total);
        Assert.Contains("autoplay: 2 runs", result.Stdout);
        Assert.Equal("", result.Stderr);
    }

    [Fact]
    public void A_second_invocation_continues_the_coins_and_levels_of_the_first()
    {
        var first = AutoplayLine.ReadAll(Autoplay(1).Stdout).Single();
        var second = AutoplayLine.ReadAll(Autoplay(1).Stdout).Single();

        Assert.Equal(1, second.Number);
        Assert.Equal(first.Total + second.Coins - second.Spent, second.Total);
        AssertNoLevelWentBack([first, second]);
    }

    [Fact]
    public void A_run_that_cannot_finish_ends_the_autoplay_with_a_clear_message_and_exit_1()
    {
        // From the third run on the game asks for a network; offline, the no-internet panel holds it at the slingshot.
        var result = AppRunner.Run(Arguments(3));

        Assert.Equal(1, result.ExitCode);
        Assert.Equal([1, 2], AutoplayLine.ReadAll(result.Stdout).Select(r => r.Number));
        Assert.Contains("2 of 3 runs played; run 3 did not finish within 300 s of game time", result.Stderr);
        Assert.Contains("no-internet panel", result.Stderr);
        Assert.DoesNotContain("autoplay:", result.Stdout);
    }

    [Fact]
    public void Five_runs_over_three_program_starts_keep_every_coin_and_level()
    {
        // Online (the machine's network), since from the third run on the game asks for one.
        var runs = new[] { 2, 1, 2 }.SelectMany(n => AutoplayLine.ReadAll(Autoplay(n, online: true).Stdout)).ToList();

        Assert.Equal(5, runs.Count);
        for (int i = 1; i < runs.Count; i++)
        {
            var (before, after) = (runs[i - 1], runs[i]);
            Assert.True(after.Coins > 0, $"Run {i + 1} earned nothing: {after}.");
            Assert.Equal(before.Total + after.Coins - after.Spent, after.Total);
        }
        AssertNoLevelWentBack(runs);
    }

    /// <summary>The slingshot and income levels never go back, nor the level of any one plane (each plane has its own).</summary>
    private static void AssertNoLevelWentBack(IReadOnlyList<AutoplayLine> runs)
    {
        var planeLevels = new Dictionary<int, int?>();
        for (int i = 1; i < runs.Count; i++)
        {
            var (before, after) = (runs[i - 1], runs[i]);
            Assert.True(after.Slingshot >= before.Slingshot && after.Income >= before.Income, $"Levels went back between runs {i} and {i + 1}: {before} then {after}.");
        }
        foreach (var run in runs)
        {
            if (planeLevels.TryGetValue(run.Flown, out var earlier)) Assert.True(run.Plane >= earlier, $"Plane {run.Flown}'s level went back to {run.Plane} from {earlier}.");
            planeLevels[run.Flown] = run.Plane;
        }
    }

    private AppRunner.Result Autoplay(int runs, bool online = false)
    {
        var result = AppRunner.Run(online ? Arguments(runs).Where(a => a != "--offline").ToArray() : Arguments(runs));
        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        return result;
    }

    /// <summary>Offline keeps the machine's network out of the runs; the game needs one only from the third run of an install on.</summary>
    private string[] Arguments(int runs) =>
        ["--headless", "--autoplay", runs.ToString(System.Globalization.CultureInfo.InvariantCulture), "--offline", "--seed", "7", "--data-dir", _folder["data"]];
}
