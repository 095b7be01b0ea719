/*
 * Exercises the wallet's balance rules, with a new WalletFixture per test that seeds the stored
 * balance before the EconomyManager is created. A test calls AddPrice or DeductPrice, then
 * compares the live balance with the analytics events and onCoinsShow announcements the fixture
 * recorded. Where saving matters, StoredBalanceAfterRestart is called last, because it restarts
 * the preference store under the wallet.
 */
namespace Skyfling.Game.Tests.Economy.Rules;

public sealed class WalletRulesTests
{
    [Fact]
    public void A_fresh_install_holds_300_coins()
    {
        using var f = new WalletFixture();

        Assert.Equal(300, f.Wallet.totalPrice);
        // The comparison is inclusive: a price equal to the balance can be paid, one coin more
        // cannot.
        Assert.True(f.Wallet.HasEnoughPrice(300));
        Assert.False(f.Wallet.HasEnoughPrice(301));
    }

    [Fact]
    public void The_balance_is_read_from_the_store_when_the_asset_loads()
    {
        using var f = new WalletFixture(storedBalance: 1234);

        Assert.Equal(1234, f.Wallet.totalPrice);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 adds 2 and 3.5 adds 4, where rounding halves up
    /// would add 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0.4f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(-1.5f, -2)]
    [InlineData(190.5f, 190)]
    [InlineData(127.49f, 127)]
    public void Granted_amounts_round_halves_to_the_even_neighbour(float amount, int added)
    {
        using var f = new WalletFixture(storedBalance: 1000);

        f.Wallet.AddPrice(amount, CurrencyPlacement.LevelReward, 2f);

        Assert.Equal(1000 + added, f.Wallet.totalPrice);
        // The event carries the rounded amount, not the requested one. A grant that rounds to 0 is
        // still reported and announced, and -1.5 is reported as a Source of -2.
        Assert.Equal([$"resource|Source|Coins|{added}|LevelReward|Coins"], f.Analytics.Events);
        Assert.Equal([((1000 + added).ToString(), 2f)], f.CoinsShown);
    }

    [Fact]
    public void A_grant_is_saved_flushed_reported_and_announced()
    {
        using var f = new WalletFixture();

        f.Wallet.AddPrice(100f, CurrencyPlacement.LevelReward, 2f);

        Assert.Equal(400, f.Wallet.totalPrice);
        Assert.Equal(["resource|Source|Coins|100|LevelReward|Coins"], f.Analytics.Events);
        Assert.Equal([("400", 2f)], f.CoinsShown);
        Assert.Equal(400, f.StoredBalanceAfterRestart());
    }

    /// <summary>
    /// The first row spends the whole balance, which is allowed and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 0)]
    [InlineData(300, 156, 144)]
    [InlineData(300, 0, 300)]
    public void Spending_what_the_balance_covers_is_saved_reported_and_announced_over_a_second(int balance, int cost, int left)
    {
        using var f = new WalletFixture(storedBalance: balance);

        f.Wallet.DeductPrice(cost, CurrencyPlacement.PlaneUpgrade);

        Assert.Equal(left, f.Wallet.totalPrice);
        Assert.Equal([$"resource|Sink|Coins|{cost}|PlaneUpgrade|Coins"], f.Analytics.Events);
        Assert.Equal([(left.ToString(), 1f)], f.CoinsShown);
        Assert.Equal(left, f.StoredBalanceAfterRestart());
    }

    [Theory]
    [InlineData(300, 301)]
    [InlineData(0, 1)]
    [InlineData(477, 100_000)]
    public void Spending_more_than_the_balance_is_refused_and_changes_nothing(int balance, int cost)
    {
        using var f = new WalletFixture(storedBalance: balance);
        // The fixture only sets the balance, and a refused purchase is not relied on to save.
        // Without this flush the restart would lose the seeded value and the last check would read
        // -1.
        Prefs.Save();

        f.Wallet.DeductPrice(cost, CurrencyPlacement.LaunchpadUpgrade);

        Assert.Equal(balance, f.Wallet.totalPrice);
        Assert.Contains((LogLevel.Warning, "Not enough price available to deduct."), f.Sandbox.Harness.Log.Entries);
        Assert.Empty(f.Analytics.Events);
        Assert.Empty(f.CoinsShown);
        Assert.Equal(balance, f.StoredBalanceAfterRestart());
    }

    [Fact]
    public void Every_placement_labels_the_event_by_its_name()
    {
        using var f = new WalletFixture();

        f.Wallet.AddPrice(10f, CurrencyPlacement.OfflineReward, 1f);
        f.Wallet.DeductPrice(5, CurrencyPlacement.IncomeUpgrade);

        Assert.Equal(["resource|Source|Coins|10|OfflineReward|Coins", "resource|Sink|Coins|5|IncomeUpgrade|Coins"], f.Analytics.Events);
    }

    [Fact]
    public void A_grant_that_would_pass_the_largest_balance_stops_there_instead_of_turning_negative()
    {
        // Five below the limit, a grant of 10 would overflow by 5 in plain int arithmetic.
        using var f = new WalletFixture(storedBalance: int.MaxValue - 5);

        f.Wallet.AddPrice(10f, CurrencyPlacement.LevelReward, 2f);

        Assert.Equal(int.MaxValue, f.Wallet.totalPrice);
    }
}
