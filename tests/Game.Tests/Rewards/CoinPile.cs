namespace Skyfling.Game.Tests.Rewards;

/// <summary>
/// A fly-in setup under a canvas: a pile of coin icons spread in a row, each resting a little
/// tilted, and a coin counter whose holder's first child is the icon that pulses.
/// </summary>
internal sealed class CoinPile
{
    public CoinPile(Transform canvas, int icons, CurrencyType type = CurrencyType.Coins)
    {
        Pile = UIFactory.CreateRect("Pile", canvas, new Vector2(10f, 10f));
        Pile.anchoredPosition = new Vector2(0f, -300f);
        for (int i = 0; i < icons; i++)
        {
            var icon = UIFactory.CreateImage($"Coin{i}", Pile, SpriteFactory.coin, null, new Vector2(40f, 40f));
            icon.rectTransform.anchoredPosition = new Vector2(i * 10f - 100f, i % 2 * 20f);
            icon.transform.localRotation = Quaternion.Euler(0f, 0f, 10f + i);
        }
        var holder = UIFactory.CreateRect("CounterHolder", canvas, new Vector2(300f, 80f));
        holder.anchoredPosition = new Vector2(0f, 800f);
        CounterIcon = UIFactory.CreateImage("CounterIcon", holder, SpriteFactory.coin, null, new Vector2(60f, 60f)).transform;
        Counter = UIFactory.CreateText("Counter", holder, "300");
        Settings = new CurrencySettings { currencyType = type, pileOfCurrency = Pile.gameObject, counter = Counter };
    }

    public RectTransform Pile { get; }

    public Transform CounterIcon { get; }

    public Text Counter { get; }

    public CurrencySettings Settings { get; }

    public Transform Icon(int index) => Pile.GetChild(index);

    public int IconCount => Pile.childCount;

    /// <summary>The icon's anchored position, in the pile's reference pixels.</summary>
    public Vector2 Anchored(int index) => ((RectTransform)Icon(index)).anchoredPosition;
}
