/*
 * Checks which UI object a screen point hits, and that drawing uses the same order in reverse. A
 * test builds canvases and boxes through UiScene, then asks UIInput.Raycast for the topmost target
 * at a point, or asks whether the pointer is over the UI. Canvases are ranked by sorting layer,
 * then sorting order; inside a canvas, later siblings and children lie above earlier ones.
 * Graphics, groups and masks can take an object out of the running, in which case the ray goes on
 * to whatever lies beneath.
 */
namespace Skyfling.Engine.Tests.UI.Events;

public class HitTestingTests
{
    /// <summary>
    /// The centre of a 1080 by 1920 screen, where boxes with a zero position are centred.
    /// </summary>
    private static readonly Vector2 Middle = new(540f, 960f);

    /// <summary>
    /// A back canvas (order 0) covered by a panel, holding a popup in a nested canvas; a front
    /// canvas (order 10) with a button and its label at the screen's middle. Each case changes one thing.
    /// </summary>
    [Theory]
    [InlineData("as built", "FrontButton")]
    [InlineData("label is a raycast target", "Label")]
    [InlineData("button not a raycast target", "BackPanel")]
    [InlineData("button graphic disabled", "BackPanel")]
    [InlineData("button inactive", "BackPanel")]
    [InlineData("front group lets rays through", "BackPanel")]
    [InlineData("front group lets rays through, label's group blocks again", "Label")]
    [InlineData("front canvas sorted below", "BackPanel")]
    [InlineData("front canvas switched off", "BackPanel")]
    [InlineData("popup shown in its own canvas", "FrontButton")]
    [InlineData("popup shown, overriding sorting above the front", "Popup")]
    [InlineData("popup shown, its canvas overriding but below the front", "FrontButton")]
    [InlineData("front off, popup shown", "Popup")]
    [InlineData("front off, popup shown before the back panel", "BackPanel")]
    public void TheTopmostTargetUnderThePointerIsHit(string change, string expected)
    {
        using var ui = new UiScene();
        var back = ui.Canvas("Back", 0);
        ui.Box("BackPanel", back.transform, Vector2.Zero, new Vector2(1080f, 1920f));
        var popupHost = UIFactory.CreateRect("PopupHost", back.transform, new Vector2(400f, 400f));
        var popupCanvas = popupHost.gameObject.AddComponent<Canvas>();
        var popup = ui.Box("Popup", popupHost, Vector2.Zero, new Vector2(400f, 400f));
        // Hidden until a case shows it. As a later sibling of BackPanel, the popup lies above that
        // panel once active.
        popupHost.gameObject.SetActive(false);

        var front = ui.Canvas("Front", 10);
        var button = ui.Box("FrontButton", front.transform, Vector2.Zero, new Vector2(300f, 300f));
        // The label lies over the button yet is not a raycast target unless a case makes it one,
        // which is why the scene as built hits the button.
        var label = UIFactory.CreateText("Label", button.transform, "Play", size: new Vector2(100f, 100f));

        // "as built" matches no case and leaves the scene alone. A misspelt name would do the
        // same, so a new case needs the identical string in its InlineData.
        switch (change)
        {
            case "label is a raycast target": label.raycastTarget = true; break;
            case "button not a raycast target": button.raycastTarget = false; break;
            case "button graphic disabled": button.enabled = false; break;
            // Takes the label, a child, out with it, so nothing on the front canvas is left to
            // hit.
            case "button inactive": button.gameObject.SetActive(false); break;
            // The group sits on the canvas object and so covers both button and label.
            case "front group lets rays through": AddGroup(front.gameObject, blocks: false); break;
            case "front group lets rays through, label's group blocks again":
                AddGroup(front.gameObject, blocks: false);
                // Ignoring parent groups cuts the label off from the front group's setting, so it
                // can be hit while the button around it still cannot.
                AddGroup(label.gameObject, blocks: true).ignoreParentGroups = true;
                label.raycastTarget = true;
                break;
            // Minus 1 puts the whole front canvas behind the back canvas at 0.
            case "front canvas sorted below": front.sortingOrder = -1; break;
            case "front canvas switched off": front.enabled = false; break;
            // Without overrideSorting the nested canvas stays in the back canvas's place at order
            // 0, so the front canvas at 10 still covers it.
            case "popup shown in its own canvas": popupHost.gameObject.SetActive(true); break;
            case "popup shown, overriding sorting above the front":
                popupHost.gameObject.SetActive(true);
                popupCanvas.overrideSorting = true;
                // Compared with the other canvases as 20 against 10, so the popup leaves its
                // parent's place and comes out on top. At 5, in the next case, it stays below the
                // front.
                popupCanvas.sortingOrder = 20;
                break;
            case "popup shown, its canvas overriding but below the front":
                popupHost.gameObject.SetActive(true);
                popupCanvas.overrideSorting = true;
                popupCanvas.sortingOrder = 5;
                break;
            case "front off, popup shown":
                front.enabled = false;
                popupHost.gameObject.SetActive(true);
                break;
            case "front off, popup shown before the back panel":
                front.enabled = false;
                popupHost.gameObject.SetActive(true);
                // Now drawn before BackPanel, which covers it: sibling order decides between a
                // canvas without override and its parent's graphics.
                popupHost.SetAsFirstSibling();
                break;
        }
        // A hit on nothing gives a null name, which fails the comparison instead of throwing.
        Assert.Equal(expected, UIInput.Raycast(Middle).gameObject?.name);
    }

    [Fact]
    public void LaterSiblingsAreOnTopAndNestedCanvasesWithoutOverrideStayInTheirParentsTurn()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        ui.Box("First", canvas.transform, Vector2.Zero, new Vector2(200f, 200f));
        var second = ui.Box("Second", canvas.transform, Vector2.Zero, new Vector2(200f, 200f));
        Assert.Equal("Second", UIInput.Raycast(Middle).gameObject?.name);

        // Both boxes fill the same area, so only their order among siblings can change the answer.
        second.rectTransform.SetAsFirstSibling();
        Assert.Equal("First", UIInput.Raycast(Middle).gameObject?.name);
    }

    [Fact]
    public void AMaskStopsHitsOutsideItAndRotationIsHonoured()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var viewport = UIFactory.CreateRect("Viewport", canvas.transform, new Vector2(200f, 200f));
        viewport.gameObject.AddComponent<RectMask2D>();
        // Wide spans x 240 to 840, but the viewport around it shows only 440 to 640.
        ui.Box("Wide", viewport, Vector2.Zero, new Vector2(600f, 100f));
        var spun = ui.Box("Spun", canvas.transform, new Vector2(0f, 500f), new Vector2(400f, 40f));
        // A quarter turn about its centre (540, 1460) makes the 400 by 40 bar 40 wide and 400
        // tall, covering x 520 to 560 and y 1260 to 1660.
        spun.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 90f);

        // 620 lies inside both the box and the mask. 760, tried next, is inside the box but
        // outside the mask, and nothing else lies there.
        Assert.Equal("Wide", UIInput.Raycast(new Vector2(620f, 960f)).gameObject?.name);
        Assert.False(UIInput.Raycast(new Vector2(760f, 960f)).isValid);
        // 1600 is reached only by the turned bar; unturned it would end at y 1480. The point (700,
        // 1460) is the reverse: inside the unturned bar, outside the turned one.
        Assert.Equal("Spun", UIInput.Raycast(new Vector2(540f, 1600f)).gameObject?.name);
        Assert.False(UIInput.Raycast(new Vector2(700f, 1460f)).isValid);
    }

    [Fact]
    public void WorldInputCanTellWhetherTheTouchIsOverTheUI()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas("HUD");
        var button = UIFactory.CreateButton("Boost", canvas.transform, "BOOST", new Vector2(300f, 150f), Color.green);
        button.rectTransform.anchoredPosition = new Vector2(0f, -700f);
        var h = ui.Harness;

        h.PointerDown(UiScene.Center(button.rectTransform));
        // The question without an argument is about the pointer as the last frame processed it, so
        // input is followed by a step before asking.
        h.Step();
        Assert.True(UIInput.IsPointerOverUI());

        h.PointerUp();
        h.PointerMove(Middle);
        h.Step();
        Assert.False(UIInput.IsPointerOverUI());
        // The overload with a point tests that point, wherever the pointer is: the pointer is at
        // the middle here, while the button still answers.
        Assert.True(UIInput.IsPointerOverUI(UiScene.Center(button.rectTransform)));
    }

    [Fact]
    public void DrawingRunsBackToFrontInTheSameOrderHitsRunFrontToBack()
    {
        using var ui = new UiScene();
        // The front canvas is created first on purpose for the check: creation order would draw it
        // first, sorting order draws it after the back one.
        var front = ui.Canvas("Front", 10);
        ui.Box("FrontBox", front.transform, Vector2.Zero, new Vector2(100f, 100f), new Color(0f, 0f, 1f));
        var back = ui.Canvas("Back", 0);
        ui.Box("BackBox", back.transform, Vector2.Zero, new Vector2(100f, 100f), new Color(1f, 0f, 0f));
        var host = UIFactory.CreateRect("Host", back.transform);
        var popup = host.gameObject.AddComponent<Canvas>();
        popup.overrideSorting = true;
        // At 30 the popup leaves its place between BackBox and LaterInBack and is drawn after the
        // front canvas.
        popup.sortingOrder = 30;
        ui.Box("PopupBox", host, Vector2.Zero, new Vector2(100f, 100f), new Color(0f, 1f, 0f));
        ui.Box("LaterInBack", back.transform, Vector2.Zero, new Vector2(100f, 100f), new Color(1f, 1f, 0f));

        var list = ui.Draw();
        var colors = new List<Color>();
        // A plain box is two triangles, six vertices of one colour, so taking each sixth vertex
        // gives one colour per box in drawing order.
        for (int i = 0; i < list.VertexCount; i += 6) colors.Add(list.Vertices[i].color);
        // Back's red and yellow, then the front's blue, then the popup's green. The last one drawn
        // is also the one hit.
        Assert.Equal([new Color(1f, 0f, 0f), new Color(1f, 1f, 0f), new Color(0f, 0f, 1f), new Color(0f, 1f, 0f)], colors);
        Assert.Equal("PopupBox", UIInput.Raycast(Middle).gameObject?.name);
    }

    [Fact]
    public void SortingLayersComeBeforeSortingOrder()
    {
        using var ui = new UiScene();
        // The names run from back to front, so Overlay lies above Default.
        SortingLayers.Define("Default", "Overlay");
        var high = ui.Canvas("High", 100);
        ui.Box("HighBox", high.transform, Vector2.Zero, new Vector2(100f, 100f));
        var overlay = ui.Canvas("Overlay", 0);
        overlay.sortingLayerName = "Overlay";
        ui.Box("OverlayBox", overlay.transform, Vector2.Zero, new Vector2(100f, 100f));

        // Order 0 in the higher layer beats order 100 in the lower one.
        Assert.Equal("OverlayBox", UIInput.Raycast(Middle).gameObject?.name);

        // An unknown layer is logged rather than thrown, and the canvas loses its lead: order
        // decides again, 100 over 0.
        overlay.sortingLayerName = "Nowhere";
        Assert.Contains(ui.Harness.Log.Lines, l => l.Contains("no sorting layer \"Nowhere\""));
        Assert.Equal("HighBox", UIInput.Raycast(Middle).gameObject?.name);
    }

    /// <summary>
    /// Returns the group so that a caller can go on to set ignoreParentGroups.
    /// </summary>
    private static CanvasGroup AddGroup(GameObject go, bool blocks)
    {
        var group = go.AddComponent<CanvasGroup>();
        group.blocksRaycasts = blocks;
        return group;
    }
}
