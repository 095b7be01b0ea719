/*
 * Checks what the speedometer shows and on which conditions its handler starts the end-of-run
 * sequence, seen through isPanelShowed. The constructor steps one frame so that each launch comes
 * after the scene's first frame. Launch then sets the velocity and shows the meter, and the body
 * keeps that velocity because the rig has no gravity.
 */
namespace Skyfling.Game.Tests.Distance.Rules;

/// <summary>The speedometer's read-out, and when it starts the end of the run: at 1 km/h or less, or 5 s after the plane went down.</summary>
public sealed class EndOfRunTriggerTests : IDisposable
{
    private readonly RunEndRig _rig = new RunEndRig().Build();

    public EndOfRunTriggerTests() => _rig.Harness.Step();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The text drops the fraction but the needle does not: 20.5 m/s is 73.8 km/h, and 120 - 240 x
    /// 73.8 / 280 = 56.74 degrees. At 360 km/h the needle stays at its end of -120.
    /// </summary>
    [Theory]
    [InlineData(20.5f, "73\nKM/H", 56.74f)]
    [InlineData(50f, "180\nKM/H", -34.29f)]
    [InlineData(100f, "360\nKM/H", -120f)]
    public void The_speed_shows_in_whole_km_per_h_and_the_needle_sweeps_to_its_top_angle_at_280(float metresPerSecond, string text, float needleAngle)
    {
        _rig.Launch(new Vector3(0f, 0f, metresPerSecond));

        _rig.Harness.Step();

        Assert.Equal(text, _rig.KmhText.text);
        // Compares rotations, not Euler angles, since -120 and 240 degrees are the same needle
        // position.
        float off = Quaternion.Angle(Quaternion.Euler(0f, 0f, needleAngle), _rig.Needle.localRotation);
        Assert.True(off < 0.05f, $"The needle is {off} degrees off {needleAngle}.");
    }

    /// <summary>
    /// The limit lies between the last two rows: 0.25 m/s is 0.9 km/h and 0.3 m/s is 1.08 km/h.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.3f, false)]
    public void A_plane_at_1_km_per_h_or_less_ends_the_run_at_once(float metresPerSecond, bool startsAtOnce)
    {
        _rig.Launch(new Vector3(0f, 0f, metresPerSecond));

        _rig.Harness.Step();
        Assert.Equal(startsAtOnce, _rig.Meter.isPanelShowed);
        _rig.Harness.StepSeconds(2f);

        Assert.Equal(startsAtOnce, _rig.Meter.isPanelShowed);
    }

    [Fact]
    public void A_plane_that_went_down_still_moving_ends_the_run_5_seconds_later()
    {
        _rig.Launch(new Vector3(0f, 0f, 20f));
        _rig.Harness.StepSeconds(1f);
        Assert.False(_rig.Meter.isPanelShowed);

        PlaneController.isPlaneCrashed = true;
        // 4.9 s and then 5.1 s after the crash, on either side of the 5 s limit.
        _rig.Harness.StepSeconds(4.9f);
        Assert.False(_rig.Meter.isPanelShowed);
        _rig.Harness.StepSeconds(0.2f);

        Assert.True(_rig.Meter.isPanelShowed);
    }

    [Fact]
    public void The_sequence_runs_once_however_long_the_plane_rests()
    {
        _rig.Launch(Vector3.Zero);

        // More than twice the length of the sequence, so a second start would add a second scan
        // and success.
        _rig.Harness.StepSeconds(15f);

        Assert.Equal(1, _rig.Journal.Count("sound scan"));
        Assert.Equal(1, _rig.Journal.Count("sound success"));
    }

    [Fact]
    public void An_inactive_plane_shows_nothing_and_ends_nothing()
    {
        _rig.Launch(Vector3.Zero);
        // The meter itself stays active, and a resting plane would otherwise end the run on the
        // first step.
        _rig.Plane.SetActive(false);

        _rig.Harness.StepSeconds(1f);

        Assert.False(_rig.Meter.isPanelShowed);
        Assert.Equal("", _rig.KmhText.text);
    }
}
