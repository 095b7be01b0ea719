namespace Skyfling.Game.Content.UI;

/// <summary>
/// The template "PopUps/RateUsPopup": on its own canvas over the main menu, a card asking for a
/// rating with a row of five stars, the rate button, a close cross in the corner and a not-now
/// button. The store page is the configured one.
/// </summary>
public static class RateUsPopupBuilder
{
    public const string ObjectName = "RateUsPopup";
    public const string RateButtonName = "RateButton";
    public const string NotNowButtonName = "NotNowButton";
    public const string CrossButtonName = "CrossButton";
    public const string Title = "ENJOYING SKYFLING?";
    public const string Caption = "Tap the stars to tell us how your flights are going";
    public const string RateLabel = "RATE";
    public const string NotNowLabel = "Not now";
    public const int StarCount = 5;

    private const float StarSpacing = 160f;
    private static readonly Vector2 CardSize = new(940f, 900f);
    private static readonly Lazy<Sprite> FilledStar = new(() => UpgradeButtonsBuilder.Tinted(SpriteFactory.star, UIKit.Gold, "RateStarFilled"));
    private static readonly Lazy<Sprite> EmptyStar = new(() => UpgradeButtonsBuilder.Tinted(SpriteFactory.star, new Color(0.35f, 0.38f, 0.5f, 1f), "RateStarEmpty"));

    /// <summary>Registers the template; its rate button opens <paramref name="storePage"/>.</summary>
    public static void Register(string storePage)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(storePage);
        Resources.Register(RateUsPanelSpawner.PopupTemplate, () => Build(storePage));
    }

    private static GameObject Build(string storePage)
    {
        var (canvas, panel, card) = PopUpKit.Build(ObjectName, CardSize);
        var popup = canvas.gameObject.AddComponent<RateUsPopup>();
        popup.popup = panel.gameObject;
        popup.filledStar = FilledStar.Value;
        popup.emptyStar = EmptyStar.Value;
        popup.storeLink = storePage;

        PopUpKit.Title(card, Title, 76, 330f);
        PopUpKit.Caption(card, Caption, 200f);

        var row = UIKit.Box("Stars", card, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(StarSpacing * StarCount, 150f));
        popup.starButtons = new Button[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            var face = UIFactory.CreateImage($"Star{i + 1}", row, EmptyStar.Value, Color.white, new Vector2(140f, 140f));
            face.rectTransform.anchoredPosition = new Vector2((i - (StarCount - 1) / 2f) * StarSpacing, 0f);
            var star = UIKit.Squash(face.gameObject.AddComponent<Button>());
            star.targetGraphic = face;
            popup.starButtons[i] = star;
        }

        var rate = UIKit.Button(RateButtonName, card, RateLabel, new Vector2(560f, 160f), UIKit.PlayGreen, 80);
        rate.rectTransform.anchoredPosition = new Vector2(0f, -190f);
        UIKit.Loop(rate.gameObject, TweenAnimationType.Scale, 1.05f, 0.7f, Ease.InOutSine);
        popup.rateUsButton = rate;

        popup.notNowBtn = PopUpKit.QuietButton(NotNowButtonName, card, NotNowLabel, -340f);

        var cross = UIKit.Button(CrossButtonName, card, "X", new Vector2(110f, 110f), new Color(0.9f, 0.3f, 0.3f, 1f), 60);
        // Hung on the card's corner, clear of the heading.
        UIKit.Place(cross.rectTransform, new Vector2(1f, 1f), new Vector2(35f, 35f));
        popup.crossButton = cross;
        return canvas.gameObject;
    }
}
