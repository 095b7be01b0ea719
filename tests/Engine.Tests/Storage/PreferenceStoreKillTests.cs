using System.Globalization;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// Kills a child process that saves in a tight loop (tests/StoreKillProbe) at random moments and
/// checks that what is on disk is always one whole save.
/// </summary>
public sealed class PreferenceStoreKillTests : IDisposable
{
    private const int Rounds = 30;
    private const int SigKillExitCode = 128 + 9;

    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_one_whole_save()
    {
        var random = new Random(20261223);
        var previous = 0;

        for (var round = 0; round < Rounds; round++)
        {
            var firstSaved = RunAndKill(_dir.Path, killAfterMs: random.Next(0, 30));
            Assert.Equal(previous + 1, firstSaved);

            using var log = Log.Capture();
            var store = _dir.Open();
            var counter = store.GetInt("counter");

            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
            Assert.True(counter >= firstSaved, $"round {round}: counter {counter} lost the save of {firstSaved}");
            Assert.Equal(new string('x', counter % 2000) + counter, store.GetString("text"));
            Assert.Equal(counter * 0.5f, store.GetFloat("f"));
            previous = counter;
        }

        Assert.Empty(Directory.GetFiles(_dir.Path, "*.corrupt-*"));
    }

    /// <summary>Runs the probe until it reports its first save, lets it go on a little, kills it.</summary>
    /// <returns>The counter of the probe's first save.</returns>
    private static int RunAndKill(string directory, int killAfterMs)
    {
        using var process = StoreProbe.Start(directory);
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
        Assert.Equal(SigKillExitCode, process.ExitCode);
        return int.Parse(line, CultureInfo.InvariantCulture);
    }
}
