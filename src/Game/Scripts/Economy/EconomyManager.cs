using System.Globalization;

/// <summary>
/// The coin wallet: one data asset shared by everything that earns or spends coins. Every change
/// is saved and flushed at once under "TotalPrice", reported to analytics as a resource event
/// tagged with its placement, and announced through <see cref="GameEvents.OnCoinsShow"/> so the
/// counter can count to the new total. Main thread only; the report and the handlers run inside
/// the call.
/// </summary>
public sealed class EconomyManager : DataAsset
{
    private const string ItemId = "Coins";

    /// <summary>The coin balance; a fresh install starts at 300. Never taken below 0 by <see cref="DeductPrice"/>.</summary>
    public int totalPrice;

    public bool HasEnoughPrice(int cost) => totalPrice >= cost;

    /// <summary>Spends <paramref name="cost"/> coins on <paramref name="placement"/>; more than the balance is refused with a warning, changing and reporting nothing.</summary>
    public void DeductPrice(int cost, CurrencyPlacement placement)
    {
        if (totalPrice < cost)
        {
            Log.Warning("Not enough price available to deduct.");
            return;
        }
        totalPrice -= cost;
        GAHandler.LogResourceEvent(ResourceFlowType.Sink, CurrencyName, cost, placement.ToString(), ItemId);
        SavePrice(1f);
    }

    /// <summary>
    /// Grants <paramref name="amount"/> coins, rounded to the nearest integer with halves to the even
    /// neighbour, from <paramref name="placement"/>. The counter counts to the new total over
    /// <paramref name="duration"/> seconds. A negative amount is not refused. The balance stops at
    /// the largest 32-bit value instead of wrapping round to a negative one.
    /// </summary>
    public void AddPrice(float amount, CurrencyPlacement placement, float duration)
    {
        int rounded = Mathf.RoundToInt(amount);
        totalPrice = (int)Math.Clamp((long)totalPrice + rounded, int.MinValue, int.MaxValue);
        GAHandler.LogResourceEvent(ResourceFlowType.Source, CurrencyName, rounded, placement.ToString(), ItemId);
        SavePrice(duration);
    }

    protected override void OnEnable() => LoadPrice();

    private static string CurrencyName => CurrencyType.Coins.ToString();

    private void SavePrice(float duration)
    {
        PreferenceHandler.SaveTotalPrice(totalPrice);
        GameEvents.OnCoinsShow(totalPrice.ToString(CultureInfo.InvariantCulture), duration);
    }

    private void LoadPrice() => totalPrice = PreferenceHandler.LoadTotalPrice();
}
