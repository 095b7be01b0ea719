namespace Skyfling.Game.Content.UI;

/// <summary>
/// What the main menu's popups share: their own canvas over the game's, a dim that swallows the
/// touches meant for the menu beneath, a card, and the coin counter they fly coins to.
/// </summary>
public static class PopUpKit
{
    /// <summary>Above the game canvas, below the ad network's full-screen video.</summary>
    public const int SortingOrder = 100;

    public static readonly Color CardColor = new(0.1f, 0.12f, 0.22f, 0.97f);
    public static readonly Color DimColor = new(0.02f, 0.03f, 0.08f, 0.72f);

    /// <summary>A popup canvas and, in it, the full-screen panel (dim and card) that closing hides.</summary>
    public static (Canvas Canvas, RectTransform Panel, RectTransform Card) Build(string name, Vector2 cardSize)
    {
        var canvas = UIFactory.CreateCanvas(name, SortingOrder);
        var panel = UIKit.FullScreen("Panel", canvas.transform);
        var dim = UIFactory.CreateImage("Dim", panel, null, DimColor);
        UIFactory.Stretch(dim.rectTransform);
        var card = UIFactory.CreateImage("Card", panel, SpriteFactory.roundedPanel, CardColor, cardSize);
        card.raycastTarget = false;
        UIKit.PopIn(card.gameObject, 0.6f, 0.3f);
        return (canvas, panel, card.rectTransform);
    }

    /// <summary>The card's gold heading at height <paramref name="y"/>.</summary>
    public static Text Title(RectTransform card, string text, int size, float y)
    {
        var title = UIKit.Label("Title", card, text, size, UIKit.Gold, new Vector2(card.sizeDelta.X - 60f, size * 1.4f), new Vector2(0f, y), outline: 6f);
        title.outlineColor = UIKit.GoldOutline;
        return title;
    }

    /// <summary>A wrapping line of softer text under the heading.</summary>
    public static Text Caption(RectTransform card, string text, float y)
    {
        var caption = UIKit.Label("Caption", card, text, 44, UIKit.SoftWhite, new Vector2(card.sizeDelta.X - 120f, 130f), new Vector2(0f, y));
        caption.wrap = true;
        return caption;
    }

    /// <summary>The quiet way out at the bottom of a card ("No, thanks", "Not now").</summary>
    public static Button QuietButton(string name, RectTransform card, string label, float y)
    {
        var button = UIKit.Button(name, card, label, new Vector2(380f, 100f), new Color(1f, 1f, 1f, 0.08f), 46);
        button.rectTransform.anchoredPosition = new Vector2(0f, y);
        return button;
    }

    /// <summary>The game scene's coin counter (its number), or null when there is no UI manager.</summary>
    public static Text? CoinCounter() => UIManager.instance is { IsDestroyed: false } ui ? ui.coins : null;

    /// <summary>Where flying coins land: the counter's icon when it has one.</summary>
    public static Transform? CoinTarget(Text? coinCounter) =>
        coinCounter?.transform.parent is { childCount: > 0 } holder ? holder.GetChild(0) : coinCounter?.transform;
}
