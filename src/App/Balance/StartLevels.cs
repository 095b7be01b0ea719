using System.Globalization;

namespace Skyfling.App.Balance;

/// <summary>
/// <c>--levels S,P</c>: before the first run, the slingshot and the current plane are raised to
/// levels <see cref="Slingshot"/> and <see cref="Plane"/> through the menu's own upgrade buttons,
/// each price granted first, so the values are exactly what a player who bought them has.
/// </summary>
public sealed class StartLevels(int slingshot, int plane)
{
    private bool _applied;

    public int Slingshot { get; } = slingshot;

    public int Plane { get; } = plane;

    /// <summary>"S,P", each a whole number from 1; null when the text is not that.</summary>
    public static StartLevels? Parse(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 2) return null;
        bool ok = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int s)
            & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int p);
        return ok && s >= 1 && p >= 1 ? new StartLevels(s, p) : null;
    }

    /// <summary>The loop's between-frames hook: raises the levels once the first menu takes taps.</summary>
    public void BeforeFrame()
    {
        // The buttons get their powerups in their own start, which may come after the menu shows.
        if (_applied || !MainMenuCheck.IsPlayable() || UpgradeShop.Find() is not { priceManager: { } wallet, slingshot: not null } shop) return;
        _applied = true;
        Raise(shop.slingshot, Slingshot, shop.OnSlingshotClicked, wallet, CurrencyPlacement.LaunchpadUpgrade);
        if (PlaneManager.instance is { IsDestroyed: false } planes)
            Raise(planes.PlanePowerUp, Plane, shop.PlaneUpgradeClicked, wallet, CurrencyPlacement.PlaneUpgrade);
    }

    private static void Raise(Powerup? powerup, int level, Action press, EconomyManager wallet, CurrencyPlacement placement)
    {
        while (powerup != null && powerup.CurrentLevel < level)
        {
            int before = powerup.CurrentLevel;
            wallet.AddPrice(powerup.GetUpgradeCost(), placement, 0f);
            press();
            if (powerup.CurrentLevel == before)
            {
                Log.Warning($"--levels: the \"{powerup.PowerupName}\" upgrade stopped at level {before}.");
                return;
            }
        }
    }
}
