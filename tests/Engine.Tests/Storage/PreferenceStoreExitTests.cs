using System.Globalization;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// Saves are written by a background thread, which a process abandons at exit: a program that
/// saves and ends normally, without a Flush, must still leave its last save on disk.
/// </summary>
public sealed class PreferenceStoreExitTests : IDisposable
{
    private const int Rounds = 50;

    private readonly StoreDirectory _dir = new();
    private readonly StoreDirectory _held = new();

    public void Dispose()
    {
        _dir.Dispose();
        _held.Dispose();
    }

    [Fact]
    public void Saves_still_queued_when_the_program_ends_reach_the_disk()
    {
        using var process = StoreProbe.Start(_dir.Path, "--exit-after", Rounds.ToString(CultureInfo.InvariantCulture), _held.Path);
        var line = process.StandardOutput.ReadLine();
        if (line != "saved")
        {
            process.WaitForExit();
            Assert.Fail($"The probe did not save (exit {process.ExitCode}): {line} {process.StandardError.ReadToEnd()}");
        }

        // The probe can only end once its writer is past the pipe, unless it abandons the writer;
        // then the drain would wait for it forever, so it is ended from this side.
        var drain = new Thread(() => WriterHold.Drain(_held.TempPath));
        drain.Start();
        process.WaitForExit();
        while (drain.IsAlive)
        {
            WriterHold.Abandon(_held.TempPath);
            Thread.Yield();
        }

        Assert.Equal(0, process.ExitCode);
        var store = _dir.Open();
        Assert.Equal(Rounds, store.GetInt("counter"));
        Assert.Equal(new string('x', Rounds) + Rounds, store.GetString("text"));
    }
}
