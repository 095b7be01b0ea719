/*
 * Covers two independent pieces of the end of a run on one RunEndRig. The first test flies the
 * plane towards a GameEnd trigger and checks whether the reward object is switched on. The banner
 * tests set an income level or multiplier, build an EndImageMultiplier through the Banner helper
 * and read back its picture or text.
 */
namespace Skyfling.Game.Tests.Distance.Behavior;

/// <summary>The trigger at the end of the track, and the income banner of the end of a run.</summary>
public sealed class TrackEndAndBannerTests : IDisposable
{
    private readonly RunEndRig _rig = new RunEndRig().Build();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(GameLayers.Plane, true, true)]
    [InlineData(Layers.Default, true, false)]
    [InlineData(GameLayers.Plane, false, false)]
    public void Only_the_plane_with_its_tracker_goes_straight_to_the_reward_at_the_end_of_the_track(int layer, bool keepsTracker, bool rewarded)
    {
        _rig.Plane.layer = layer;
        if (!keepsTracker) EngineObject.DestroyImmediate(_rig.Tracker);
        var reward = new GameObject("Reward");
        reward.SetActive(false);
        _rig.Harness.Create("GameEnd", go =>
        {
            go.transform.position = new Vector3(0f, 5f, 40f);
            var volume = go.AddComponent<BoxCollider>();
            volume.size = new Vector3(20f, 20f, 2f);
            volume.isTrigger = true;
            go.AddComponent<GameEnd>().reward = reward;
        });
        _rig.Harness.Step();
        // From z = 0 at 30 m/s, two seconds cover about 60 m, enough to pass through the trigger
        // at z = 40. The speedometer stays inactive, so the reward cannot come from its end-of-run
        // sequence.
        _rig.Launch(new Vector3(0f, 0f, 30f), showMeter: false);

        _rig.Harness.StepSeconds(2f);

        Assert.Equal(rewarded, reward.activeSelf);
        Assert.Equal(rewarded, _rig.Distance.Value > 0);
        Assert.False(_rig.Meter.isPanelShowed);
    }

    /// <summary>
    /// The rows fit (level - 1) / 3 in whole numbers, capped at the last picture: 19 gives 6, 22
    /// would give 7 and stays at 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 1)]
    [InlineData(19, 6)]
    [InlineData(22, 6)]
    [InlineData(40, 6)]
    public void The_banner_shows_the_coin_picture_of_the_income_stage(int incomeLevel, int picture)
    {
        var pictures = Enumerable.Range(0, 7).Select(i => new Sprite($"Stage{i}", new Texture($"Stage{i}", 4, 4))).ToList();
        var income = DataAsset.Create<PowerupMeta>("Income");
        income.currentLevel = incomeLevel;

        var banner = Banner(pictures, income);

        Assert.Same(pictures[picture], banner.coinImage!.sprite);
    }

    [Theory]
    [InlineData(1f, "x1")]
    [InlineData(1.5f, "x1.5")]
    [InlineData(2.25f, "x2.25")]
    public void The_banner_reads_the_income_multiplier(float multiplier, string text)
    {
        _rig.Upgrades.incomeMultiplier = multiplier;

        var banner = Banner([], DataAsset.Create<PowerupMeta>("Income"));

        Assert.Equal(text, banner.incomeMultiplierText!.text);
    }

    /// <summary>
    /// No frame is stepped here, so the banner must fill its picture and text before Create
    /// returns. Set the level and multiplier before calling.
    /// </summary>
    private EndImageMultiplier Banner(List<Sprite> pictures, PowerupMeta income)
    {
        EndImageMultiplier banner = null!;
        _rig.Harness.Create("Banner", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            banner = go.AddComponent<EndImageMultiplier>();
            banner.stageIncomeImages = pictures;
            banner.powerupMetaIncome = income;
            banner.currentValues = _rig.Upgrades;
            banner.coinImage = UIFactory.CreateImage("Coin", go.transform);
            banner.incomeMultiplierText = UIFactory.CreateText("Multiplier", go.transform, "");
        });
        return banner;
    }
}
