/*
 * Checks which ramps and ramp triggers are active for a given slingshot level, both when the track
 * is created and when an upgrade is bought while it stands. The tests share a PowerupRig with
 * enough coins for the upgrades, and Ramps() builds a track wired to that rig's slingshot.
 */
using Skyfling.Game.Tests.PowerUps;

namespace Skyfling.Game.Tests.Boosters;

public sealed class RampTests : IDisposable
{
    private readonly PowerupRig _rig = new(coins: 100_000);

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(24, true)]
    public void The_large_ramp_and_its_trigger_take_over_from_slingshot_level_4_and_the_small_ramp_always_stands(int slingshotLevel, bool large)
    {
        _rig.Slingshot.currentLevel = slingshotLevel;

        var ramps = Ramps();

        Assert.Equal((true, large, !large, large), (ramps.rampSmall!.activeSelf, ramps.rampLarge!.activeSelf, ramps.rampTriggerSmall!.activeSelf, ramps.rampTriggerLarge!.activeSelf));
    }

    [Fact]
    public void The_slingshot_upgrade_to_level_4_swaps_the_ramp_at_once()
    {
        var system = _rig.CreateSystem();
        var ramps = Ramps();
        // Two clicks bring the slingshot to level 3, the last one with the small trigger, so the
        // next click is the one that crosses the limit.
        for (int level = 2; level <= 3; level++) system.OnSlingshotClicked();
        Assert.False(ramps.rampLarge!.activeSelf);

        system.OnSlingshotClicked();

        Assert.Equal((true, false), (ramps.rampLarge.activeSelf, ramps.rampTriggerSmall!.activeSelf));
    }

    /// <summary>
    /// The first test reads the ramps right after this call without stepping a frame, so the
    /// slingshot level has to be set beforehand.
    /// </summary>
    private RampsHandling Ramps() => _rig.Harness.Create("Track", go =>
    {
        var ramps = go.AddComponent<RampsHandling>();
        ramps.slingShotRewards = _rig.Slingshot;
        ramps.rampSmall = new GameObject("RampSmall", go.transform);
        ramps.rampLarge = new GameObject("RampLarge", go.transform);
        ramps.rampTriggerSmall = new GameObject("RampTriggerSmall", go.transform);
        ramps.rampTriggerLarge = new GameObject("RampTriggerLarge", go.transform);
    }).GetComponent<RampsHandling>()!;
}
