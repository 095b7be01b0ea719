namespace Skyfling.Game.Content.UI;

/// <summary>
/// The main menu's plane panel and the button that opens it, with the <see cref="PlaneSwapHandler"/>
/// that runs them: a card listing the three planes, each with its picture, name, a select button
/// and a selected mark; plane 2's select button lies under a rewarded-video unlock button; the
/// list is covered by a padlock until the player opens the hangar once. The list scrolls in a
/// window shorter than it, and every opening glides it back to its top.
/// </summary>
public static class PlanePanelBuilder
{
    public const string ShowButtonName = "PlanesButton";
    public const string PanelName = "PlanePanel";
    public const string BackButtonName = "PlanePanelBack";
    public const string LockOverlayName = "HangarLock";
    public const string UnlockButtonName = "UnlockPlane2";
    public const string ListName = "List";

    /// <summary>The select button of plane <paramref name="planeNumber"/>.</summary>
    public static string SelectButtonName(int planeNumber) => $"SelectPlane{planeNumber}";

    public static string SelectedMarkName(int planeNumber) => $"SelectedPlane{planeNumber}";

    private static readonly (string Name, string Line)[] Planes =
    [
        ("TRAINER", "Steady and forgiving"),
        ("GLIDER", "Light, glides for ever"),
        ("CARGO", "Heavy, hard to stop"),
    ];

    private static readonly Color ShowFace = Color.FromHex("#FF8F00");
    private static readonly Color RowColor = new(1f, 1f, 1f, 0.1f);
    private static readonly Color SelectedColor = Color.FromHex("#7CB342");
    private static readonly Color VideoPurple = Color.FromHex("#8E24AA");

    private const float RowHeight = 270f;
    private const float RowGap = 30f;

    /// <summary>Two rows and the top of the next, which shows there is more below.</summary>
    private const float ViewHeight = 2 * (RowHeight + RowGap) + 180f;

    /// <summary>
    /// Builds the button and the panel (hidden) on the main menu panel <paramref name="menu"/>.
    /// The button starts hidden: the UI manager shows it from the second session on.
    /// </summary>
    public static PlaneSwapHandler Build(Transform menu, GameAssets assets, PowerupsUIHandler planeCard, GameObject swapBurst)
    {
        ArgumentNullException.ThrowIfNull(assets);
        // The handler lives on an always-shown holder: it must start even while its panel is closed.
        var holder = UIKit.FullScreen("PlaneSwap", menu);
        var show = ShowButton(holder);
        var panel = UIKit.FullScreen(PanelName, holder);
        var dim = panel.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        float listHeight = Planes.Length * RowHeight + (Planes.Length - 1) * RowGap;
        // Opaque: between the see-through rows the menu's play button would read through the card.
        var card = UIKit.Card("Card", panel, new Vector2(960f, ViewHeight + 260f), UIKit.PanelColor.WithAlpha(1f), Vector2.Zero);
        var title = UIKit.Label("Title", card.transform, "HANGAR", 96, UIKit.Gold, new Vector2(700f, 130f), new Vector2(0f, ViewHeight / 2f + 55f), outline: 6f);
        title.outlineColor = UIKit.GoldOutline;
        var back = UIKit.IconButton(BackButtonName, card.transform, SpriteFactory.arrow, 120f, UIKit.ButtonBlue, 90f);
        back.rectTransform.anchoredPosition = new Vector2(-370f, ViewHeight / 2f + 55f);

        var (view, list) = ScrollingList(card.transform, panel.gameObject, listHeight);
        var handler = holder.gameObject.AddComponent<PlaneSwapHandler>();
        var selects = new GameObject[Planes.Length];
        var marks = new GameObject[Planes.Length];
        var levels = new Text[Planes.Length];
        for (int i = 0; i < Planes.Length; i++)
        {
            int number = i + 1;
            float y = listHeight / 2f - RowHeight / 2f - i * (RowHeight + RowGap);
            var row = UIKit.Card($"Plane{number}Row", list, new Vector2(900f, RowHeight), RowColor, new Vector2(0f, y));
            var well = UIKit.Card("Well", row.transform, new Vector2(250f, 210f), new Color(1f, 1f, 1f, 0.14f), new Vector2(-305f, 0f));
            PlanePictures.Draw("Picture", well.transform, number);
            UIKit.Label("Name", row.transform, Planes[i].Name, 68, Color.white, new Vector2(340f, 90f), new Vector2(-10f, 62f), outline: 4f);
            UIKit.Label("Line", row.transform, Planes[i].Line, 36, UIKit.SoftWhite, new Vector2(360f, 54f), new Vector2(-10f, -4f));
            levels[i] = UIKit.Label("Level", row.transform, "", 40, UIKit.Gold, new Vector2(300f, 56f), new Vector2(-10f, -66f), outline: 3f);
            var select = UIKit.Button(SelectButtonName(number), row.transform, "FLY", new Vector2(230f, 130f), UIKit.PlayGreen, 60);
            select.rectTransform.anchoredPosition = new Vector2(310f, 0f);
            select.onClick.AddListener(() => handler.SwapPlane(number));
            selects[i] = select.gameObject;
            marks[i] = SelectedMark(SelectedMarkName(number), row.transform);
        }
        var unlock = UnlockButton(list.Find($"Plane{PlaneSwapHandler.PlaneOnAdNumber}Row")!);
        unlock.onClick.AddListener(handler.OnPress_ClaimBtn);
        var hangarLock = LockOverlay(view);
        hangarLock.onClick.AddListener(handler.ActionOnPlaneUnlock);

        handler.powerUpUIHandler = planeCard;
        handler.slingshotMeta = assets.Powerups.Slingshot.slingshotRewardsMeta;
        handler.slingshotUpgrade = assets.Powerups.Slingshot;
        handler.currentValues = assets.UpgradeValues;
        handler.swapBust = swapBurst;
        handler.lockOverly = hangarLock.gameObject;
        handler.planeMenu = panel.gameObject;
        handler.showPlaneBtn = show.gameObject;
        handler.selectedImages = marks;
        handler.selectBtns = selects;
        handler.adClaimBtn = unlock.gameObject;
        handler.planeDefinitions = [.. Enumerable.Range(1, Planes.Length).Select(assets.Powerups.Plane)];
        handler.levelTexts = levels;
        show.onClick.AddListener(handler.OnPress_ShowPlane);
        back.onClick.AddListener(handler.OnPress_BackBtn);
        panel.gameObject.SetActive(false);
        show.gameObject.SetActive(false);
        return handler;
    }

    /// <summary>
    /// The scroll window the rows go in, with its bar on the card's right edge; opening
    /// <paramref name="panel"/> glides the list back to its top. Returns the window and the list.
    /// </summary>
    private static (RectTransform View, RectTransform List) ScrollingList(Transform card, GameObject panel, float listHeight)
    {
        var scroll = UIFactory.CreateScrollView(ListName, card, new Vector2(900f, ViewHeight));
        scroll.rectTransform.anchoredPosition = new Vector2(0f, -50f);
        scroll.GetComponent<Image>()!.color = Color.clear;
        var list = scroll.content!;
        list.sizeDelta = new Vector2(0f, listHeight);
        var bar = UIFactory.CreateScrollbar("Scrollbar", card, SlideDirection.BottomToTop, new Vector2(18f, ViewHeight));
        bar.rectTransform.anchoredPosition = new Vector2(465f, -50f);
        scroll.verticalScrollbar = bar;
        var toTop = panel.AddComponent<ScrollViewScrollHandling>();
        toTop.verticalScrollbar = bar;
        toTop.smoothScroll = true;
        return (scroll.rectTransform, list);
    }

    /// <summary>A square card on the menu's left edge, a plane picture over "PLANES".</summary>
    private static Button ShowButton(Transform menu)
    {
        var button = UIKit.Button(ShowButtonName, menu, "", new Vector2(230f, 230f), ShowFace);
        UIKit.Place(button.rectTransform, new Vector2(0f, 0.5f), new Vector2(36f, 380f));
        var picture = PlanePictures.Draw("Picture", button.transform, 1);
        picture.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        ((RectTransform)picture.transform).anchoredPosition = new Vector2(0f, 25f);
        UIKit.Label("Caption", button.transform, "PLANES", 48, Color.white, new Vector2(220f, 60f), new Vector2(0f, -78f), outline: 3f);
        UIKit.Loop(button.gameObject, TweenAnimationType.Scale, 1.05f, 0.9f, Ease.InOutSine);
        return button;
    }

    /// <summary>A green pill with a star over "FLYING", where the select button of the current plane stood.</summary>
    private static GameObject SelectedMark(string name, Transform row)
    {
        var mark = UIKit.Card(name, row, new Vector2(230f, 130f), SelectedColor, new Vector2(310f, 0f));
        UIKit.Picture("Star", mark.transform, SpriteFactory.star, new Vector2(56f, 56f), new Vector2(0f, 26f), UIKit.Gold);
        UIKit.Label("Label", mark.transform, "FLYING", 40, Color.white, new Vector2(220f, 50f), new Vector2(0f, -30f), outline: 3f);
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    /// <summary>The rewarded-video unlock, over plane 2's select button.</summary>
    private static Button UnlockButton(Transform row)
    {
        var button = UIKit.Button(UnlockButtonName, row, "", new Vector2(230f, 130f), VideoPurple);
        button.rectTransform.anchoredPosition = new Vector2(310f, 0f);
        UIKit.Picture("Video", button.transform, SpriteFactory.videoIcon, new Vector2(64f, 64f), new Vector2(-62f, 0f));
        UIKit.Label("Label", button.transform, "FREE", 48, Color.white, new Vector2(130f, 60f), new Vector2(40f, 0f), outline: 3f);
        return button;
    }

    /// <summary>A padlock over the whole list window: one tap opens the hangar for good.</summary>
    private static Button LockOverlay(RectTransform view)
    {
        var cover = UIKit.Button(LockOverlayName, view, "", view.sizeDelta + new Vector2(20f, 20f), new Color(0.05f, 0.06f, 0.12f, 0.92f));
        var padlock = UIKit.Picture("Padlock", cover.transform, SpriteFactory.lockIcon, new Vector2(220f, 220f), new Vector2(0f, 110f), UIKit.Gold);
        UIKit.Loop(padlock.gameObject, TweenAnimationType.Scale, 1.08f, 0.8f, Ease.InOutSine);
        UIKit.Label("Label", cover.transform, "NEW PLANES INSIDE!", 72, Color.white, new Vector2(860f, 100f), new Vector2(0f, -60f), outline: 5f);
        UIKit.Label("Hint", cover.transform, "Tap to open the hangar", 46, UIKit.SoftWhite, new Vector2(860f, 70f), new Vector2(0f, -150f));
        return cover;
    }
}
