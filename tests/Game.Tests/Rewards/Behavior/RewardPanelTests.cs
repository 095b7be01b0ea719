/*
 * Drives the hand-built reward screen frame by frame and checks panel choice, timing, ad
 * preloading and the fallbacks for absent parts. The session count is set before the screen is
 * shown, because both the panel and the preload depend on it. ShowPanel runs past the 0.1 s delay;
 * the timing test uses Show instead, to look at the frames before it.
 */
namespace Skyfling.Game.Tests.Rewards.Behavior;

/// <summary>Which panel the screen shows, when, and what it asks of the game and the ad front on the way.</summary>
public sealed class RewardPanelTests : IDisposable
{
    private readonly RewardFixture _fixture = new(incomeMultiplier: 1f, distance: 50);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void The_first_four_runs_get_the_plain_panel_and_later_runs_the_pointer_panel(int sessionCount, bool pointerPanel)
    {
        _fixture.SessionCount = sessionCount;
        var reward = _fixture.ShowPanel();

        Assert.Equal(!pointerPanel, reward.normalReward!.activeSelf);
        Assert.Equal(pointerPanel, reward.blinderReward!.activeSelf);
        Assert.Equal(pointerPanel, reward.pointerMoving);
    }

    [Fact]
    public void Both_panels_stay_hidden_for_the_first_tenth_of_a_second_then_the_coins_and_the_phase_change_come_together()
    {
        // Both panels are switched on beforehand, so finding them inactive after one frame proves
        // that the screen hides them itself.
        var reward = _fixture.Show(r =>
        {
            r.normalReward!.SetActive(true);
            r.blinderReward!.SetActive(true);
        });
        int ended = 0;
        void OnEnd() => ended++;
        // The event is static, so the handler must come off in the finally block, or it would stay
        // subscribed after this test.
        GameEvents.onGameplayCompleted += OnEnd;
        try
        {
            _fixture.Harness.Step();
            Assert.False(reward.normalReward!.activeSelf);
            Assert.False(reward.blinderReward!.activeSelf);

            // One frame plus 0.05 s is still inside the 0.1 s wait; the next 0.1 s passes its end.
            _fixture.Harness.StepSeconds(0.05f);
            Assert.Equal("", reward.coinsText!.text);
            Assert.Equal(GameState.MainMenu, _fixture.GameManager.currentState);

            _fixture.Harness.StepSeconds(0.1f);
            Assert.Equal("50", reward.coinsText.text);
            Assert.True(reward.normalReward.activeSelf);
            Assert.Equal(GameState.WinLose, _fixture.GameManager.currentState);
            Assert.Equal(1, ended);
        }
        finally
        {
            GameEvents.onGameplayCompleted -= OnEnd;
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(6, 1)]
    public void A_video_is_preloaded_on_activation_only_from_the_third_run_on(int sessionCount, int loads)
    {
        _fixture.SessionCount = sessionCount;

        _fixture.ShowPanel();

        Assert.Equal(loads, _fixture.Ads.Loads);
    }

    [Fact]
    public void Without_an_ad_front_the_screen_still_shows_and_grants()
    {
        _fixture.SessionCount = 3;
        _fixture.Ads.gameObject.SetActive(false);
        // Both the object and the static instance are taken away, so the screen finds no front to
        // ask.
        MediationHandler.Instance = null;
        var reward = _fixture.ShowPanel();

        reward.DoubleRewardSimple();
        reward.Next(_fixture.NextButton);

        // 300 + 50: the double grants nothing without a front, and Next still pays the base coins
        // once.
        Assert.Equal(350, _fixture.Wallet.totalPrice);
    }

    [Fact]
    public void Without_a_pointer_the_bar_pays_its_bottom_zone_and_stops()
    {
        _fixture.SessionCount = 5;
        Reward bare = null!;
        // This Reward has none of its references set, neither pointer nor wallet, so the fixture's
        // wallet must stay at 300.
        _fixture.Harness.Create("BareReward", go => bare = go.AddComponent<Reward>());

        _fixture.Harness.Step();
        _fixture.Harness.StepSeconds(1.5f);

        // Without a pointer the bar pays its bottom zone, which stops sampling.
        Assert.Equal(1.1f, bare.rewardMultiplier);
        Assert.False(bare.pointerMoving);
        Assert.Equal(300, _fixture.Wallet.totalPrice);
    }
}
