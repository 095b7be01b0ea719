/*
 * Pins down the numbers a PowerupMeta derives from its current level, namely the upgrade price and
 * the stage, along with how that level is stored and which definitions carry a slingshot table.
 * The price and stage tests set currentLevel directly; the reload test goes through Upgrade, which
 * saves it.
 */
namespace Skyfling.Game.Tests.PowerUps.Rules;

public sealed class PriceTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();
    private readonly PowerupMeta _meta = DataAsset.Create<PowerupMeta>("Slingshot", m => m.powerupName = "Slingshot");

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// The expected price is 100 × 1.25^(level - 1), rounded to the nearest whole number. Level 8
    /// gives 476.84, so 477. Level 0 is one step below the start: 100 / 1.25 = 80.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 125)]
    [InlineData(3, 156)] // 156.25: no tie, down
    [InlineData(4, 195)]
    [InlineData(5, 244)]
    [InlineData(6, 305)]
    [InlineData(7, 381)]
    [InlineData(8, 477)]
    [InlineData(9, 596)]
    [InlineData(10, 745)]
    [InlineData(15, 2274)]
    [InlineData(20, 6939)]
    [InlineData(0, 80)]
    public void The_price_of_the_next_level_grows_by_a_quarter_per_level_from_100(int level, int price)
    {
        _meta.currentLevel = level;

        Assert.Equal(price, _meta.GetUpgradeCost());
    }

    [Fact]
    public void Level_76_is_the_last_price_that_fits_a_32_bit_integer()
    {
        _meta.currentLevel = 76;

        int price = _meta.GetUpgradeCost();

        // The upper bound leaves out int.MaxValue, so a price that had already saturated would
        // fail. The true value is about 1.85 billion; another quarter on top passes 2,147,483,647.
        Assert.InRange(price, 1_800_000_000, int.MaxValue - 1);
        Assert.Equal(Math.Round(100.0 * Math.Pow(1.25, 75)), price, 1e-6 * price);
    }

    /// <summary>
    /// Level 500 is beyond single precision and int.MaxValue overflows even a double to infinity,
    /// so the cap must hold for those as well as for level 77, just over the limit.
    /// </summary>
    [Theory]
    [InlineData(77)]
    [InlineData(78)]
    [InlineData(500)]
    [InlineData(int.MaxValue)]
    public void From_level_77_on_the_price_saturates_at_the_largest_32_bit_integer(int level)
    {
        _meta.currentLevel = level;

        Assert.Equal(int.MaxValue, _meta.GetUpgradeCost());
    }

    [Fact]
    public void A_fresh_install_starts_at_level_1_and_a_saved_level_is_read_back_when_the_definition_loads()
    {
        Assert.Equal(1, _meta.currentLevel);

        _meta.Upgrade();
        _meta.Upgrade();
        _sandbox.KillAndRestart();
        // Needs the same powerupName, because the saved level is looked up under
        // "Slingshot_Level".
        var reloaded = DataAsset.Create<PowerupMeta>("Slingshot", m => m.powerupName = "Slingshot");

        Assert.Equal(3, reloaded.currentLevel);
        Assert.Equal(3, Prefs.GetInt("Slingshot_Level"));
    }

    /// <summary>
    /// The results fit (level - 1) / 3 + 1 held between 1 and 7: level 18 gives 6, level 19 gives
    /// 7, level 90 is cut to 7 and level -2 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(-2, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(18, 6)]
    [InlineData(19, 7)]
    [InlineData(90, 7)]
    public void The_stage_is_the_band_of_three_levels_from_1_to_7(int level, int stage)
    {
        _meta.currentLevel = level;

        Assert.Equal(stage, _meta.FindCurrentStage());
    }

    [Fact]
    public void Only_the_slingshot_definition_has_a_slingshot_table()
    {
        var table = DataAsset.Create<PlaneRewardsMeta>("t", t => t.rewardsMeta = [new RewardsMeta()]);
        var slingshot = DataAsset.Create<SlingShotRewards>("s", s => s.slingshotRewardsMeta = table);

        Assert.Same(table, slingshot.GetSlingshotRewardsMeta());
        // Definitions without a slingshot table answer with an empty one instead of null, so
        // callers can walk its entries without a check.
        Assert.Empty(_meta.GetSlingshotRewardsMeta().rewardsMeta);
        Assert.Empty(DataAsset.Create<PlaneUpgrade>("p").GetSlingshotRewardsMeta().rewardsMeta);
    }
}
