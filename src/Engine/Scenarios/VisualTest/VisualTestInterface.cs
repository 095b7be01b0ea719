/*
 * Builds a canvas with a header on its root and a panel along its bottom edge, which three
 * builders then fill. Build runs them in turn; they share no state, and each lays out its part
 * with fixed numbers, mostly through Place, which measures from a point on the parent's edge.
 * Resizing or moving one widget shifts none of its neighbours, so their offsets must be adjusted
 * by hand.
 */
namespace Skyfling.Engine.Scenarios.VisualTest;

/// <summary>
/// The UI half of the visual test, in the canvas's 1080×1920 reference pixels: a title over the
/// sky, a coin counter, and a panel with one of every widget.
/// </summary>
internal static class VisualTestInterface
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Build()
    {
        var canvas = UIFactory.CreateCanvas("Visual Test UI");
        var root = canvas.transform;
        BuildHeader(root);
        var panel = UIFactory.CreateImage("Panel", root, SpriteFactory.roundedPanel, new Color(0.08f, 0.1f, 0.18f, 0.72f));
        var rt = panel.rectTransform;
        // The anchors span the parent's width, so sizeDelta.x is added to that width: 1080 - 40 =
        // 1040, with 20 free on each side because the pivot is centred. Both anchors have y 0, so
        // 820 is the plain height.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(-40f, 820f);
        rt.anchoredPosition = new Vector2(0f, 20f);
        BuildControls(panel.transform);
        BuildList(panel.transform);
        BuildExtras(panel.transform);
    }

    private static void BuildHeader(Transform root)
    {
        var title = UIFactory.CreateText(VisualTestScene.TitleObject, root, VisualTestScene.TitleText, 120, TextAnchor.MiddleCenter, VisualTestScene.TitleColor, new Vector2(900f, 170f));
        title.outlineWidth = 5f;
        title.outlineColor = Color.FromHex("#4E342E");
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -230f));

        var subtitle = UIFactory.CreateText("Subtitle", root, "visual test \u2022 every widget", 44, TextAnchor.MiddleCenter, Color.white, new Vector2(900f, 70f));
        subtitle.outlineWidth = 2f;
        subtitle.outlineColor = new Color(0f, 0f, 0f, 0.6f);
        Place(subtitle.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -370f));

        var coin = UIFactory.CreateImage("Coin", root, SpriteFactory.coin, null, new Vector2(84f, 84f));
        Place(coin.rectTransform, TopLeft, new Vector2(40f, -40f));
        var coins = UIFactory.CreateText("Coins", root, "1,250", 56, TextAnchor.MiddleLeft, Color.white, new Vector2(300f, 84f));
        coins.outlineWidth = 3f;
        // 140 is the coin's offset 40 plus its width 84 and a gap of 16; the same top and height
        // keep the middle-aligned number level with the coin.
        Place(coins.rectTransform, TopLeft, new Vector2(140f, -40f));
    }

    private static void BuildControls(Transform panel)
    {
        var toggle = UIFactory.CreateButton(VisualTestScene.ToggleButtonObject, panel, VisualTestScene.ToggleLabelOff, new Vector2(420f, 140f), ToggleLook.OffColor);
        Place(toggle.rectTransform, TopLeft, new Vector2(40f, -40f));
        // Added after the button exists, because OnEnable looks it up on the same object.
        // ToggleLook paints only on a click, so the button has to be created with the off label
        // and colour to match isOn being false.
        toggle.gameObject.AddComponent<ToggleLook>();

        var timer = UIFactory.CreateImage("Timer", panel, SpriteFactory.circle, Color.FromHex("#66BB6A"), new Vector2(140f, 140f));
        // The fill settings matter only for the filled type: 0.7 of a full turn shows 252 of 360
        // degrees.
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        timer.fillAmount = 0.7f;
        Place(timer.rectTransform, TopLeft, new Vector2(500f, -40f));

        // The icons share the button's centre line, 110 below the panel's top: 55 + 110 / 2 here,
        // 62 + 96 / 2 for the lock. A new icon size needs a new y offset.
        var star = UIFactory.CreateImage("Star", panel, SpriteFactory.star, Color.FromHex("#FFEE58"), new Vector2(110f, 110f));
        Place(star.rectTransform, TopLeft, new Vector2(670f, -55f));
        var lockIcon = UIFactory.CreateImage("Lock", panel, SpriteFactory.lockIcon, null, new Vector2(96f, 96f));
        Place(lockIcon.rectTransform, TopLeft, new Vector2(800f, -62f));
        var video = UIFactory.CreateImage("Video", panel, SpriteFactory.videoIcon, null, new Vector2(110f, 110f));
        Place(video.rectTransform, TopLeft, new Vector2(910f, -55f));

        var label = UIFactory.CreateText("Volume Label", panel, "Volume", 40, TextAnchor.MiddleLeft, Color.white, new Vector2(300f, 60f));
        Place(label.rectTransform, TopLeft, new Vector2(40f, -200f));
        var slider = UIFactory.CreateSlider("Volume", panel, new Vector2(600f, 44f), Color.FromHex("#4FC3F7"));
        slider.value = 0.65f;
        Place(slider.rectTransform, TopLeft, new Vector2(200f, -210f));

        var joystick = UIFactory.CreateJoystick("Joystick", panel, new Vector2(300f, 300f), 240f);
        // Measured from the right edge, hence the negative x: on the 1040 wide panel it spans 700
        // to 1000, clear of the scrollbar, which ends at 605.
        Place(joystick.rectTransform, new Vector2(1f, 1f), new Vector2(-40f, -300f));
    }

    private static void BuildList(Transform panel)
    {
        const int rows = 10;
        const float rowHeight = 70f;
        var list = UIFactory.CreateScrollView("List", panel, new Vector2(520f, 330f));
        Place(list.rectTransform, TopLeft, new Vector2(40f, -300f));
        var content = list.content!;
        // The content must be as tall as its rows for the last to be reachable: 10 * 70 = 700 in a
        // 330 high view leaves 370 to scroll.
        content.sizeDelta = new Vector2(0f, rows * rowHeight);
        for (int i = 0; i < rows; i++)
        {
            var row = UIFactory.CreateText($"Row {i + 1}", content, $"Distance {100 * (i + 1)} m", 38, TextAnchor.MiddleLeft, Color.white, new Vector2(460f, rowHeight));
            var rt = row.rectTransform;
            // Stretches the row across the content, 20 short on each side; the sizeDelta below
            // replaces the 460 width given at creation. Row i hangs i * 70 below the top, so the
            // last one covers 630 to 700.
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.sizeDelta = new Vector2(-40f, rowHeight);
            rt.anchoredPosition = new Vector2(0f, -i * rowHeight);
        }
        var bar = UIFactory.CreateScrollbar("List Scrollbar", panel, SlideDirection.BottomToTop, new Vector2(30f, 330f));
        // The list ends at 40 + 520 = 560, so this leaves a gap of 15; top and height repeat the
        // list's and must change with them.
        Place(bar.rectTransform, TopLeft, new Vector2(575f, -300f));
        list.verticalScrollbar = bar;
    }

    private static void BuildExtras(Transform panel)
    {
        var faded = UIFactory.CreateRect("Faded Group", panel, new Vector2(360f, 110f));
        Place(faded, new Vector2(1f, 1f), new Vector2(-40f, -620f));
        // The alpha sits on the parent, so the hand and the note fade together while keeping their
        // own colours.
        faded.gameObject.AddComponent<CanvasGroup>().alpha = 0.45f;
        var hand = UIFactory.CreateImage("Hand", faded, SpriteFactory.hand, null, new Vector2(100f, 100f));
        Place(hand.rectTransform, TopLeft, Vector2.Zero);
        var note = UIFactory.CreateText("Faded Note", faded, "faded group", 36, TextAnchor.MiddleLeft, Color.white, new Vector2(250f, 100f));
        Place(note.rectTransform, TopLeft, new Vector2(110f, 0f));

        var paragraph = UIFactory.CreateText("Paragraph", panel,
            "Wrapped text: a sentence too long for one line of its box goes on to the next, word by word, until it ends.",
            34, TextAnchor.UpperLeft, new Color(0.9f, 0.93f, 1f), new Vector2(980f, 110f));
        paragraph.wrap = true;
        var rt = paragraph.rectTransform;
        // Pinned to the panel's bottom left, unlike the widgets above, so a change of panel height
        // leaves it 30 above the lower edge.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(40f, 30f);
    }

    /// <summary>Pins a rectangle by one corner (anchor and pivot alike) at an offset from it.</summary>
    private static void Place(RectTransform rt, Vector2 corner, Vector2 offset)
    {
        // With both anchors on one point the parent's size doesn't stretch the rectangle, which
        // keeps the size it was created with. From a top corner, a negative y moves it down.
        rt.anchorMin = rt.anchorMax = rt.pivot = corner;
        rt.anchoredPosition = offset;
    }
}
