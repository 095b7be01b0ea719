/*
 * Checks how anchors, pivots, offsets and canvas scaling place rectangles on the screen. Tests
 * build rectangles through UIFactory, read them back in screen pixels with y growing upwards, and
 * compare them through AssertRect. The reference resolution is 1080 by 1920, so on that screen one
 * layout unit is one pixel. Where the formulas for other screens matter, the scaler is switched to
 * MatchWidthOrHeight, since the scene's canvases otherwise take the smaller ratio. Nest builds the
 * same small tree twice, to compare an altered layout with a fresh one.
 */
namespace Skyfling.Engine.Tests.UI.Layout;

public class RectLayoutTests
{
    /// <summary>
    /// Layouts in reference units, picked by name from the test data. With split anchors, SizeDelta
    /// is added to the anchored span: "bottom half, inset" spans 1080 by 960 and becomes 1060 by
    /// 920, starting at (10, 20).
    /// </summary>
    private static readonly Dictionary<string, (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)> Layouts = new()
    {
        ["centred"] = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(200f, 100f)),
        ["top-right corner"] = (new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-20f, -30f), new(300f, 100f)),
        ["bottom half, inset"] = (new(0f, 0f), new(1f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(-20f, -40f)),
        ["top-left, offset"] = (new(0f, 1f), new(0f, 1f), new(0f, 1f), new(40f, -60f), new(250f, 120f)),
        ["bottom centre button"] = (new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0f, 150f), new(520f, 160f)),
    };

    // Expected screen rectangles worked out independently from the reference-resolution rules.
    [Theory]
    [InlineData(1080, 1920, "centred", 440f, 910f, 200f, 100f)]
    [InlineData(1080, 1920, "top-right corner", 760f, 1790f, 300f, 100f)]
    [InlineData(1080, 1920, "bottom half, inset", 10f, 20f, 1060f, 920f)]
    [InlineData(1080, 1920, "top-left, offset", 40f, 1740f, 250f, 120f)]
    [InlineData(540, 960, "centred", 220f, 455f, 100f, 50f)]
    [InlineData(540, 960, "bottom half, inset", 5f, 10f, 530f, 460f)]
    [InlineData(1000, 1000, "top-right corner", 777.778f, 909.722f, 208.333f, 69.444f)]
    [InlineData(1000, 1000, "bottom centre button", 319.444f, 104.167f, 361.111f, 111.111f)]
    [InlineData(777, 1333, "centred", 317.825f, 631.163f, 141.349f, 70.675f)]
    [InlineData(777, 1333, "top-right corner", 550.841f, 1241.123f, 212.024f, 70.675f)]
    [InlineData(777, 1333, "bottom half, inset", 7.067f, 14.135f, 762.865f, 638.23f)]
    [InlineData(777, 1333, "top-left, offset", 28.27f, 1205.786f, 176.686f, 84.809f)]
    [InlineData(777, 1333, "bottom centre button", 204.746f, 106.012f, 367.508f, 113.079f)]
    public void AnchorsPivotAndSizePlaceTheRectangleOnScreen(int width, int height, string layout, float x, float y, float w, float h)
    {
        // For example, at 1000 by 1000 the scale is 0.694444. The top-right corner's right edge is
        // then 1000 - 20 * 0.694444 = 986.111 and its width 208.333, so x is 777.778.
        using var ui = new UiScene(width, height);
        var canvas = ui.Canvas("Canvas");
        // Worked out for the weighted log-average of the ratios.
        canvas.GetComponent<CanvasScaler>()!.screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        var rt = UIFactory.CreateRect("Element", canvas.transform);
        var l = Layouts[layout];
        rt.anchorMin = l.AnchorMin;
        rt.anchorMax = l.AnchorMax;
        rt.pivot = l.Pivot;
        rt.sizeDelta = l.SizeDelta;
        rt.anchoredPosition = l.Position;

        // Read without running a frame: the rectangle must be current as soon as its properties
        // are set.
        AssertRect(new Rect(x, y, w, h), rt.GetScreenRect());
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(360, 900, 1f / 3f)]
    [InlineData(1280, 1024, 0.533333f)]
    [InlineData(2560, 1440, 0.75f)]
    public void AGameCanvasTakesTheSmallerRatioSoTheReferenceAreaFitsWhole(int width, int height, float expected)
    {
        using var ui = new UiScene(width, height);
        var canvas = ui.Canvas("Canvas");

        // At 1280 by 1024 the ratios are 1.185 for width and 0.5333 for height; the smaller wins.
        Assert.Equal(expected, canvas.scaleFactor, 4);
        var size = canvas.rectTransform.rect.size;
        // Dividing the screen by the smaller ratio makes neither side shorter than the reference.
        // 1280 by 1024 gives 2400 by 1920.
        Assert.True(size.X >= 1080f - 0.01f && size.Y >= 1920f - 0.01f, $"The canvas is {size} reference pixels.");
    }

    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1000, 1000, 0.5f, 0.694444f)]
    [InlineData(1000, 1000, 0f, 0.925926f)]
    [InlineData(1000, 1000, 1f, 0.520833f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    public void ScaleFactorIsTheWeightedLogAverageOfTheRatios(int width, int height, float match, float expected)
    {
        using var ui = new UiScene(width, height);
        var canvas = ui.Canvas("Canvas");
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.matchWidthOrHeight = match;
        // At 1000 by 1000 the ratios are 0.925926 and 0.520833. Match 0 takes the first, 1 the
        // second, and 0.5 their geometric mean, 0.694444. At 1920 by 1080, 1.7778 and 0.5625
        // cancel out to 1.
        Assert.Equal(expected, canvas.scaleFactor, 4);
        // Whatever the scale, the canvas itself still covers the whole screen.
        AssertRect(new Rect(0f, 0f, width, height), canvas.rectTransform.GetScreenRect());
    }

    [Fact]
    public void AResizeKeepsTheAnchoredPositionAndMovesWithTheAnchors()
    {
        using var ui = new UiScene(1080, 1920);
        var canvas = ui.Canvas("Canvas");
        canvas.GetComponent<CanvasScaler>()!.screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        var rt = UIFactory.CreateRect("TopLeft", canvas.transform, new Vector2(100f, 100f));
        // Anchors and pivot all in the top-left corner, so the position is the distance from
        // there: the bottom edge is at 1920 - 50 - 100 = 1770.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(50f, -50f);
        AssertRect(new Rect(50f, 1770f, 100f, 100f), rt.GetScreenRect());

        Screen.SetSize(540, 1200);
        // The frame lets the canvas take up the new screen size before the rectangle is read.
        ui.Harness.Step();

        // The geometric mean of the width and height ratios 0.5 and 0.625, about 0.559, as the
        // match is at its even setting.
        float s = MathF.Sqrt(540f * 1200f / (1080f * 1920f));
        Assert.Equal(new Vector2(50f, -50f), rt.anchoredPosition);
        // The 150 is the 50 unit offset plus the 100 unit height, both scaled and measured down
        // from the new top edge.
        AssertRect(new Rect(50f * s, 1200f - 150f * s, 100f * s, 100f * s), rt.GetScreenRect());
    }

    /// <summary>
    /// Which single property of the tree differs. The twin's new values in Nest must equal those
    /// set in the test's switch.
    /// </summary>
    public enum PanelChange { Size, Anchors, Pivot, OuterSize }

    /// <summary>
    /// Changing a rectangle's layout places its subtree at once, without the frame's walk over
    /// every canvas: the leaves stand where a twin built with the final values stands.
    /// </summary>
    [Theory]
    [InlineData(PanelChange.Size)]
    [InlineData(PanelChange.Anchors)]
    [InlineData(PanelChange.Pivot)]
    [InlineData(PanelChange.OuterSize)]
    public void AChangedLayoutPlacesItsSubtreeWhereATwinBuiltWithTheNewValuesStands(PanelChange change)
    {
        using var ui = new UiScene(1080, 1920);
        var canvas = ui.Canvas("Canvas");
        // With original set, Nest ignores the change it is given, so Size is only a filler here.
        var changed = Nest(canvas.transform, PanelChange.Size, original: true);
        // Lets the tree settle at its original values, so what follows is a change to a placed
        // layout and not part of its first build.
        ui.Harness.Step();

        var (outer, panel) = (changed[0], changed[1]);
        switch (change)
        {
            case PanelChange.Size: panel.sizeDelta = new Vector2(610f, 380f); break;
            case PanelChange.Anchors: panel.anchorMin = new Vector2(0.1f, 0.2f); panel.anchorMax = new Vector2(0.7f, 0.9f); break;
            case PanelChange.Pivot: panel.pivot = new Vector2(0f, 1f); break;
            // Only the outermost rectangle changes, yet the panel's anchors are fractions of it,
            // so the effect has to travel through each level below.
            case PanelChange.OuterSize: outer.sizeDelta = new Vector2(-300f, -500f); break;
        }
        ui.Harness.Step();
        // Read before the twin's new rectangles have the next frame walk every canvas.
        var placed = changed.Select(rt => rt.position).ToArray();
        var twin = Nest(canvas.transform, change, original: false);
        ui.Harness.Step();

        for (int i = 0; i < changed.Length; i++)
        {
            var (got, want) = (placed[i], twin[i].position);
            // Nest returns both trees in the same order, so equal indices are matching nodes. The
            // message names the node that was left behind.
            Assert.True(Vector3.Distance(got, want) < 1e-3f, $"{changed[i].name}: {got}, a fresh build stands at {want}");
        }
    }

    /// <summary>An outer stretched rectangle, a panel in it, and two levels of leaves anchored to the panel's corners and middle.</summary>
    private static RectTransform[] Nest(Transform canvas, PanelChange change, bool original)
    {
        var outer = UIFactory.CreateRect("Outer", canvas);
        outer.anchorMin = Vector2.Zero;
        outer.anchorMax = Vector2.One;
        outer.sizeDelta = !original && change == PanelChange.OuterSize ? new Vector2(-300f, -500f) : new Vector2(-100f, -200f);
        var panel = UIFactory.CreateRect("Panel", outer);
        panel.anchorMin = !original && change == PanelChange.Anchors ? new Vector2(0.1f, 0.2f) : new Vector2(0.25f, 0.25f);
        panel.anchorMax = !original && change == PanelChange.Anchors ? new Vector2(0.7f, 0.9f) : new Vector2(0.75f, 0.6f);
        panel.pivot = !original && change == PanelChange.Pivot ? new Vector2(0f, 1f) : new Vector2(0.5f, 0.5f);
        // On a 1080 by 1920 screen the unchanged outer is 980 by 1720, so the panel is 0.5 * 980 +
        // 40 = 530 wide and 0.35 * 1720 + 20 = 622 tall.
        panel.sizeDelta = !original && change == PanelChange.Size ? new Vector2(610f, 380f) : new Vector2(40f, 20f);
        panel.anchoredPosition = new Vector2(30f, -20f);
        var nodes = new List<RectTransform> { outer, panel };
        foreach (var corner in new[] { Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(1f, 0f) })
        {
            var leaf = UIFactory.CreateRect("Leaf", panel, new Vector2(80f, 60f));
            // Anchored to a single point, a leaf follows that point of the panel: bottom-left,
            // top-right, middle or bottom-right.
            leaf.anchorMin = leaf.anchorMax = corner;
            leaf.anchoredPosition = new Vector2(10f, 5f);
            var inner = UIFactory.CreateRect("Inner", leaf, new Vector2(20f, 10f));
            // Anchors spread over part of the leaf make this level depend on the leaf's size as
            // well as its place.
            inner.anchorMin = new Vector2(0.2f, 0f);
            inner.anchorMax = new Vector2(0.8f, 1f);
            inner.anchoredPosition = new Vector2(-3f, 4f);
            nodes.Add(leaf);
            nodes.Add(inner);
        }
        return nodes.ToArray();
    }

    [Fact]
    public void ScaleAndZRotationTurnAboutThePivot()
    {
        using var ui = new UiScene(1080, 1920);
        var canvas = ui.Canvas("Canvas");
        var rt = UIFactory.CreateRect("Spun", canvas.transform, new Vector2(200f, 100f));
        // Scaling about the centre pivot doubles the rectangle to 400 by 200 before it is turned.
        rt.localScale = new Vector3(2f, 2f, 1f);
        rt.localRotation = Quaternion.Euler(0f, 0f, 90f);

        // Room for the four corners, which GetWorldCorners writes into the caller's span.
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // 400×200 turned a quarter about the screen centre (540, 960): now 200 wide and 400 tall.
        AssertRect(new Rect(440f, 760f, 200f, 400f), UIMath.Bounds(corners));
        // 1150 lies within the turned height, which ends at 1160, but outside the unturned one,
        // which ends at 1060. 720 is the opposite case: inside only if the rotation were ignored.
        Assert.True(rt.ContainsScreenPoint(new Vector2(540f, 1150f)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(720f, 960f)));
    }

    [Fact]
    public void OffsetsInsetAStretchedRectangleFromItsParent()
    {
        using var ui = new UiScene(1080, 1920);
        var canvas = ui.Canvas("Canvas");
        var panel = UIFactory.CreateRect("Panel", canvas.transform, new Vector2(600f, 400f));
        var inner = UIFactory.CreateRect("Inner", panel);
        inner.anchorMin = Vector2.Zero;
        inner.anchorMax = Vector2.One;
        // Offsets run from the parent's matching corner to this rectangle's corner, so an inset is
        // positive at the minimum and negative at the maximum.
        inner.offsetMin = new Vector2(10f, 20f);
        inner.offsetMax = new Vector2(-30f, -40f);

        // sizeDelta is offsetMax minus offsetMin: -30 - 10 = -40 and -40 - 20 = -60.
        Assert.Equal(new Vector2(-40f, -60f), inner.sizeDelta);
        Assert.Equal(new Vector2(10f, 20f), inner.offsetMin);
        Assert.Equal(new Vector2(-30f, -40f), inner.offsetMax);
        // The panel starts at (240, 760) and is 600 by 400; the insets leave 560 by 340.
        AssertRect(new Rect(240f + 10f, 760f + 20f, 560f, 340f), inner.GetScreenRect());

        // Widening the panel moves its left edge to 140. The insets stay fixed, so the inner
        // rectangle takes up the whole 200 units.
        panel.sizeDelta = new Vector2(800f, 400f);
        AssertRect(new Rect(140f + 10f, 760f + 20f, 760f, 340f), inner.GetScreenRect());
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredPositionOrTheWorldPositionAsAsked()
    {
        using var ui = new UiScene(1080, 1920);
        var canvas = ui.Canvas("Canvas");
        var left = UIFactory.CreateRect("Left", canvas.transform, new Vector2(200f, 200f));
        left.anchoredPosition = new Vector2(-300f, 0f);
        var right = UIFactory.CreateRect("Right", canvas.transform, new Vector2(200f, 200f));
        right.anchoredPosition = new Vector2(300f, 0f);
        var item = UIFactory.CreateRect("Item", left, new Vector2(50f, 50f));
        item.anchoredPosition = new Vector2(10f, 0f);

        // Keeping the local layout moves the item on screen: 10 to the right of the new parent's
        // centre at 840 is 850.
        item.SetParent(right, worldPositionStays: false);
        Assert.Equal(new Vector2(10f, 0f), item.anchoredPosition);
        Assert.Equal(new Vector2(850f, 960f), UiScene.Center(item));

        // Keeping the place on screen rewrites the anchored position instead: 850 less the left
        // parent's centre at 240 is 610.
        item.SetParent(left, worldPositionStays: true);
        Assert.Equal(new Vector2(850f, 960f), UiScene.Center(item));
        Assert.Equal(new Vector2(610f, 0f), item.anchoredPosition);
    }

    [Fact]
    public void AddingARectTransformReplacesThePlainTransformInPlace()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var go = new GameObject("Plain", canvas.transform);
        // Created under the plain transform, to show that existing children are carried over to
        // its replacement.
        var child = new GameObject("Child", go.transform);
        var rt = go.AddComponent<RectTransform>();

        // The object has one transform, so the new component takes over its role, with the parent,
        // children and sibling position kept.
        Assert.Same(rt, go.transform);
        Assert.Same(canvas.transform, rt.parent);
        Assert.Same(rt, child.transform.parent);
        Assert.Equal(0, rt.GetSiblingIndex());
        // The size a rectangle gets when none has been given.
        Assert.Equal(new Vector2(100f, 100f), rt.sizeDelta);
    }

    /// <summary>
    /// Compares each of the four components on its own. The default tolerance leaves room for
    /// expected values rounded to three decimals, and a NaN fails because its comparison is false.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
