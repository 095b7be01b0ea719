namespace Skyfling.Game.Content.UI;

/// <summary>
/// The "how to play" pages, opened from the settings: three cards side by side in a clipped
/// strip that a swipe (or the next arrow) turns one at a time, snapping onto each.
/// </summary>
public static class HowToPlayBuilder
{
    public const string PanelName = "HowToPlay";
    public const string NextButtonName = "NextPage";
    public const string CloseButtonName = "CloseHowToPlay";

    public const float PageWidth = 760f;
    private const float PageHeight = 760f;

    private static readonly (string Title, string Text, Func<Sprite> Icon, float IconAngle)[] Pages =
    [
        ("PULL", "Drag the handle back\nand let go to fling\nthe plane.", () => SpriteFactory.hand, 0f),
        ("STEER", "Drag, or use the arrow\nkeys, to steer.\nSpace fires the booster.", () => SpriteFactory.arrow, -45f),
        ("UPGRADE", "Spend the coins you earn\non force, handling\nand income.", () => SpriteFactory.coin, 0f),
    ];

    /// <summary>The hidden panel with the pager under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent)
    {
        var panel = UIKit.FullScreen(PanelName, parent);
        // Nothing but the card: the settings that open the pages lay the menu's shade under it.
        var card = UIKit.Card("Card", panel, new Vector2(900f, 1160f), new Color(0.1f, 0.12f, 0.22f, 0.97f), Vector2.Zero).transform;
        UIKit.Label("Title", card, "HOW TO PLAY", 84, UIKit.Gold, new Vector2(700f, 120f), new Vector2(0f, 480f), outline: 6f).outlineColor = UIKit.GoldOutline;

        // The strip catches the swipes; its viewport clips the pages beside the current one.
        var strip = UIFactory.CreateImage("Pages", card, null, Color.clear, new Vector2(PageWidth, PageHeight));
        strip.rectTransform.anchoredPosition = new Vector2(0f, 20f);
        strip.gameObject.AddComponent<RectMask2D>();
        var content = UIFactory.CreateRect("Content", strip.transform, new Vector2(PageWidth, PageHeight));
        var pages = new RectTransform[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            var (title, text, icon, angle) = Pages[i];
            var page = UIFactory.CreateRect($"Page{i + 1}", content, new Vector2(PageWidth, PageHeight));
            page.anchoredPosition = new Vector2(PageWidth * i, 0f);
            pages[i] = page;
            UIKit.Card("Face", page, new Vector2(PageWidth - 40f, PageHeight - 40f), new Color(1f, 1f, 1f, 0.08f), Vector2.Zero);
            var picture = UIKit.Picture("Icon", page, icon(), new Vector2(220f, 220f), new Vector2(0f, 170f));
            picture.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
            UIKit.Label("Heading", page, title, 80, Color.white, new Vector2(600f, 110f), new Vector2(0f, -20f), outline: 5f);
            UIKit.Label("Text", page, text, 46, UIKit.SoftWhite, new Vector2(660f, 220f), new Vector2(0f, -200f)).wrap = false;
            UIKit.Label("Number", page, $"{i + 1} / {Pages.Length}", 36, UIKit.SoftWhite, new Vector2(200f, 60f), new Vector2(0f, -330f));
        }

        var pager = strip.gameObject.AddComponent<ScrollNavigation>();
        pager.scroll = content;
        pager.screens = pages;

        var next = UIKit.IconButton(NextButtonName, card, SpriteFactory.arrow, 130f, UIKit.PlayGreen, iconAngle: -90f);
        next.rectTransform.anchoredPosition = new Vector2(300f, -470f);
        next.onClick.AddListener(pager.NextScreen);
        var close = UIKit.IconButton(CloseButtonName, card, SpriteFactory.arrow, 130f, Color.FromHex("#EF5350"), iconAngle: 90f);
        close.rectTransform.anchoredPosition = new Vector2(-300f, -470f);
        close.onClick.AddListener(() => panel.gameObject.SetActive(false));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
