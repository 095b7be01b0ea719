/// <summary>The game's currencies; the wallet only ever holds <see cref="Coins"/>.</summary>
public enum CurrencyType
{
    Coins = 0,
    Gems = 1,
}
