/*
 * Checks that the reward screen pays exactly once, whichever button or video leads to the grant,
 * and that the scene then reloads with the run counted once. RewardFixture supplies the screen, a
 * wallet holding 300, an ad double and a record of the session count at each reload. A test shows
 * the panel, triggers a grant directly or through Take, and steps past the reload delay. For a
 * video, the grant comes when EarnReward is called, not when the ad is requested.
 */
using Skyfling.Game.Tests.UI;

namespace Skyfling.Game.Tests.Rewards.Behavior;

/// <summary>One grant per screen, however it is taken; then the scene reloads and the run is counted once.</summary>
public sealed class GrantTests : IDisposable
{
    /// <summary>
    /// These two values fix the sums used below: 127 * 1.5 = 190.5 is paid as 190, while the
    /// doubled reward is 381, so doubling happens before the fraction is dropped.
    /// </summary>
    private readonly RewardFixture _fixture = new(incomeMultiplier: 1.5f, distance: 127);
    private readonly SoundRecorder _sounds = new();

    /// <summary>
    /// Tests that do not set their own count start from 5, so they expect 6 at the reload.
    /// </summary>
    public GrantTests() => _fixture.SessionCount = 5;

    public void Dispose()
    {
        _sounds.Dispose();
        _fixture.Dispose();
    }

    /// <summary>
    /// Take handles the two Next values alike; they differ in the session count that the test sets
    /// before showing the panel.
    /// </summary>
    public enum Path
    {
        PlainNext,
        PointerNext,
        PlainDouble,
        PointerVideo,
    }

    [Theory]
    [InlineData(Path.PlainNext, 190, 2f)]
    [InlineData(Path.PointerNext, 190, 2f)]
    [InlineData(Path.PlainDouble, 381, 2.5f)]
    [InlineData(Path.PointerVideo, 381, 2.5f)]
    public void Each_way_grants_once_hides_every_button_and_counts_the_run_once_when_the_scene_reloads(Path path, int granted, float reloadSeconds)
    {
        // Set before the panel is shown. The plain paths go from 2 to 3 and the pointer paths from
        // 5 to 6.
        _fixture.SessionCount = path is Path.PlainNext or Path.PlainDouble ? 2 : 5;
        int sessions = _fixture.SessionCount;
        // Pins the pointer to a known spot; from there the pointer video pays 381, twice the base
        // reward.
        var reward = _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, 250f));

        Take(path);

        Assert.Equal(300 + granted, _fixture.Wallet.totalPrice);
        Assert.True(_fixture.AllButtonsHidden);
        // The grant counts the run in the same save as its coins, so a kill before the reload keeps both.
        Assert.Equal(sessions + 1, _fixture.SessionCount);
        // Stops 0.1 s short of the reload, then passes it by the same margin: 1.9 and 2.1 for
        // Next, 2.4 and 2.6 for the doubled reward.
        _fixture.Harness.StepSeconds(reloadSeconds - 0.1f);
        Assert.Equal(sessions + 1, _fixture.SessionCount);
        Assert.Empty(_fixture.SessionCountsAtReload);

        _fixture.Harness.StepSeconds(0.2f);
        Assert.Equal(sessions + 1, _fixture.SessionCount);
        // One entry, equal to the count saved with the grant, shows that the reload does not count
        // the run a second time.
        Assert.Equal([sessions + 1], _fixture.SessionCountsAtReload);
        Assert.True(reward.IsDestroyed);
    }

    [Fact]
    public void The_next_run_is_built_while_the_screen_shows_and_takes_over_only_after_the_delay()
    {
        var reward = _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, 250f));

        Take(Path.PlainNext);
        _fixture.Harness.Step(3);
        // Three frames after the grant the next run is already built, while the old screen is
        // still alive.
        Assert.Equal(1, _fixture.GameplayBuilds);
        Assert.False(reward.IsDestroyed);
        Assert.Empty(_fixture.SessionCountsAtReload);

        _fixture.Harness.StepSeconds(2.1f);
        Assert.True(reward.IsDestroyed);
        // Still one build after the switch: the run prepared earlier takes over, and no second one
        // is made.
        Assert.Equal(1, _fixture.GameplayBuilds);
        Assert.Single(_fixture.SessionCountsAtReload);
    }

    [Theory]
    [InlineData(Path.PlainNext)]
    [InlineData(Path.PlainDouble)]
    [InlineData(Path.PointerVideo)]
    public void After_a_grant_no_other_way_grants_again(Path first)
    {
        var reward = _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, 250f));
        Take(first);
        int afterFirst = _fixture.Wallet.totalPrice;

        // Calls the other ways in turn, including the one already used, then earns a video reward;
        // the wallet must stay where the first grant left it.
        reward.Next(_fixture.NextButton);
        reward.DoubleRewardAction();
        reward.BlenderRewardAction();
        _fixture.Ads.EarnReward();
        reward.DoubleRewardSimple();
        _fixture.Harness.StepSeconds(3f);

        Assert.Equal(afterFirst, _fixture.Wallet.totalPrice);
        Assert.Equal(6, _fixture.SessionCount);
        Assert.Single(_fixture.SessionCountsAtReload);
    }

    [Fact]
    public void A_video_reward_that_arrives_after_next_is_ignored()
    {
        _fixture.Ads.Ready = true;
        var reward = _fixture.ShowPanel();
        reward.DoubleRewardSimple();
        // The video has been requested but not yet earned, so Next is free to grant and pays the
        // plain 190.
        reward.Next(_fixture.NextButton);

        _fixture.Harness.StepSeconds(0.3f);
        _fixture.Ads.EarnReward();
        _fixture.Harness.StepSeconds(3f);

        Assert.Equal(300 + 190, _fixture.Wallet.totalPrice);
        Assert.Equal([6], _fixture.SessionCountsAtReload);
        // By now the scene has reloaded, and a reward this late must still change nothing.
        _fixture.Ads.EarnReward();
        Assert.Equal(300 + 190, _fixture.Wallet.totalPrice);
    }

    [Fact]
    public void With_no_video_ready_the_player_gets_the_toast_and_a_load_request_and_nothing_else_changes()
    {
        var reward = _fixture.ShowPanel();
        int loadsBefore = _fixture.Ads.Loads;
        int toasts = 0;
        // A named local function gives the subscription and its removal the same handler; the
        // event is static, so it is removed in a finally block.
        void OnToast() => toasts++;
        GameEvents.onNoAdsToastShow += OnToast;
        try
        {
            reward.DoubleRewardSimple();
            // Four seconds is longer than either reload delay, so an unwanted reload would have
            // shown up.
            _fixture.Harness.StepSeconds(4f);
        }
        finally
        {
            GameEvents.onNoAdsToastShow -= OnToast;
        }

        Assert.Equal(1, toasts);
        Assert.Equal(loadsBefore + 1, _fixture.Ads.Loads);
        Assert.Equal(0, _fixture.Ads.Shows);
        Assert.Equal(300, _fixture.Wallet.totalPrice);
        Assert.True(reward.normalPanelButtons!.activeSelf);
        Assert.Empty(_fixture.SessionCountsAtReload);
        Assert.Equal(["TapToPlay"], _sounds.Played);

        // The failed attempt must not use up the single grant: Next still pays.
        reward.Next(_fixture.NextButton);
        Assert.Equal(300 + 190, _fixture.Wallet.totalPrice);
    }

    [Fact]
    public void A_video_that_ends_without_a_reward_leaves_the_screen_as_it_was()
    {
        _fixture.Ads.Ready = true;
        var reward = _fixture.ShowPanel();

        // The ad is shown, but EarnReward is not called, which stands for a video closed early.
        reward.DoubleRewardSimple();
        _fixture.Harness.StepSeconds(4f);

        Assert.Equal(1, _fixture.Ads.Shows);
        Assert.Equal(300, _fixture.Wallet.totalPrice);
        Assert.True(reward.normalPanelButtons!.activeSelf);
        Assert.Empty(_fixture.SessionCountsAtReload);
    }

    [Fact]
    public void Next_taps_and_flies_the_coins_from_its_button_to_the_counter()
    {
        var reward = _fixture.ShowPanel();
        var target = _fixture.Coins.Counter.transform.position;

        reward.Next(_fixture.NextButton);

        Assert.Equal(["TapToPlay", "coins"], _sounds.Played);
        // The pile jumps to the pressed button during the call itself, before any frame.
        Assert.True(Vector3.Distance(_fixture.NextButton.position, _fixture.Coins.Pile.position) < 0.01f);
        _fixture.Harness.StepSeconds(0.75f);
        Assert.True(Vector3.Distance(target, _fixture.Coins.Icon(0).position) < 0.01f);
    }

    [Fact]
    public void A_run_of_no_distance_grants_nothing_and_flies_no_coin()
    {
        // The distance is set before the panel is shown, so the screen is built with a reward of
        // 0.
        _fixture.Distance.SetValue(0);
        var reward = _fixture.ShowPanel();

        reward.Next(_fixture.NextButton);
        _fixture.Harness.StepSeconds(1f);

        Assert.Equal(300, _fixture.Wallet.totalPrice);
        Assert.Equal("0", reward.coinsText!.text);
        Assert.All(Enumerable.Range(0, _fixture.Coins.IconCount), i => Assert.Equal(Vector3.Zero, _fixture.Coins.Icon(i).localScale));
        // Brings the total to 2.1 seconds: a run that pays nothing still counts and reloads on the
        // usual delay.
        _fixture.Harness.StepSeconds(1.1f);
        Assert.Equal([6], _fixture.SessionCountsAtReload);
    }

    /// <summary>
    /// Acts on the fixture's current reward screen, so ShowPanel has to come first.
    /// </summary>
    private void Take(Path path)
    {
        var reward = _fixture.Reward;
        switch (path)
        {
            case Path.PlainNext:
            case Path.PointerNext:
                reward.Next(_fixture.NextButton);
                break;
            case Path.PlainDouble:
                // Ready has to be set before the request; with no video ready the screen only
                // shows a toast and asks for a load.
                _fixture.Ads.Ready = true;
                reward.DoubleRewardSimple();
                _fixture.Ads.EarnReward();
                break;
            case Path.PointerVideo:
                _fixture.Ads.Ready = true;
                reward.DoubleRewardBlender();
                _fixture.Ads.EarnReward();
                break;
        }
    }
}
