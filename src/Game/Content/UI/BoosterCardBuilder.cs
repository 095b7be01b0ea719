namespace Skyfling.Game.Content.UI;

/// <summary>
/// The main menu's booster card (the UI manager's <c>boosterUpgrade</c>) on the right edge,
/// across from the planes button: a rocket over "BOOSTER", the level ("LVL3") under it, a badge
/// with the video icon, and a lock cover while the booster has no level. A press offers the next
/// level for a rewarded video. The card starts hidden: the UI manager shows it for planes that
/// carry rockets.
/// </summary>
public static class BoosterCardBuilder
{
    public const string CardName = "BoosterCard";
    public const string LockName = "BoosterLock";

    private static readonly Color Face = Color.FromHex("#E53935");
    private static readonly Color Metal = Color.FromHex("#ECEFF1");
    private static readonly Color Flame = Color.FromHex("#FFB300");

    public static BoosterUiHandler Build(Transform menu)
    {
        var button = UIKit.Button(CardName, menu, "", new Vector2(230f, 230f), Face);
        UIKit.Place(button.rectTransform, new Vector2(1f, 0.5f), new Vector2(-36f, 150f));
        Rocket(button.transform);
        UIKit.Label("Caption", button.transform, "BOOSTER", 44, Color.white, new Vector2(220f, 60f), new Vector2(0f, -78f), outline: 3f);
        var level = UIKit.Label("Level", button.transform, "", 40, UIKit.Gold, new Vector2(120f, 50f), new Vector2(-48f, 82f), outline: 3f);
        var badge = UIKit.Picture("Badge", button.transform, SpriteFactory.videoIcon, new Vector2(BadgeWidth, BadgeWidth), new Vector2(68f, 80f));

        var cover = UIKit.Card(LockName, button.transform, new Vector2(230f, 230f), new Color(0.05f, 0.06f, 0.12f, 0.72f), Vector2.Zero);
        // The padlock clears the corner badge and the video row clears the caption, which still reads through the cover.
        UIKit.Picture("Padlock", cover.transform, SpriteFactory.lockIcon, new Vector2(80f, 80f), new Vector2(-10f, 50f), UIKit.Gold);
        UIKit.Picture("Video", cover.transform, SpriteFactory.videoIcon, new Vector2(52f, 52f), new Vector2(-58f, -18f));
        UIKit.Label("Unlock", cover.transform, "FREE", 40, Color.white, new Vector2(120f, 50f), new Vector2(24f, -18f), outline: 3f);
        UIKit.Loop(button.gameObject, TweenAnimationType.Scale, 1.05f, 0.9f, Ease.InOutSine);

        var handler = button.gameObject.AddComponent<BoosterUiHandler>();
        handler.levelText = level;
        handler.boosterImg = badge;
        handler.locked = BadgeSized(SpriteFactory.lockIcon);
        handler.unLocked = BadgeSized(SpriteFactory.videoIcon);
        handler.lockedBtn = cover.gameObject;
        button.onClick.AddListener(handler.UpgradeBooster);
        button.gameObject.SetActive(false);
        return handler;
    }

    /// <summary>Reference pixels across the badge: the card sizes it to its sprite's own size.</summary>
    private const float BadgeWidth = 66f;

    /// <summary><paramref name="icon"/> at a native size of <see cref="BadgeWidth"/> across.</summary>
    private static Sprite BadgeSized(Sprite icon) =>
        new(icon.name + "Badge", icon.texture, icon.rect, icon.border, icon.rect.width * ReferencePixelsPerUnit / BadgeWidth);

    private const float ReferencePixelsPerUnit = 100f;

    /// <summary>A rocket standing nose up, flame below.</summary>
    private static void Rocket(Transform card)
    {
        var rocket = UIFactory.CreateRect("Rocket", card, new Vector2(140f, 140f));
        rocket.anchoredPosition = new Vector2(0f, 22f);
        rocket.localRotation = Quaternion.Euler(0f, 0f, -30f);
        UIKit.Picture("Flame", rocket, SpriteFactory.circle, new Vector2(34f, 46f), new Vector2(0f, -52f), Flame);
        UIKit.Bar("FinLeft", rocket, new Vector2(-22f, -30f), new Vector2(18f, 44f), 30f, UIKit.Gold);
        UIKit.Bar("FinRight", rocket, new Vector2(22f, -30f), new Vector2(18f, 44f), -30f, UIKit.Gold);
        UIKit.Bar("Body", rocket, new Vector2(0f, 4f), new Vector2(40f, 96f), 0f, Metal);
        UIKit.Picture("Nose", rocket, SpriteFactory.circle, new Vector2(40f, 40f), new Vector2(0f, 48f), Face);
        UIKit.Picture("Window", rocket, SpriteFactory.circle, new Vector2(20f, 20f), new Vector2(0f, 14f), Color.FromHex("#4FC3F7"));
    }
}
