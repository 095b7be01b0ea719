/*
 * Checks that the opacity setters leave the colour channels alone and that SwitchToRectTransform
 * finds the anchored position which puts one rectangle's centre on another's. The constructor
 * builds the scaled canvas that the test objects hang under, and Rect adds rectangles to it or to
 * a nested panel. The method returns a position and the caller assigns it, so one test checks the
 * returned number and the other the result on screen.
 */
using ExtensionMethods;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Utilities;

using Utilities = CustomUtilities.Utilities;

/// <summary>Opacity setters and rectangle placement on a canvas scaled from 1080×1920 to the 540×960 headless screen.</summary>
public sealed class UIPlacementTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly Transform _canvas;

    public UIPlacementTests()
    {
        // One canvas unit is half a screen pixel here, so mixing up the two spaces gives a visibly
        // wrong position.
        _canvas = _harness.Create("Canvas", go =>
        {
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
        }).transform;
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Opacity_setters_change_only_the_alpha()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        var image = _harness.Create("Image", go => go.AddComponent<Image>().color = colour, _canvas).GetComponent<Image>()!;
        var text = _harness.Create("Text", go => go.AddComponent<Text>().color = colour, _canvas).GetComponent<Text>()!;
        var group = _harness.Create("Group", go => go.AddComponent<CanvasGroup>().alpha = 0f, _canvas).GetComponent<CanvasGroup>()!;

        image.SetAlpha(0.25f);
        text.SetOpacity(0.5f);
        group.SetAlpha(1f);

        Assert.Equal(colour with { a = 0.25f }, image.color);
        Assert.Equal(colour with { a = 0.5f }, text.color);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void Rectangles_with_centred_pivots_under_one_parent_take_each_others_anchored_position()
    {
        var from = Rect("From", _canvas, new Vector2(120f, -300f), new Vector2(200f, 80f), new Vector2(0.5f, 0.5f));
        var to = Rect("To", _canvas, new Vector2(-50f, 40f), new Vector2(60f, 60f), new Vector2(0.5f, 0.5f));

        var placed = Utilities.SwitchToRectTransform(from, to);

        // The target's own start position and size must leave no trace in the result.
        AssertNear(new Vector2(120f, -300f), placed);
    }

    [Fact]
    public void A_placed_rectangle_is_centred_on_the_other_on_screen_whatever_the_pivots_and_scales()
    {
        var from = Rect("From", _canvas, new Vector2(300f, 500f), new Vector2(200f, 80f), new Vector2(0f, 0f));
        var panel = Rect("Panel", _canvas, new Vector2(-200f, -100f), new Vector2(400f, 400f), new Vector2(0.5f, 0.5f));
        panel.localScale = new Vector3(2f, 2f, 1f);
        var to = Rect("To", panel, new Vector2(10f, 10f), new Vector2(60f, 30f), new Vector2(1f, 1f));

        // With centred anchors, From has its centre at (300 + 100, 500 + 40) = (400, 540) on the
        // canvas. Inside the panel, at (-200, -100) and scale 2, that is (300, 320). To hangs from
        // its top right corner, so half its size is added: (330, 335).
        to.anchoredPosition = Utilities.SwitchToRectTransform(from, to);

        AssertNear(ScreenCentre(from), ScreenCentre(to));
    }

    private RectTransform Rect(string name, Transform parent, Vector2 anchored, Vector2 size, Vector2 pivot)
    {
        var rect = _harness.Create(name, go => go.AddComponent<RectTransform>(), parent).GetComponent<RectTransform>()!;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = anchored;
        return rect;
    }

    /// <summary>
    /// Centres are compared on screen because pivots, parents and scales differ, leaving no common
    /// local space.
    /// </summary>
    private static Vector2 ScreenCentre(RectTransform rect) => rect.GetScreenRect().center;

    /// <summary>
    /// Allows for the float rounding that conversions through scaled parents bring.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
