namespace Skyfling.Game.Content.UI;

/// <summary>
/// The chest offer of the main menu (the UI manager's <c>chest</c>) and the notice that a chest
/// was found in flight (its <c>receivedChest</c>). The offer dims the screen, drops the chest in
/// over a glowing ring beside a picture of the plane it will upgrade, and then shows the claim
/// button (a rewarded video); "LATER" puts the chest off.
/// </summary>
public static class ChestPanelBuilder
{
    public const string PanelName = "ChestPanel";
    public const string ClaimButtonName = "OpenChest";
    public const string LaterButtonName = "ChestLater";
    public const string NoticeName = "ChestFoundNotice";
    public const string Title = "TREASURE CHEST!";
    public const string NoticeText = "CHEST FOUND!\nOpen it back at the hangar";

    /// <summary>Where the chest waits above the panel before it drops to its resting place.</summary>
    private static readonly Vector2 ChestStart = new(7f, 900f);

    private static readonly Color Wood = Color.FromHex("#8D5A3B");
    private static readonly Color WoodDark = Color.FromHex("#5D3A24");
    private static readonly Color Glow = Color.FromHex("#40C4FF");
    private static readonly Color VideoPurple = Color.FromHex("#8E24AA");

    /// <summary>Builds the offer, hidden, over the menu; <paramref name="menu"/> is hidden while it is open.</summary>
    public static ChestHandler Build(Transform parent, GameObject menu, PowerupUpgradeSystem upgrades)
    {
        var panel = UIKit.FullScreen(PanelName, parent);
        var dim = panel.gameObject.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.03f, 0.1f, 0.78f);
        var title = UIKit.Label("Title", panel, Title, 110, UIKit.Gold, new Vector2(1000f, 150f), new Vector2(0f, 640f), outline: 7f);
        title.outlineColor = UIKit.GoldOutline;
        UIKit.Label("Subtitle", panel, "Watch a video to give your plane\nits next look for free!", 50, Color.white, new Vector2(960f, 150f), new Vector2(0f, 470f));

        var blueZone = UIKit.Picture("BlueZone", panel, SpriteFactory.ring, new Vector2(560f, 560f), new Vector2(7f, -120f), Glow);
        UIKit.Loop(blueZone.gameObject, TweenAnimationType.Scale, 1.12f, 0.8f, Ease.InOutSine);
        blueZone.gameObject.SetActive(false);
        var box = ChestPicture(panel);
        var previews = Enumerable.Range(1, PlanePictures.PlaneCount).Select(n => Preview(panel, n)).ToArray();

        var claim = UIKit.Button(ClaimButtonName, panel, "", new Vector2(520f, 170f), VideoPurple);
        claim.rectTransform.anchoredPosition = new Vector2(0f, -560f);
        UIKit.Picture("Video", claim.transform, SpriteFactory.videoIcon, new Vector2(90f, 90f), new Vector2(-150f, 0f));
        UIKit.Label("Label", claim.transform, "OPEN", 70, Color.white, new Vector2(280f, 100f), new Vector2(50f, 0f), outline: 4f);
        UIKit.Loop(claim.gameObject, TweenAnimationType.Scale, 1.06f, 0.7f, Ease.InOutSine);
        claim.gameObject.SetActive(false);
        var later = UIKit.Button(LaterButtonName, panel, "LATER", new Vector2(300f, 110f), new Color(1f, 1f, 1f, 0.18f), 48);
        later.rectTransform.anchoredPosition = new Vector2(0f, -760f);

        var handler = panel.gameObject.AddComponent<ChestHandler>();
        handler.planeUpgradeSystem = upgrades;
        handler.chestBox = box;
        handler.menu = menu;
        handler.chestRewardBtn = claim;
        handler.blueZone = blueZone.gameObject;
        handler.planeOneFbx = previews[0];
        handler.planeTwoFbx = previews[1];
        handler.planeThreeFbx = previews[2];
        claim.onClick.AddListener(handler.RewardWithRaD);
        later.onClick.AddListener(handler.Later);
        panel.gameObject.SetActive(false);
        return handler;
    }

    /// <summary>The in-flight notice that the plane went through the chest; it hides itself.</summary>
    public static GameObject BuildNotice(Transform parent)
    {
        var notice = UIKit.Box(NoticeName, parent, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(820f, 210f));
        UIKit.Card("Card", notice, new Vector2(820f, 210f), new Color(0.12f, 0.1f, 0.05f, 0.9f), Vector2.Zero);
        UIKit.Picture("Star", notice, SpriteFactory.star, new Vector2(120f, 120f), new Vector2(-310f, 0f), UIKit.Gold);
        var text = UIKit.Label("Text", notice, NoticeText, 52, UIKit.Gold, new Vector2(600f, 180f), new Vector2(70f, 0f), outline: 4f);
        text.wrap = false;
        UIKit.PopIn(notice.gameObject);
        notice.gameObject.AddComponent<AutoHidePanel>().visibleSeconds = NoticeBuilder.ToastSeconds;
        notice.gameObject.SetActive(false);
        return notice.gameObject;
    }

    /// <summary>A wooden chest with gold bands and a lock, waiting above the panel.</summary>
    private static GameObject ChestPicture(Transform panel)
    {
        var chest = UIFactory.CreateRect("ChestBox", panel, new Vector2(420f, 320f));
        chest.anchoredPosition = ChestStart;
        UIKit.Bar("Base", chest, new Vector2(0f, -40f), new Vector2(400f, 210f), 0f, Wood);
        UIKit.Bar("Lid", chest, new Vector2(0f, 95f), new Vector2(410f, 110f), 0f, WoodDark);
        UIKit.Bar("BandLeft", chest, new Vector2(-120f, 10f), new Vector2(44f, 320f), 0f, UIKit.Gold);
        UIKit.Bar("BandRight", chest, new Vector2(120f, 10f), new Vector2(44f, 320f), 0f, UIKit.Gold);
        UIKit.Bar("Rim", chest, new Vector2(0f, 40f), new Vector2(420f, 26f), 0f, UIKit.Gold);
        UIKit.Bar("Lock", chest, new Vector2(0f, 20f), new Vector2(70f, 90f), 0f, UIKit.Gold);
        UIKit.Picture("Keyhole", chest, SpriteFactory.circle, new Vector2(24f, 24f), new Vector2(0f, 26f), WoodDark);
        return chest.gameObject;
    }

    /// <summary>Plane <paramref name="planeNumber"/> as the chest will leave it, beside the chest; hidden until the panel shows it.</summary>
    private static GameObject Preview(Transform panel, int planeNumber)
    {
        var card = UIKit.Card($"Plane{planeNumber}Preview", panel, new Vector2(300f, 290f), new Color(1f, 1f, 1f, 0.12f), new Vector2(330f, 230f));
        var picture = PlanePictures.Draw("Picture", card.transform, planeNumber);
        ((RectTransform)picture.transform).anchoredPosition = new Vector2(0f, 30f);
        UIKit.Label("Title", card.transform, "NEXT LOOK", 40, UIKit.Gold, new Vector2(280f, 56f), new Vector2(0f, -72f), outline: 3f);
        var caption = UIKit.Label("Caption", card.transform, "", 32, Color.white, new Vector2(280f, 46f), new Vector2(0f, -110f));
        card.gameObject.SetActive(false);
        ChestRewardPreview preview = planeNumber switch
        {
            1 => card.gameObject.AddComponent<ChestRewardPlaneShow>(),
            2 => card.gameObject.AddComponent<ChestRewardSecondPlane>(),
            _ => card.gameObject.AddComponent<ChestRewardThirdPlane>(),
        };
        preview.partsParent = picture;
        preview.caption = caption;
        return card.gameObject;
    }
}
