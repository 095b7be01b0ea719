/*
 * Steps the end-of-run sequence frame by frame and checks when each part appears, what a record
 * adds and when the distance is frozen. Most tests begin with StartSequenceAfterRun, which stores
 * a best distance, builds the rig, counts a run of 30 whole metres and only then shows the
 * speedometer, whose handler starts the sequence. From there the tests step on and read the
 * widgets, the flag, the counters and the journal. The stored best must be in place before the rig
 * is built, because it is loaded at that point.
 */
namespace Skyfling.Game.Tests.Distance.Behavior;

/// <summary>
/// The end-of-run sequence from its first frame: flag, record celebration on a best distance,
/// income banner, coins, reward screen, with its fixed timings.
/// </summary>
public sealed class EndOfRunSequenceTests : IDisposable
{
    private const float Frame = 0.02f;
    private const float RunLength = 30.5f;

    private readonly RunEndRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A record pushes both moments back by 1.5 s. At 0.02 s a frame, 2.3 s and 5.3 s are frames
    /// 115 and 265, and 3.8 s and 6.8 s are frames 190 and 340.
    /// </summary>
    [Theory]
    [InlineData(1000, 2.3f, 5.3f)]
    [InlineData(0, 3.8f, 6.8f)]
    public void The_coins_and_the_reward_screen_come_at_fixed_times_later_on_a_record(int storedBest, float coinsAt, float rewardAt)
    {
        StartSequenceAfterRun(storedBest);
        // -1 means not seen yet, so only the first frame on which each object is active gets
        // recorded.
        int coinsFrame = -1, rewardFrame = -1;

        for (int frame = 1; frame <= 500 && rewardFrame < 0; frame++)
        {
            _rig.Harness.Step();
            if (coinsFrame < 0 && _rig.UI.gainCoins!.gameObject.activeSelf) coinsFrame = frame;
            if (_rig.Reward.activeSelf) rewardFrame = frame;
        }

        Assert.Equal(Frames(coinsAt), coinsFrame);
        Assert.Equal(Frames(rewardAt), rewardFrame);
    }

    [Fact]
    public void Without_a_record_the_flag_is_planted_the_banner_and_coins_show_and_the_camera_is_told_once()
    {
        StartSequenceAfterRun(storedBest: 1000);

        Assert.False(_rig.UI.boosterButton!.activeSelf);
        Assert.True(_rig.FlagPole.activeSelf);
        // The rig builds the flag's stand turned 40 degrees about up, so an identity rotation
        // shows that the sequence straightened it. With the stand at the origin, the pole's local
        // position can then be compared with the world point flagPos.
        Assert.Equal(Quaternion.Identity, _rig.FlagPole.transform.parent!.rotation);
        Assert.Equal(_rig.Flag.flagPos, _rig.FlagPole.transform.localPosition);
        Assert.Equal(RunEndRig.FloorTop, _rig.Flag.flagPos.Y, 3);
        _rig.Harness.StepSeconds(5.3f);

        Assert.True(_rig.Reward.activeSelf);
        Assert.Equal(["FlagPoleSpawn", "scan", "success"], _rig.Journal.Sounds);
        Assert.Equal(1, _rig.Journal.Count("event showReward"));
        Assert.Equal(0, _rig.Journal.Count("event planeIsGrounded"));
        Assert.False(_rig.UI.newRecord!.activeSelf);
        Assert.False(_rig.Confetti.activeSelf);
        Assert.True(_rig.UI.engImageMultiplierSection!.activeSelf);
        Assert.True(_rig.UI.coinsAnim!.activeSelf);
        Assert.Equal(new Vector3(0f, 735f, 0f), _rig.UI.distanceText!.transform.localPosition);
    }

    [Fact]
    public void A_record_is_celebrated_at_the_flag_and_moves_the_best_distance_marker_two_seconds_in()
    {
        StartSequenceAfterRun(storedBest: 0);

        // Stops at 1.98 s, one frame short, so that the next single step pins the event to the 2 s
        // mark.
        _rig.Harness.StepSeconds(2f - Frame);
        Assert.Equal(0, _rig.Journal.Count("event planeIsGrounded"));
        _rig.Harness.Step();
        Assert.Equal(1, _rig.Journal.Count("event planeIsGrounded"));
        _rig.Harness.StepSeconds(5f);

        Assert.True(_rig.Reward.activeSelf);
        Assert.Equal(["Victory1", "FlagPoleSpawn", "scan", "success"], _rig.Journal.Sounds);
        Assert.Equal(2, _rig.Journal.Count("event showReward"));
        Assert.True(_rig.UI.newRecord!.activeSelf);
        Assert.True(_rig.Confetti.activeSelf);
        Assert.Equal(_rig.Flag.flagPos, _rig.Confetti.transform.position);
        Assert.Equal(30, _rig.Distance.Value);
    }

    /// <summary>
    /// The tracker raises a passed best while the run is still being counted, so a stored 0 has
    /// already become 30 when the sequence starts. It then equals the run just as a stored 30 does;
    /// without the equal case no record could be celebrated.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void Reaching_the_best_distance_exactly_counts_as_a_record(int storedBest, bool celebrated)
    {
        StartSequenceAfterRun(storedBest);

        _rig.Harness.StepSeconds(7f);

        Assert.Equal(celebrated, _rig.UI.newRecord!.activeSelf);
        Assert.Equal(celebrated, _rig.Journal.Sounds.Contains("Victory1"));
    }

    [Fact]
    public void A_plane_still_moving_keeps_counting_until_the_coins_freeze_the_distance()
    {
        _rig.Build();
        _rig.Harness.Step();
        _rig.Launch(new Vector3(0f, 0f, 20f));
        PlaneController.isPlaneCrashed = true;
        Assert.True(_rig.StepUntilSequenceStarts());

        // 200 frames are 4 s, enough for the 3.8 s that the coins take on a record.
        Assert.True(_rig.Harness.StepUntil(() => _rig.UI.gainCoins!.gameObject.activeSelf, maxFrames: 200));
        int frozen = _rig.Distance.Value;
        Assert.Equal(_rig.CurrentDistance.Value, frozen);
        Assert.True(frozen > 140, $"Only {frozen} m were counted in over 7 s at 20 m/s.");
        _rig.Harness.StepSeconds(1f);

        Assert.Equal(frozen, _rig.Distance.Value);
        // One second at 20 m/s adds about 20 m; 19 leaves a metre for rounding down.
        Assert.True(_rig.CurrentDistance.Value >= frozen + 19, $"Counting stopped at {_rig.CurrentDistance.Value} m.");
    }

    /// <summary>
    /// Rounds because a float quotient a hair under 115 would be cut to 114 by the cast alone.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);

    /// <summary>A run of 30.5 m that has come to rest; the sequence starts on the first frame the speedometer is up.</summary>
    private void StartSequenceAfterRun(int storedBest)
    {
        Prefs.SetInt(RunEndRig.BestDistanceKey, storedBest);
        _rig.Build();
        _rig.Harness.Step();
        // The speedometer stays hidden here, since a plane at rest would start the sequence before
        // the run had been counted.
        _rig.Launch(Vector3.Zero, showMeter: false);
        _rig.Plane.transform.position = _rig.Plane.transform.position with { Z = RunLength };
        _rig.Harness.Step();
        Assert.Equal(30, _rig.CurrentDistance.Value);
        _rig.ShowMeter();
        Assert.True(_rig.StepUntilSequenceStarts(maxSeconds: 0.1f));
    }
}
