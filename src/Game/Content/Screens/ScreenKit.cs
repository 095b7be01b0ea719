using BaseArchitecture.UI;

namespace Skyfling.Game.Content.Screens;

/// <summary>
/// The frame every flow screen is laid out in: its own canvas over the game, a dim that takes the
/// touches meant for what lies below, and a rounded card that slides in and out with the view.
/// </summary>
public static class ScreenKit
{
    /// <summary>Views draw over the game's canvas and its HUD.</summary>
    public const int SortingOrder = 40;

    public static readonly Color CardColor = new(0.1f, 0.12f, 0.24f, 0.97f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.55f);
    public static readonly Color QuitRed = Color.FromHex("#E53935");

    /// <summary>A view root named <paramref name="name"/> with its view <typeparamref name="TView"/>; the card of <paramref name="cardSize"/> slides.</summary>
    public static (GameObject Root, TView View, RectTransform Card) Frame<TView>(string name, UIConfig slide, Vector2 cardSize, bool dim = true)
        where TView : UiPanelInAndOut, new()
    {
        var canvas = UIFactory.CreateCanvas(name, SortingOrder);
        if (dim)
        {
            var shade = UIFactory.CreateImage("Dim", canvas.transform, null, Dim);
            UIFactory.Stretch(shade.rectTransform);
        }
        var panel = UIKit.Box("Panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        panel.pivot = new Vector2(0.5f, 0.5f);
        var card = UIKit.Card("Card", panel, cardSize, CardColor, Vector2.Zero);
        UIFactory.Stretch(card.rectTransform);
        var view = canvas.gameObject.AddComponent<TView>();
        view.UIPanelConfig = slide;
        view.UIPanel = panel;
        return (canvas.gameObject, view, panel);
    }

    public static Text Title(RectTransform card, string text, float y) =>
        Outlined(UIKit.Label("Title", card, text, 96, UIKit.Gold, new Vector2(card.sizeDelta.X - 60f, 130f), new Vector2(0f, y), outline: 6f));

    public static Text Body(RectTransform card, string text, float y, string name = "Text")
    {
        var body = UIKit.Label(name, card, text, 50, UIKit.SoftWhite, new Vector2(card.sizeDelta.X - 100f, 150f), new Vector2(0f, y));
        body.wrap = true;
        return body;
    }

    public static Button Action(string name, RectTransform card, string label, Color color, Vector2 position, float width = 560f)
    {
        var button = UIKit.Button(name, card, label, new Vector2(width, 150f), color, 64);
        button.rectTransform.anchoredPosition = position;
        return button;
    }

    private static Text Outlined(Text text)
    {
        text.outlineColor = UIKit.GoldOutline;
        return text;
    }
}
