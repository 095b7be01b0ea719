/*
 * Pins OfflineEarnings.CoinsFor, called directly without a scene, for 100 coins an hour, a cap of
 * 24 hours and a factor of 10. Hour n pays about 110 - 10n, so the total peaks at 549, stands
 * still in hour 11 and then shrinks as further hours pay negative amounts.
 */
namespace Skyfling.Game.Tests.OfflineEarning.Rules;

public sealed class HourlyTableTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 100)]
    [InlineData(2, 190)]
    [InlineData(3, 270)]
    [InlineData(4, 340)]
    [InlineData(5, 400)]
    [InlineData(6, 450)]
    [InlineData(7, 489)]
    [InlineData(8, 519)]
    [InlineData(9, 539)]
    [InlineData(10, 549)]
    [InlineData(11, 549)]
    [InlineData(12, 539)]
    [InlineData(15, 449)]
    [InlineData(19, 189)]
    [InlineData(20, 99)]
    public void With_the_defaults_the_hours_away_earn_the_shrinking_table(long hours, int coins)
    {
        Assert.Equal(coins, OfflineEarnings.CoinsFor(hours, 100, 24, 10f));
    }

    /// <summary>
    /// Hour 21 pays about -100 on top of the 99 reached at 20 hours, which takes the total below
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(21)]
    [InlineData(24)]
    [InlineData(30)]
    [InlineData(10_000)]
    public void From_21_hours_the_total_is_negative_and_every_hour_past_24_counts_as_24(long hours)
    {
        int total = OfflineEarnings.CoinsFor(hours, 100, 24, 10f);

        Assert.True(total < 0, $"{hours} h earned {total}");
        if (hours >= 24) Assert.Equal(OfflineEarnings.CoinsFor(24, 100, 24, 10f), total);
    }

    [Fact]
    public void Each_hour_is_truncated_on_its_own_in_single_precision()
    {
        // The seventh hour's 40 comes out as 39.999996 and counts 39.
        Assert.Equal(39, OfflineEarnings.CoinsFor(7, 100, 24, 10f) - OfflineEarnings.CoinsFor(6, 100, 24, 10f));
    }
}
