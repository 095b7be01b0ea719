/*
 * Runs the reward screen as its real builder lays it out, rather than the hand-made one of the
 * fixture, and checks its geometry, payouts and button wiring. The constructor loads a "Gameplay"
 * scene, creates an ad front and builds the screen hidden under a canvas. Tests then call Open to
 * choose the panel by session count and Tap to press a button through simulated pointer input. The
 * run is 127 m at an income factor of 1.5, so the unrounded base is 190.5 coins.
 */
using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Rewards.Behavior;

/// <summary>The reward screen as the game lays it out: what the player sees matches what the rules pay, and its buttons are wired.</summary>
public sealed class RewardScreenLayoutTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();
    private readonly EconomyManager _wallet;
    private readonly ScriptedAds _ads;
    /// <summary>
    /// The session count seen by each build of "Gameplay" after the constructor's own load.
    /// </summary>
    private readonly List<int> _reloads = new();
    private Reward _reward = null!;

    public RewardScreenLayoutTests()
    {
        _wallet = DataAsset.Create<EconomyManager>("Wallet");
        var upgrades = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
        upgrades.incomeMultiplier = 1.5f;
        var distance = DataAsset.Create<Int>("distance", d => d.DefaultValue = 127);
        SceneManager.Register("Gameplay", _ => _reloads.Add(PreferenceHandler.SessionCount));
        SceneManager.LoadScene("Gameplay");
        Harness.Step();
        // The first load runs the same builder as a reload, so its entry is dropped after the
        // step; otherwise the reload test would find one entry too many.
        _reloads.Clear();
        _ads = Harness.Create("Ads", go => go.AddComponent<ScriptedAds>()).GetComponent<ScriptedAds>()!;
        Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
            var holder = UIFactory.CreateRect("CoinCounter", go.transform, new Vector2(300f, 90f));
            holder.anchorMin = holder.anchorMax = new Vector2(0.5f, 1f);
            holder.anchoredPosition = new Vector2(0f, -80f);
            UIFactory.CreateImage("CoinIcon", holder, SpriteFactory.coin);
            var counter = UIFactory.CreateText("Coins", holder, "300");
            _reward = RewardScreenBuilder.Build(go.transform, counter, distance, _wallet, upgrades, null);
        });
    }

    private HeadlessHarness Harness => _sandbox.Harness;

    public void Dispose()
    {
        // The ad front's instance is static and would outlive this test, so it is cleared before
        // the sandbox goes.
        MediationHandler.Instance = null;
        _sandbox.Dispose();
    }

    [Fact]
    public void The_screen_waits_hidden_until_the_end_of_the_run()
    {
        Harness.StepSeconds(1f);

        Assert.False(_reward.gameObject.activeSelf);
        // The wallet still holds its starting 300 coins, so nothing is paid while the screen is
        // hidden.
        Assert.Equal(300, _wallet.totalPrice);
    }

    [Fact]
    public void The_pointer_sweeps_the_whole_bar_from_the_top()
    {
        Open(sessionCount: 4);
        Assert.Equal(2f, _reward.rewardMultiplier);

        // The extremes start reversed so that the first frame replaces both.
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 3 * 60; i++)
        {
            Harness.Step();
            float y = _reward.pointer!.anchoredPosition.Y;
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
        }

        // One frame of travel is the most the frames can miss an end by.
        float frameTravel = (Reward.PointerTop - Reward.PointerBottom) / RewardScreenBuilder.PointerSweepSeconds / 60f;
        // Each range allows 0.01 beyond the end for float rounding and one frame's travel short of
        // it, because the pointer may turn between two frames.
        Assert.InRange(lowest, Reward.PointerBottom - 0.01f, Reward.PointerBottom + frameTravel);
        Assert.InRange(highest, Reward.PointerTop - frameTravel, Reward.PointerTop + 0.01f);
    }

    [Fact]
    public void Each_zone_drawn_on_the_bar_pays_its_own_multiplier_and_names_it()
    {
        Open(sessionCount: 4);

        for (int i = 0; i < _reward.rewardValues.Length; i++)
        {
            var highlight = _reward.blenderImages[i];
            // The pointer is put at the centre of the drawn highlight and sampled by hand. No
            // frame runs in between, so the sweep animation cannot move it before it is read.
            _reward.pointer!.anchoredPosition = new Vector2(0f, highlight.rectTransform.anchoredPosition.Y);
            _reward.UpdatePointerReward();

            Assert.Equal(_reward.rewardValues[i], _reward.rewardMultiplier);
            Assert.True(highlight.enabled);
            Assert.Equal(_reward.multiplier!.text, highlight.transform.GetChild(0).GetComponent<Text>()!.text);
        }
    }

    [Fact]
    public void The_zones_tile_the_pointers_sweep_without_gaps()
    {
        // Collects the top and bottom of each zone in the order of the highlights, from the top of
        // the bar down. An edge is the anchored centre plus or minus half the height, which holds
        // only while the zones are anchored and pivoted at their middle.
        var edges = _reward.blenderImages
            .Select(image => image.transform.parent!.Find($"Zone{_reward.blenderImages.IndexOf(image)}")!.GetComponent<Image>()!.rectTransform)
            .Select(zone => (Top: zone.anchoredPosition.Y + zone.sizeDelta.Y / 2f, Bottom: zone.anchoredPosition.Y - zone.sizeDelta.Y / 2f))
            .ToList();

        Assert.Equal(Reward.PointerTop, edges[0].Top, 0.01f);
        // The bottom of each zone must meet the top of the next within 0.01. A gap or an overlap
        // would draw a border that differs from its neighbour's.
        for (int i = 1; i < edges.Count; i++) Assert.Equal(edges[i - 1].Bottom, edges[i].Top, 0.01f);
        Assert.Equal(Reward.PointerBottom, edges[^1].Bottom, 0.01f);
    }

    [Fact]
    public void Tapping_next_on_the_plain_panel_grants_the_base_coins_and_reloads_two_seconds_later()
    {
        Open(sessionCount: 1);

        Tap("NormalReward/NormalPanelButtons/Next");

        // The base of 127 times 1.5 is 190.5, and 190 coins are paid.
        Assert.Equal(300 + 190, _wallet.totalPrice);
        Assert.False(_reward.normalPanelButtons!.activeSelf);
        Harness.StepSeconds(2.1f);
        // The single entry is 2, so the count had risen by one from the 1 the screen was opened
        // with when the scene was built.
        Assert.Equal([2], _reloads);
    }

    [Fact]
    public void Tapping_the_video_buttons_asks_for_the_double_reward_video()
    {
        _ads.Ready = true;
        Open(sessionCount: 4);

        Tap("BlinderReward/BlenderPanelButtons/MultiplyReward");
        _ads.EarnReward();

        Assert.Equal(1, _ads.Shows);
        Assert.Equal(CurrencyPlacement.DoubleReward, _ads.Placement);
        // The first sample gave x2, and 127 times 1.5 times 2 is exactly 381. Doubling the 190
        // already paid as whole coins would give 380, so the fraction must be kept until after the
        // multiplication.
        Assert.Equal(300 + 381, _wallet.totalPrice);
    }

    [Fact]
    public void The_fly_in_pile_rests_hidden_and_bursts_from_the_tapped_button()
    {
        Open(sessionCount: 0);
        var pile = _reward.currencyAnimationHandler!.currencySettingsList[0].pileOfCurrency!.transform;
        Assert.Equal(RewardScreenBuilder.FlyInIcons, pile.childCount);
        Assert.All(Enumerable.Range(0, pile.childCount), i => Assert.Equal(Vector3.Zero, pile.GetChild(i).localScale));

        var next = _reward.transform.Find("NormalReward/NormalPanelButtons/Next")!;
        Tap("NormalReward/NormalPanelButtons/Next");
        // The first icon must have grown to full size within 0.2 s of the tap. The button's group
        // is hidden by then, but its transform still gives the position to compare with.
        Harness.StepSeconds(0.2f);

        Assert.True(Vector3.Distance(next.position, pile.position) < 0.01f);
        Assert.Equal(Vector3.One, pile.GetChild(0).localScale);
    }

    /// <summary>The end of the run activates the screen; runs until its panel is up.</summary>
    private void Open(int sessionCount)
    {
        // The count decides which panel opens, so it is set before the screen is activated.
        PreferenceHandler.SessionCount = sessionCount;
        _reward.gameObject.SetActive(true);
        Harness.Step();
        // The panel comes up 0.1 s after the screen's first frame; 0.15 s passes that with some
        // room and stays well short of the second sample.
        Harness.StepSeconds(0.15f);
    }

    private void Tap(string path)
    {
        var button = (RectTransform)_reward.transform.Find(path)!;
        var centre = button.GetScreenRect().center;
        // Press and release fall in separate frames, so the input system sees each one. The second
        // step lets the click run before the caller checks its effect.
        Harness.PointerDown(centre);
        Harness.Step();
        Harness.PointerUp();
        Harness.Step();
    }
}
