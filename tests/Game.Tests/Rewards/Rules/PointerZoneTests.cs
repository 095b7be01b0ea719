/*
 * Checks how a pointer height becomes a multiplier, a coin figure, a label and a lit highlight.
 * The constructor opens the pointer panel, and the tests then sample by hand through the fixture
 * or call the closest-value search directly. No test steps the clock afterwards, so no timed
 * sample interferes.
 */
namespace Skyfling.Game.Tests.Rewards.Rules;

/// <summary>
/// The pointer's height maps linearly onto the multipliers (1.1 at −220, 2 at 250, unclamped) and
/// the closest multiplier is paid: x2 above about 197.8, x1.8 down to about −11.1, x1.2 down to
/// about −193.9, x1.1 below.
/// </summary>
public sealed class PointerZoneTests : IDisposable
{
    private readonly RewardFixture _fixture = new(incomeMultiplier: 1f, distance: 100);

    public PointerZoneTests()
    {
        _fixture.SessionCount = 4;
        _fixture.ShowPanel();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The rows sit close on both sides of each border. For example, 198 maps to 1.1 + 418 / 470 *
    /// 0.9, about 1.9004, and pays x2, while 197.5 maps to about 1.8995 and pays x1.8. The rows at
    /// 400 and -500 lie beyond the scale and pay the nearest end.
    /// </summary>
    [Theory]
    [InlineData(400f, 2f, 0)]
    [InlineData(250f, 2f, 0)]
    [InlineData(198f, 2f, 0)]
    [InlineData(197.5f, 1.8f, 1)]
    [InlineData(0f, 1.8f, 1)]
    [InlineData(-11f, 1.8f, 1)]
    [InlineData(-11.5f, 1.2f, 2)]
    [InlineData(-193.5f, 1.2f, 2)]
    [InlineData(-194.5f, 1.1f, 3)]
    [InlineData(-220f, 1.1f, 3)]
    [InlineData(-500f, 1.1f, 3)]
    public void A_sample_pays_the_zone_under_the_pointer_and_lights_only_its_highlight(float pointerY, float expected, int zone)
    {
        _fixture.Sample(pointerY);

        var reward = _fixture.Reward;
        Assert.Equal(expected, reward.rewardMultiplier);
        Assert.Equal("x" + expected.ToString(System.Globalization.CultureInfo.InvariantCulture), reward.multiplier!.text);
        // The expected figure comes from the screen's own payout method, so the text must agree
        // with what would be paid.
        Assert.Equal(reward.GrantedCoins(expected).ToString(), reward.coinsText!.text);
        for (int i = 0; i < 4; i++) Assert.Equal(i == zone, reward.blenderImages[i].enabled);
    }

    [Fact]
    public void The_coin_figure_follows_the_sample_from_the_base_coins()
    {
        // A height of 100 maps to about 1.71, so x1.8 of the 100 base coins shows 180. The two
        // gain texts stay at the base.
        _fixture.Sample(100f);

        Assert.Equal("180", _fixture.Reward.coinsText!.text);
        Assert.Equal("100", _fixture.Reward.gainCoins!.text);
        Assert.Equal("100", _fixture.Reward.totalGainCoins!.text);
    }

    /// <summary>
    /// The second and third rows hold the same two values in opposite order, so only their order
    /// decides the tie. A later value must be strictly closer to win.
    /// </summary>
    [Theory]
    [InlineData(1.5f, new[] { 2f, 1.8f, 1.2f, 1.1f }, 1.8f)] // exactly midway between x1.8 and x1.2
    [InlineData(1.5f, new[] { 1f, 2f }, 1f)]
    [InlineData(1.5f, new[] { 2f, 1f }, 2f)]
    [InlineData(1.6f, new[] { 1f, 2f }, 2f)]
    [InlineData(-3f, new[] { 2f, 1.8f, 1.2f, 1.1f }, 1.1f)]
    [InlineData(7f, new[] { 1.1f }, 1.1f)]
    public void The_closest_value_wins_and_an_exact_tie_goes_to_the_earlier_one(float value, float[] values, float expected)
    {
        Assert.Equal(expected, _fixture.Reward.GetClosestValue(value, values));
    }

    [Fact]
    public void No_values_to_choose_from_is_refused_with_a_reason()
    {
        var error = Assert.Throws<ArgumentException>(() => _fixture.Reward.GetClosestValue(1f, []));

        Assert.Contains("no multiplier", error.Message);
    }

    [Fact]
    public void The_labels_of_the_highlights_name_their_multipliers()
    {
        // The fixture creates these labels empty, so the names found here were written by the
        // screen, in the order of its multipliers.
        var labels = _fixture.Reward.blenderImages.Select(image => image.transform.GetChild(0).GetComponent<Text>()!.text);

        Assert.Equal(["x2", "x1.8", "x1.2", "x1.1"], labels);
    }
}
