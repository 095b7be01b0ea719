/*
 * Moves the plane by hand, one step per position, and checks how the tracker turns its travel into
 * whole metres, a stored best and a coin preview. Tests build the rig themselves, because a stored
 * best must be written to the preferences before Build loads it. They then step once, launch the
 * plane with zero velocity so that only the assigned positions move it, and read the shared
 * distance values and the text.
 */
using BaseArchitecture.Variables;

namespace Skyfling.Game.Tests.Distance.Rules;

/// <summary>Metres along the track from the launch, whole metres rounded down, and the best distance kept.</summary>
public sealed class DistanceCountingTests : IDisposable
{
    private readonly RunEndRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>The first counted frame measures from where the plane rested before its first frame, so the pull-back is in the run.</summary>
    [Fact]
    public void Nothing_counts_before_the_launch_and_from_it_the_distance_is_measured_from_the_resting_place()
    {
        _rig.Build();
        _rig.Harness.Step();
        MoveTo(z: 40f);
        Assert.Equal(0, _rig.CurrentDistance.Value);
        Assert.False(_rig.UI.distanceText!.gameObject.activeSelf);

        _rig.Launch(Vector3.Zero);
        MoveTo(z: 52.5f);

        Assert.True(_rig.UI.distanceText.gameObject.activeSelf);
        // 52 and not 12: the 40 m moved before the launch are included, because the first counted
        // frame measures from z = 0.
        Assert.Equal(52, _rig.CurrentDistance.Value);
        Assert.Equal("52 M", _rig.UI.distanceText.text);
    }

    /// <summary>
    /// Travel adds up as absolute steps along z: 10 forward and 10 back make 20, although the plane
    /// ends where it began. The fraction is dropped, so 127.9 gives 127 and 0.99 gives 0.
    /// </summary>
    public static TheoryData<Vector3[], int> Journeys => new()
    {
        { [new(0f, 5f, 10f), new(0f, 5f, 20f), new(0f, 5f, 30f)], 30 },
        // Backward motion counts too.
        { [new(0f, 5f, 10f), new(0f, 5f, 0f)], 20 },
        // Only motion along the track counts.
        { [new(15f, 5f, 0f), new(15f, 40f, 0f), new(-15f, 2f, 0f)], 0 },
        { [new(0f, 5f, 127.9f)], 127 },
        { [new(0f, 5f, 0.99f)], 0 },
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void The_distance_is_the_travel_along_z_in_whole_metres_rounded_down(Vector3[] positions, int metres)
    {
        _rig.Build();
        _rig.Harness.Step();
        _rig.Launch(Vector3.Zero);

        foreach (var position in positions)
        {
            _rig.Plane.transform.position = position;
            // One step per position, since the tracker would otherwise miss the turning points and
            // see only the last place.
            _rig.Harness.Step();
        }

        Assert.Equal(metres, _rig.CurrentDistance.Value);
        Assert.Equal($"{metres} M", _rig.UI.distanceText!.text);
    }

    [Fact]
    public void Passing_the_best_distance_stores_it_with_the_ground_height_under_the_plane_and_both_survive_a_restart()
    {
        Prefs.SetInt(RunEndRig.BestDistanceKey, 20);
        _rig.Build();
        _rig.Harness.Step();
        _rig.Launch(Vector3.Zero);

        // One metre short of the stored 20, so the best must not move yet.
        MoveTo(z: 19f);
        Assert.Equal(20, _rig.BestDistance.Value);
        MoveTo(z: 25.4f);

        Assert.Equal(25, _rig.BestDistance.Value);
        Assert.Equal(RunEndRig.FloorTop, _rig.BestFlagHeight.Value, 3);

        _rig.Sandbox.KillAndRestart();
        // Fresh assets with the same keys have to read the store, so the values cannot come from
        // the objects used during the run.
        Assert.Equal(25, DataAsset.Create<DBInt>("DistanceDB", v => v.Key = RunEndRig.BestDistanceKey).Value);
        Assert.Equal(RunEndRig.FloorTop, DataAsset.Create<DBFloat>("FlagYPosp", v => v.Key = RunEndRig.BestFlagHeightKey).Value, 3);
    }

    [Fact]
    public void A_shorter_run_leaves_the_best_distance_and_its_height_alone()
    {
        Prefs.SetInt(RunEndRig.BestDistanceKey, 100);
        Prefs.SetFloat(RunEndRig.BestFlagHeightKey, 7f);
        _rig.Build();
        _rig.Harness.Step();
        _rig.Launch(Vector3.Zero);

        MoveTo(z: 60f);

        Assert.Equal(100, _rig.BestDistance.Value);
        Assert.Equal(7f, _rig.BestFlagHeight.Value);
    }

    /// <summary>
    /// The metres are cut before the multiplier is applied: 127 x 1.5 = 190.5 shows as 190, whereas
    /// 127.9 x 1.5 = 191.85 would show as 191.
    /// </summary>
    [Theory]
    [InlineData(127.9f, 1.5f, 127, "190")]
    [InlineData(250.6f, 1f, 250, "250")]
    public void The_run_is_frozen_to_whole_metres_and_the_coin_preview_rounds_down(float travelled, float multiplier, int distance, string preview)
    {
        _rig.Build();
        _rig.Upgrades.incomeMultiplier = multiplier;
        _rig.Harness.Step();
        _rig.Launch(Vector3.Zero);
        MoveTo(z: travelled);

        // Called directly, long before the end-of-run sequence would reach its coins.
        _rig.Tracker.AddEconomy(0f);

        Assert.Equal(distance, _rig.Distance.Value);
        Assert.Equal(preview, _rig.UI.gainCoins!.text);
        Assert.True(_rig.UI.gainCoins.gameObject.activeSelf);
        Assert.False(_rig.UI.distanceText!.gameObject.activeSelf);
    }

    private void MoveTo(float z)
    {
        var position = _rig.Plane.transform.position;
        _rig.Plane.transform.position = new Vector3(position.X, position.Y, z);
        _rig.Harness.Step();
    }
}
