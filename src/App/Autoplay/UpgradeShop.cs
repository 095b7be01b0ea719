namespace Skyfling.App.Autoplay;

/// <summary>
/// The bot's shopping between runs, through the main menu's three upgrade buttons
/// (<see cref="PowerupUpgradeSystem"/>): it presses the cheapest button whose price the coins
/// cover until none is covered. A button is pressed only when the coins cover it, so the bot
/// never takes the rewarded-video path.
/// </summary>
public static class UpgradeShop
{
    /// <summary>The menu's upgrade buttons, once the game scene has them; null when this scene has none.</summary>
    public static PowerupUpgradeSystem? Find() => EngineObject.FindObjectOfType<PowerupUpgradeSystem>();

    /// <returns>The coins spent.</returns>
    public static int BuyAffordable(PowerupUpgradeSystem shop)
    {
        if (shop.priceManager is not { } wallet) return 0;
        int before = wallet.totalPrice;
        while (Cheapest(shop, wallet.totalPrice) is var (powerup, press))
        {
            int level = powerup.CurrentLevel;
            press();
            if (powerup.CurrentLevel == level)
            {
                // A button that takes the press but not the coins would loop for ever.
                Log.Warning($"The \"{powerup.PowerupName}\" upgrade did not level up when bought; the bot stops shopping.");
                break;
            }
        }
        return before - wallet.totalPrice;
    }

    public static UpgradeLevels Levels(PowerupUpgradeSystem? shop) =>
        new(shop?.slingshot?.CurrentLevel, CurrentPlane?.CurrentLevel, shop?.incomeMultiplier?.CurrentLevel);

    private static Powerup? CurrentPlane => PlaneManager.instance is { IsDestroyed: false } planes ? planes.PlanePowerUp : null;

    private static (Powerup Powerup, Action Press)? Cheapest(PowerupUpgradeSystem shop, int coins)
    {
        (Powerup, Action)? best = null;
        int bestCost = int.MaxValue;
        Consider(shop.slingshot, shop.OnSlingshotClicked);
        Consider(CurrentPlane, shop.PlaneUpgradeClicked);
        Consider(shop.incomeMultiplier, shop.OnIncomeMultiplierClicked);
        return best;

        void Consider(Powerup? powerup, Action press)
        {
            if (powerup == null) return;
            int cost = powerup.GetUpgradeCost();
            if (cost > coins || cost >= bestCost) return;
            best = (powerup, press);
            bestCost = cost;
        }
    }
}
