/// <summary>One animated currency display: the coin pile that flies, and where it starts and lands. Filled and read by the fly-in.</summary>
public sealed class CurrencySettings
{
    public CurrencyType currencyType;

    /// <summary>Parent whose children are the coin images that fly.</summary>
    public GameObject? pileOfCurrency;

    /// <summary>The balance counter the coins fly into.</summary>
    public Text? counter;

    /// <summary>Where the coins fly to.</summary>
    public RectTransform? targetTransform;

    /// <summary>Where the pile is placed when the animation starts.</summary>
    public RectTransform? SpawnTransform;
}
