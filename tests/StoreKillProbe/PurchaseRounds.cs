namespace Skyfling.StoreKillProbe;

/// <summary>
/// The game's purchases and reward grants on a real store: each round either buys the next
/// income level with <see cref="UpgradeManager.PerformCurrencyUpgrade"/> (coins, level and the
/// upgrade values) or grants <see cref="Grant"/> coins with their run count
/// (<see cref="RunCount.GrantAndCount"/>). On disk, at every moment, coins plus the coins spent
/// on levels must equal 300 + <see cref="Grant"/> × SessionCount.
/// </summary>
internal static class PurchaseRounds
{
    public const int Grant = 1000;
    private const int SigKill = 9;

    /// <param name="fault">Null: rounds until killed, the first one flushed and its SessionCount printed.
    /// "purchase" or "grant": one flushed grant, "ready", then that operation, killed from inside it
    /// right after its first save was asked for (and waited for, were it not held back).</param>
    public static int Run(string directory, string? fault)
    {
        if (fault is not (null or "purchase" or "grant"))
        {
            Console.Error.WriteLine($"unknown fault point {fault}");
            return 2;
        }
        Log.ConsoleEnabled = false;
        Prefs.Use(PreferenceStore.Open(directory, () => DateTime.UtcNow));
        var wallet = DataAsset.Create<EconomyManager>("Wallet");
        var values = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
        var meta = DataAsset.Create<PowerupMeta>("Income", m =>
        {
            m.powerupName = "Income";
            m.placement = CurrencyPlacement.IncomeUpgrade;
            m.reward = values;
        });
        var powerup = new UpgradeIncomeMultiplier(meta);
        var upgrades = new UpgradeManager();

        GrantRun(wallet);
        Prefs.Flush();
        Console.WriteLine(fault == null ? PreferenceHandler.SessionCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "ready");
        Console.Out.Flush();

        if (fault != null)
        {
            // Inside the operation: the wallet announces its new balance between the coins and the rest.
            GameEvents.onCoinsShow += (_, _) =>
            {
                Prefs.Flush();
                Native.kill(Environment.ProcessId, SigKill);
            };
            if (fault == "grant" || !wallet.HasEnoughPrice(meta.GetUpgradeCost())) GrantRun(wallet);
            else Buy(upgrades, powerup, wallet);
            Console.Error.WriteLine("the fault point was not reached");
            return 1;
        }

        for (var round = 0; ; round++)
        {
            if (round % 2 == 0 && wallet.HasEnoughPrice(meta.GetUpgradeCost())) Buy(upgrades, powerup, wallet);
            else GrantRun(wallet);
        }
    }

    private static void Buy(UpgradeManager upgrades, Powerup powerup, EconomyManager wallet) =>
        upgrades.PerformCurrencyUpgrade(powerup, wallet, null, null, Vector3.Zero, Vector3.Zero, null, powerup.GetUpgradeCost());

    private static void GrantRun(EconomyManager wallet) =>
        RunCount.GrantAndCount(() => wallet.AddPrice(Grant, CurrencyPlacement.LevelReward, 2f));
}
