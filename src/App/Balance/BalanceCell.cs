namespace Skyfling.App.Balance;

/// <summary>The bot's runs at one slingshot and plane level, one per seed.</summary>
public sealed record BalanceCell(int Slingshot, int Plane, IReadOnlyList<int> Distances, IReadOnlyList<int> Coins)
{
    public double MeanDistance => Distances.Count == 0 ? 0 : Distances.Average();

    public double MeanCoins => Coins.Count == 0 ? 0 : Coins.Average();
}
