/*
 * Pins the rounding of coins for the base grant, the video double and any other multiplier. Each
 * case builds its own fixture from income and metres, calls the grant and compares the wallet,
 * which starts at 300, with the texts on the screen. Many cases land on an exact half, where
 * rounding order and precision change the result.
 */
namespace Skyfling.Game.Tests.Rewards.Rules;

/// <summary>Coins are income multiplier × metres in single precision, rounded to the nearest whole coin with halves to even.</summary>
public sealed class RewardCoinsTests
{
    [Theory]
    [InlineData(1.5f, 3, 4)]
    [InlineData(1.5f, 5, 8)]
    [InlineData(1.5f, 127, 190)]
    [InlineData(1f, 0, 0)]
    [InlineData(1f, 345, 345)]
    [InlineData(2.25f, 2, 4)]
    public void The_screen_shows_and_next_grants_the_base_coins(float income, int metres, int expected)
    {
        // 1.5 × 3 = 4.5 goes down to 4 and 1.5 × 5 = 7.5 goes up to 8, since a half goes to the
        // even neighbour.
        using var fixture = new RewardFixture(income, metres);
        var reward = fixture.ShowPanel();

        Assert.Equal(expected.ToString(), reward.coinsText!.text);
        Assert.Equal(expected.ToString(), reward.gainCoins!.text);
        Assert.Equal(expected.ToString(), reward.totalGainCoins!.text);

        reward.Next(fixture.NextButton);

        Assert.Equal(300 + expected, fixture.Wallet.totalPrice);
    }

    [Theory]
    [InlineData(1.5f, 3, 9)]
    [InlineData(1.5f, 5, 15)]
    [InlineData(1.5f, 127, 381)]
    [InlineData(1f, 0, 0)]
    public void The_video_double_is_twice_the_unrounded_coins_rounded_once(float income, int metres, int expected)
    {
        using var fixture = new RewardFixture(income, metres);
        var reward = fixture.ShowPanel();
        fixture.Ads.Ready = true;

        // The request must come first, because it stores the callback that EarnReward runs. With 3
        // metres, 2 × 4.5 gives 9, where doubling the rounded 4 would give 8.
        reward.DoubleRewardSimple();
        fixture.Ads.EarnReward();

        Assert.Equal(300 + expected, fixture.Wallet.totalPrice);
        Assert.Equal(expected.ToString(), reward.totalGainCoins!.text);
        Assert.Equal(CurrencyPlacement.DoubleReward, fixture.Ads.Placement);
    }

    [Theory]
    [InlineData(1f, 5, 1.1f, 6)]
    [InlineData(1f, 15, 1.1f, 16)] // 16.5 in single precision (16.50000036 in double)
    [InlineData(1f, 35, 1.1f, 38)]
    [InlineData(1.5f, 127, 1.8f, 343)]
    [InlineData(1.5f, 127, 1.2f, 229)]
    [InlineData(2f, 10, 2f, 40)]
    public void Granted_coins_round_the_single_precision_product(float income, int metres, float multiplier, int expected)
    {
        using var fixture = new RewardFixture(income, metres);
        var reward = fixture.ShowPanel();

        // Grants directly, without a video. 15 × 1.1 is exactly 16.5 in single precision and gives
        // 16; in double precision it would lie just above the half and give 17.
        reward.CalculateAndAddReward(multiplier, CurrencyPlacement.DoubleReward);

        Assert.Equal(expected, reward.GrantedCoins(multiplier));
        Assert.Equal(300 + expected, fixture.Wallet.totalPrice);
        Assert.Equal(expected.ToString(), reward.totalGainCoins!.text);
    }
}
