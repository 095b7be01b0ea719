/*
 * Checks the exact, ordered analytics log left by ending a run, pressing a button and letting game
 * time pass. The fixture empties the log once its scene is up, so entries start with the screen
 * itself. Tests about the video clear it again after the panel opens.
 */
namespace Skyfling.Game.Tests.Rewards.Behavior;

/// <summary>What the reward screen reports: the screen, the choice, the coins and the onboarding steps of the first runs.</summary>
public sealed class RewardAnalyticsTests : IDisposable
{
    /// <summary>
    /// 1.5 × 127 is 190.5 coins, a half: the base grant rounds to the even 190, while the double is
    /// 2 × 190.5 = 381, not 380.
    /// </summary>
    private readonly RewardFixture _fixture = new(incomeMultiplier: 1.5f, distance: 127);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Showing_then_taking_next_reports_the_screen_the_run_the_coins_and_the_collection()
    {
        _fixture.SessionCount = 2;
        var reward = _fixture.ShowPanel();
        reward.Next(_fixture.NextButton);
        _fixture.Harness.StepSeconds(2.1f);

        Assert.Equal(
        [
            "design|RewardScreen:Show",
            "design|OnBoarding:Level:2:LevelComplete",
            "progression|Complete|SessionCount|2",
            "design|RewardScreen:NextClicked",
            "resource|Source|Coins|190|LevelReward|Coins",
            "design|OnBoarding:Level:2:RewardCollected",
        ], _fixture.Analytics.Events);
    }

    [Fact]
    public void A_watched_video_reports_the_click_the_reward_and_the_doubled_coins()
    {
        _fixture.SessionCount = 6;
        _fixture.Ads.Ready = true;
        var reward = _fixture.ShowPanel();
        // Drops the entries from showing the panel, so the list below holds only what the video
        // causes.
        _fixture.Analytics.Events.Clear();

        reward.DoubleRewardSimple();
        _fixture.Ads.EarnReward();
        _fixture.Harness.StepSeconds(2.6f);

        Assert.Equal(
        [
            "design|RewardScreen:DoubleReward:Clicked",
            "design|RewardScreen:DoubleReward:RewardGranted",
            "resource|Source|Coins|381|DoubleReward|Coins",
        ], _fixture.Analytics.Events);
    }

    [Fact]
    public void A_video_that_is_not_ready_reports_the_click_and_that_none_was_loaded()
    {
        // Ready is left at its default of false, which makes the ad front refuse the video.
        _fixture.SessionCount = 6;
        var reward = _fixture.ShowPanel();
        _fixture.Analytics.Events.Clear();

        reward.DoubleRewardBlender();

        Assert.Equal(["RewardScreen:DoubleReward:Clicked", "RewardScreen:DoubleReward:AdNotLoaded"], _fixture.Analytics.DesignEvents);
    }
}
