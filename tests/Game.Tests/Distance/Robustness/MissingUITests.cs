/*
 * Plays a 42.7 m record run to its end on a rig without a UI manager, reading the counters, sounds
 * and flag pole because the rig's Reward cannot be reached there.
 */
namespace Skyfling.Game.Tests.Distance.Robustness;

/// <summary>Without a UI manager the run is still counted, frozen and closed with its sounds.</summary>
public sealed class MissingUITests : IDisposable
{
    private readonly RunEndRig _rig = new RunEndRig().Build(withUI: false);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_end_of_run_sequence_plays_through_and_freezes_the_distance()
    {
        _rig.Harness.Step();
        _rig.Launch(Vector3.Zero, showMeter: false);
        _rig.Plane.transform.position = _rig.Plane.transform.position with { Z = 42.7f };
        _rig.Harness.Step();
        _rig.ShowMeter();

        // Outlasts the 6.8 s that the sequence takes on a record.
        _rig.Harness.StepSeconds(7f);

        Assert.Equal(42, _rig.Distance.Value);
        Assert.Equal(["Victory1", "FlagPoleSpawn", "scan", "success"], _rig.Journal.Sounds);
        Assert.True(_rig.FlagPole.activeSelf);
    }
}
