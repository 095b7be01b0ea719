namespace Skyfling.Game.Content.UI;

/// <summary>
/// The coin total in the top right corner, on every screen of the game scene: a dark pill with
/// the coin icon and the number. The icon is the pill's first child, so the coin fly-in pulses it
/// when coins arrive.
/// </summary>
public static class CoinCounterBuilder
{
    public const string ObjectName = "CoinCounter";

    /// <summary>Builds the counter under <paramref name="parent"/> and returns its number (the UI manager's <c>coins</c>).</summary>
    public static Text Build(Transform parent)
    {
        var pill = UIFactory.CreateImage(ObjectName, parent, SpriteFactory.roundedPanel, UIKit.PanelColor, new Vector2(360f, 120f));
        UIKit.Place(pill.rectTransform, new Vector2(1f, 1f), new Vector2(-40f, -40f));
        pill.raycastTarget = false;
        UIKit.Picture("CoinIcon", pill.transform, SpriteFactory.coin, new Vector2(104f, 104f), new Vector2(-118f, 0f));
        var coins = UIFactory.CreateText("Coins", pill.transform, "0", 72, TextAnchor.MiddleRight, UIKit.Gold, new Vector2(220f, 100f));
        coins.rectTransform.anchoredPosition = new Vector2(52f, 0f);
        coins.outlineWidth = 4f;
        coins.outlineColor = UIKit.GoldOutline;
        return coins;
    }
}
