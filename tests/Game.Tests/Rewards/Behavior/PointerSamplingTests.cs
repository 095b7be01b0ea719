/*
 * Checks when the reward screen samples its pointer and what each sample pays. Each test places
 * the pointer, shows the panel through the shared fixture, steps the clock and reads the
 * multiplier and coin text. The fixture returns about 0.05 s after the first sample, so the waits
 * below count from there. With 100 m and an income factor of 1 the base is 100 coins, so a
 * multiplier of 1.8 reads as 180.
 */
namespace Skyfling.Game.Tests.Rewards.Behavior;

/// <summary>The pointer panel samples at once and then every second of game time, and a sample of x1.1 ends sampling for good.</summary>
public sealed class PointerSamplingTests : IDisposable
{
    private readonly RewardFixture _fixture = new(incomeMultiplier: 1f, distance: 100);

    /// <summary>
    /// A count of 4 opens the pointer panel, while 3 opens the plain one. It must be set before the
    /// screen is shown.
    /// </summary>
    public PointerSamplingTests() => _fixture.SessionCount = 4;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_first_sample_is_taken_when_the_panel_shows_and_the_next_one_a_second_later()
    {
        _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, 100f));
        Assert.Equal(1.8f, _fixture.Reward.rewardMultiplier);

        // The new height maps to about 1.98, which pays x2, but only once a sample is taken. After
        // 0.8 s about 0.85 s have passed since the first sample, so x1.8 still stands; the next
        // 0.2 s crosses the one-second mark.
        _fixture.SetPointer(240f);
        _fixture.Harness.StepSeconds(0.8f);
        Assert.Equal(1.8f, _fixture.Reward.rewardMultiplier);

        _fixture.Harness.StepSeconds(0.2f);
        Assert.Equal(2f, _fixture.Reward.rewardMultiplier);
        Assert.Equal("200", _fixture.Reward.coinsText!.text);
    }

    [Fact]
    public void Sampling_waits_in_game_time()
    {
        _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, 100f));
        _fixture.SetPointer(240f);

        // At half speed 1.5 s of stepping adds only 0.75 s of game time, about 0.8 s since the
        // first sample. A further 0.6 s adds 0.3 s and brings the total to about 1.1 s, so the
        // second sample falls in that step.
        Time.timeScale = 0.5f;
        _fixture.Harness.StepSeconds(1.5f);
        Assert.Equal(1.8f, _fixture.Reward.rewardMultiplier);

        _fixture.Harness.StepSeconds(0.6f);
        Assert.Equal(2f, _fixture.Reward.rewardMultiplier);
    }

    [Fact]
    public void A_sample_of_x1_1_stops_sampling_for_the_rest_of_the_screen()
    {
        _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, 100f));
        var shake = _fixture.Reward.shake!;
        _fixture.Harness.StepSeconds(0.3f);
        Assert.True(shake.isPlaying);
        Assert.NotEqual(Quaternion.Identity, shake.animatedTransform.rotation);

        // The height -210 maps to about 1.12, which is closest to 1.1, the value that ends
        // sampling.
        _fixture.SetPointer(-210f);
        _fixture.Harness.StepSeconds(1f);
        Assert.Equal(1.1f, _fixture.Reward.rewardMultiplier);
        Assert.False(_fixture.Reward.pointerMoving);
        Assert.False(shake.isPlaying);
        Assert.Equal(Quaternion.Identity, shake.animatedTransform.rotation);
        // What the player sees is what is paid: the pointer stops where the sample was taken.
        Assert.False(_fixture.Reward.pointerAnim!.isPlaying);

        // Five seconds would cover several more samples, and this height would pay x2, so an
        // unchanged 1.1 shows that none was taken.
        _fixture.SetPointer(250f);
        _fixture.Harness.StepSeconds(5f);
        Assert.Equal(1.1f, _fixture.Reward.rewardMultiplier);
        Assert.Equal("110", _fixture.Reward.coinsText!.text);
        Assert.Equal("x1.1", _fixture.Reward.multiplier!.text);
        Assert.True(_fixture.Reward.blenderImages[3].enabled);
    }

    [Fact]
    public void A_pointer_resting_at_the_bottom_stops_at_the_very_first_sample()
    {
        _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, -220f));

        Assert.Equal(1.1f, _fixture.Reward.rewardMultiplier);
        Assert.False(_fixture.Reward.pointerMoving);
    }

    [Fact]
    public void The_video_reward_pays_the_last_sample_before_the_reward_arrives()
    {
        _fixture.Ads.Ready = true;
        _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, 240f));
        _fixture.Reward.DoubleRewardBlender();

        // The video plays on; the pointer goes on being sampled.
        _fixture.SetPointer(-100f);
        _fixture.Harness.StepSeconds(1f);
        // This height would pay x2, but only about 1.55 s have passed since the first sample, so
        // the sample of x1.2 taken at -100 is still the last one when the reward arrives: 100
        // coins times 1.2 gives 120.
        _fixture.SetPointer(240f);
        _fixture.Harness.StepSeconds(0.5f);
        _fixture.Ads.EarnReward();

        Assert.Equal(1.2f, _fixture.Reward.rewardMultiplier);
        Assert.Equal(300 + 120, _fixture.Wallet.totalPrice);
        Assert.Equal("120", _fixture.Reward.totalGainCoins!.text);
        Assert.False(_fixture.Reward.pointerMoving);
        Assert.False(_fixture.Reward.pointerAnim!.isPlaying);
        Assert.False(_fixture.Reward.coinsAnim!.isPlaying);
        Assert.False(_fixture.Reward.shake!.isPlaying);

        // Long enough for another sample at the x2 height, so the multiplier would change if the
        // reward had not ended sampling.
        _fixture.Harness.StepSeconds(1.5f);
        Assert.Equal(1.2f, _fixture.Reward.rewardMultiplier);
    }

    [Fact]
    public void The_plain_panel_never_samples()
    {
        _fixture.SessionCount = 3;
        _fixture.ShowPanel(r => r.pointer!.anchoredPosition = new Vector2(0f, 240f));
        _fixture.Harness.StepSeconds(2f);

        // Zero means that no sample was ever taken, since the lowest value a sample can give here
        // is 1.1.
        Assert.Equal(0f, _fixture.Reward.rewardMultiplier);
        Assert.False(_fixture.Reward.pointerMoving);
        Assert.Equal("100", _fixture.Reward.coinsText!.text);
    }
}
