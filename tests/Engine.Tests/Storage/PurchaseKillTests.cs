using System.Globalization;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// Kills tests/StoreKillProbe while it plays the game's purchases and reward grants, and checks
/// that no kill ever leaves half of one on disk: coins plus the coins spent on levels always
/// equal the start's 300 plus 1000 per counted run, and never drop below the previous good state.
/// </summary>
public sealed class PurchaseKillTests : IDisposable
{
    private const int Rounds = 30;
    private const int Grant = 1000;
    private const int SigKillExitCode = 128 + 9;

    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("purchase")]
    [InlineData("grant")]
    public void A_kill_between_the_two_halves_of_a_purchase_or_grant_leaves_the_state_before_it(string fault)
    {
        for (var start = 1; start <= 3; start++)
        {
            using var process = StoreProbe.Start(_dir.Path, "--purchases", fault);
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            var before = Read();
            process.WaitForExit();
            Assert.True(process.ExitCode == SigKillExitCode, $"the probe exited {process.ExitCode}: {process.StandardError.ReadToEnd()}");

            var after = Read();
            Assert.Equal(before, after);
            Assert.Equal(start, after.Sessions);
            AssertWhole(after);
        }
    }

    [Fact]
    public void Over_many_kills_coins_plus_coins_spent_on_levels_never_drop_below_the_previous_good_state()
    {
        var random = new Random(20261231);
        var previous = Read();
        var levelsBought = 0;

        for (var round = 0; round < Rounds; round++)
        {
            var counted = RunAndKill(killAfterMs: random.Next(0, 30));
            var state = Read();

            AssertWhole(state);
            Assert.True(state.Sessions >= counted, $"round {round}: {state} lost the flushed run {counted}");
            Assert.True(state.Worth >= previous.Worth, $"round {round}: {state} is worth less than {previous}");
            levelsBought = Math.Max(levelsBought, state.Level - 1);
            previous = state;
        }

        Assert.True(levelsBought > 0, "no purchase reached the disk; the rounds test only grants");
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.corrupt-*"));
    }

    /// <summary>Coins and levels agree with the counted runs: nothing was taken without its level, nothing granted without its count.</summary>
    private static void AssertWhole(State state) =>
        Assert.True(state.Worth == 300 + (long)Grant * state.Sessions, $"half a purchase or grant on disk: {state}");

    private State Read()
    {
        if (!File.Exists(_dir.PrefsPath)) return new State(300, 1, 0);
        var values = _dir.ReadFile();
        int Get(string key, int absent) => values.TryGet(key, out var v) ? v.Int : absent;
        return new State(Get("TotalPrice", 300), Get("Income_Level", 1), Get("SessionCount", 0));
    }

    private int RunAndKill(int killAfterMs)
    {
        using var process = StoreProbe.Start(_dir.Path, "--purchases");
        var line = process.StandardOutput.ReadLine();
        if (line is null)
        {
            process.WaitForExit();
            Assert.Fail($"The probe stopped before saving (exit {process.ExitCode}): {process.StandardError.ReadToEnd()}");
        }
        // Only picks the moment of the kill; no assertion depends on how long anything took.
        Thread.Sleep(killAfterMs);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return int.Parse(line, CultureInfo.InvariantCulture);
    }

    private sealed record State(int Coins, int Level, int Sessions)
    {
        /// <summary>Coins plus what the levels above 1 cost: 100 × 1.25^(level − 1) each, in single precision, halves to even.</summary>
        public long Worth => Coins + Enumerable.Range(1, Level - 1).Sum(l => (long)MathF.Round(MathF.Pow(1.25f, l - 1) * 100f, MidpointRounding.ToEven));
    }
}
