/*
 * Checks two things placed in the world: the point where the flag will stand, found under the
 * plane on each step, and the marker of the best distance. The flag test moves the plane over the
 * floor, over water and over nothing, with one step after each move. The marker tests use the
 * Marker helper, which sets the stored values before it creates the component, and then raise the
 * plane-is-grounded event to make the marker read them again.
 */
using BaseArchitecture.Variables;

namespace Skyfling.Game.Tests.Distance.Behavior;

/// <summary>The ground point under the plane for the flag, and the best-distance marker in the world.</summary>
public sealed class LandingMarkerTests : IDisposable
{
    private readonly RunEndRig _rig = new RunEndRig().Build();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_flag_point_is_the_ground_under_the_plane_raised_over_water_and_kept_where_nothing_is_below()
    {
        _rig.Harness.Create("Water", go =>
        {
            // The volume is 2 high and centred on y = 0, so its surface lies at 1. The floor spans
            // x from -20 to 20 and does not reach this far.
            go.layer = Layers.Water;
            go.transform.position = new Vector3(100f, 0f, 0f);
            var volume = go.AddComponent<BoxCollider>();
            volume.size = new Vector3(10f, 2f, 10f);
            volume.isTrigger = true;
        });

        _rig.Harness.Step();
        Assert.Equal(new Vector3(0f, RunEndRig.FloorTop, 0f), Round(_rig.Flag.flagPos));
        Assert.Equal(RunEndRig.FloorTop, _rig.FlagYPosTemp.Value, 3);

        _rig.Plane.transform.position = new Vector3(100f, 5f, 0f);
        _rig.Harness.Step();
        // The water surface at 1 plus a lift of 4 gives 5.
        Assert.Equal(new Vector3(100f, 1f + 4f, 0f), Round(_rig.Flag.flagPos));
        Assert.Equal(5f, _rig.FlagYPosTemp.Value, 3);

        _rig.Plane.transform.position = new Vector3(300f, 5f, 0f);
        _rig.Harness.Step();
        // With nothing below at x = 300 the whole earlier point stays, x = 100 included, not just
        // its height.
        Assert.Equal(new Vector3(100f, 5f, 0f), Round(_rig.Flag.flagPos));
        Assert.Equal(5f, _rig.FlagYPosTemp.Value, 3);
    }

    [Fact]
    public void The_marker_stays_hidden_while_there_is_no_best_distance()
    {
        var (marker, effect) = Marker(bestDistance: 0, groundHeight: 3f);

        // Tries both ways of placing the marker, the direct call and the event; with a best of 0
        // neither may show or move it.
        marker.SetThePositionOfParticle();
        PlaneTriggerHandler.InvokePlaneIsGrounded();

        Assert.False(effect.activeSelf);
        Assert.Equal(new Vector3(4f, 0f, 0f), effect.transform.localPosition);
    }

    [Fact]
    public void The_marker_stands_past_the_best_distance_below_its_ground_and_moves_on_a_new_best()
    {
        var (_, effect) = Marker(bestDistance: 120, groundHeight: 3f);

        Assert.True(effect.activeSelf);
        // The effect keeps its own x of 4, stands 10 below the stored ground height (3 - 10 = -7)
        // and 3 past the best distance (120 + 3 = 123).
        Assert.Equal(new Vector3(4f, 3f - 10f, 123f), effect.transform.localPosition);

        _rig.BestDistance.SetValue(200);
        _rig.BestFlagHeight.SetValue(6f);
        PlaneTriggerHandler.InvokePlaneIsGrounded();

        Assert.Equal(new Vector3(4f, 6f - 10f, 203f), effect.transform.localPosition);
    }

    [Fact]
    public void An_inactive_marker_no_longer_follows_new_bests()
    {
        var (marker, effect) = Marker(bestDistance: 120, groundHeight: 3f);
        marker.gameObject.SetActive(false);

        _rig.BestDistance.SetValue(200);
        PlaneTriggerHandler.InvokePlaneIsGrounded();

        // Had the marker still been listening, z would now be 203.
        Assert.Equal(123f, effect.transform.localPosition.Z);
    }

    /// <summary>
    /// The effect starts inactive at x = 4, so a test can tell whether the marker switched it on
    /// and which coordinates it changed.
    /// </summary>
    private (LastDistance Marker, GameObject Effect) Marker(int bestDistance, float groundHeight)
    {
        _rig.BestDistance.SetValue(bestDistance);
        _rig.BestFlagHeight.SetValue(groundHeight);
        GameObject effect = null!;
        LastDistance marker = null!;
        _rig.Harness.Create("BestDistanceMarker", go =>
        {
            effect = new GameObject("MarkerEffect", go.transform);
            effect.transform.localPosition = new Vector3(4f, 0f, 0f);
            effect.SetActive(false);
            marker = go.AddComponent<LastDistance>();
            marker.particle = effect;
            marker.Distance = _rig.BestDistance;
            marker.flagYPos = _rig.BestFlagHeight;
        });
        return (marker, effect);
    }

    /// <summary>
    /// Vector equality is exact, so tiny float errors in the ground point are rounded away first.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
