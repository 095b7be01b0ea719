/*
 * Checks the triangles and draw commands that images and canvas groups produce. Tests set an
 * image's properties, call Draw on the scene and examine the vertices in screen pixels, with y
 * growing upwards. Make supplies a centred circle image; at 400 by 400 it covers x 340 to 740 and
 * y 760 to 1160, the source of most expected bounds. Area adds up the triangles, so a fill can be
 * checked without fixing how it is cut into them. A property change shows only in a new Draw, so
 * tests draw again after each.
 */
namespace Skyfling.Engine.Tests.UI.Graphics;

public class ImageGeometryTests
{
    /// <summary>
    /// The caller owns the returned scene and disposes it. The image is centred on the canvas, so
    /// its bounds follow from the size alone.
    /// </summary>
    private static (UiScene Ui, Image Image) Make(Vector2 size)
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var image = UIFactory.CreateImage("Image", canvas.transform, SpriteFactory.circle, Color.white, size);
        return (ui, image);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f)]
    [InlineData(FillMethod.Horizontal, 0, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f)]
    [InlineData(FillMethod.Horizontal, 0, 1f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 1f)]
    public void AFilledImageCoversItsFillAmount(FillMethod method, int origin, float amount)
    {
        var (ui, image) = Make(new Vector2(400f, 400f));
        using var _ = ui;
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        var vertices = ui.Draw().Vertices;

        Assert.Equal(0, vertices.Length % 3);
        // For example, a quarter fill of 160000 square pixels must cover 40000, whatever the
        // method or origin.
        Assert.Equal(400f * 400f * amount, Area(vertices), 1);
        // Stricter than a zero area, which collapsed triangles would satisfy too: an empty fill
        // must emit no vertices.
        if (amount == 0f) Assert.Equal(0, vertices.Length);
        foreach (var v in vertices)
        {
            // Catches a fill with the right area that strays outside the image.
            Assert.InRange(v.position.X, 340f - 0.01f, 740f + 0.01f);
            Assert.InRange(v.position.Y, 760f - 0.01f, 1160f + 0.01f);
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 340f, 540f, 760f, 1160f)]
    [InlineData(FillMethod.Horizontal, 1, 540f, 740f, 760f, 1160f)]
    [InlineData(FillMethod.Vertical, 0, 340f, 740f, 760f, 960f)]
    [InlineData(FillMethod.Vertical, 1, 340f, 740f, 960f, 1160f)]
    public void AHalfFillStartsAtItsOriginAndCutsTheTextureWithIt(FillMethod method, int origin, float xMin, float xMax, float yMin, float yMax)
    {
        var (ui, image) = Make(new Vector2(400f, 400f));
        using var _ = ui;
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.5f;

        var vertices = ui.Draw().Vertices;
        foreach (var v in vertices)
        {
            // Each vertex must lie on an edge of the expected half. Horizontal from origin 0 keeps
            // the left half, 340 to 540, and origin 1 the right; vertical keeps the bottom or the
            // top half.
            Assert.True(v.position.X is var x && (MathF.Abs(x - xMin) < 0.01f || MathF.Abs(x - xMax) < 0.01f), $"x {v.position.X}");
            Assert.True(v.position.Y is var y && (MathF.Abs(y - yMin) < 0.01f || MathF.Abs(y - yMax) < 0.01f), $"y {v.position.Y}");
            // The circle spans its whole texture: u runs left to right, v top to bottom, with the position.
            Assert.Equal((v.position.X - 340f) / 400f, v.uv.X, 3);
            // The fill crops the texture rather than squeezing it: at the half-height cut, y 960,
            // v is 1 - 200 / 400 = 0.5.
            Assert.Equal(1f - (v.position.Y - 760f) / 400f, v.uv.Y, 3);
        }
    }

    [Fact]
    public void ARadialFillSweepsClockwiseFromItsOrigin()
    {
        var (ui, image) = Make(new Vector2(400f, 400f));
        using var _ = ui;
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 2;
        image.fillAmount = 0.25f;

        var vertices = ui.Draw().Vertices;
        // From the top, a quarter turn clockwise covers the top-right quadrant.
        foreach (var v in vertices)
        {
            Assert.InRange(v.position.X, 540f - 0.01f, 740f + 0.01f);
            Assert.InRange(v.position.Y, 960f - 0.01f, 1160f + 0.01f);
        }
        // The bounds alone would accept a smaller shape inside the quadrant; the area shows that
        // it is filled.
        Assert.Equal(200f * 200f, Area(vertices), 1);

        // Turning the other way from the top covers the top-left quadrant, so x stays at or left
        // of the centre, 540.
        image.fillClockwise = false;
        foreach (var v in ui.Draw().Vertices) Assert.InRange(v.position.X, 340f - 0.01f, 540f + 0.01f);
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAndStretchesTheMiddle()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var panel = UIFactory.CreateImage("Panel", canvas.transform, SpriteFactory.roundedPanel, Color.white, new Vector2(600f, 300f));
        // The type is not set here: CreateImage chose slicing for this sprite.
        Assert.Equal(ImageType.Sliced, panel.type);

        var vertices = ui.Draw().Vertices;
        // Three columns by three rows, each patch two triangles.
        Assert.Equal(9 * 6, vertices.Length);
        // Patches share edges, so rounding and removing duplicates leaves just the cut positions.
        // The span is copied to an array because LINQ cannot run over a span.
        var xs = vertices.ToArray().Select(v => MathF.Round(v.position.X, 2)).Distinct().Order().ToArray();
        var ys = vertices.ToArray().Select(v => MathF.Round(v.position.Y, 2)).Distinct().Order().ToArray();
        // The 28-pixel borders of the 64-pixel sprite keep their size (reference pixels per unit 100 = sprite's).
        Assert.Equal([240f, 268f, 812f, 840f], xs);
        Assert.Equal([810f, 838f, 1082f, 1110f], ys);

        // Twice the pixels per unit halves the borders, from 28 to 14, so the cuts move to 240 +
        // 14 and 840 - 14.
        panel.pixelsPerUnitMultiplier = 2f;
        xs = ui.Draw().Vertices.ToArray().Select(v => MathF.Round(v.position.X, 2)).Distinct().Order().ToArray();
        Assert.Equal([240f, 254f, 826f, 840f], xs);

        // Two 14-pixel borders do not fit in a width of 20. They shrink to 10 each and meet at
        // 540, leaving no middle column and three cuts instead of four.
        panel.rectTransform.sizeDelta = new Vector2(20f, 300f);
        xs = ui.Draw().Vertices.ToArray().Select(v => MathF.Round(v.position.X, 2)).Distinct().Order().ToArray();
        Assert.Equal([530f, 540f, 550f], xs);
    }

    [Fact]
    public void PreserveAspectAndNativeSize()
    {
        var (ui, image) = Make(new Vector2(400f, 200f));
        using var _ = ui;
        image.preserveAspect = true;
        var vertices = ui.Draw().Vertices;
        float width = vertices.ToArray().Max(v => v.position.X) - vertices.ToArray().Min(v => v.position.X);
        // The square sprite in a 400 by 200 box is held to the shorter side, 200 by 200.
        Assert.Equal(200f, width, 2);

        image.SetNativeSize();
        // Native size replaces the box with the sprite's own size and does not depend on the
        // previous 400 by 200.
        Assert.Equal(new Vector2(128f, 128f), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheHierarchy()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var outer = UIFactory.CreateRect("Outer", canvas.transform);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UIFactory.CreateRect("Inner", outer);
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        ui.Box("Faded", inner, Vector2.Zero, new Vector2(100f, 100f), new Color(1f, 0.5f, 0f, 0.8f));
        var label = UIFactory.CreateText("Label", inner, "x", color: new Color(1f, 1f, 1f, 1f));
        label.outlineWidth = 2f;

        var list = ui.Draw();
        // Alpha is 0.8 * 0.5 * 0.5 = 0.2; the colour channels stay as they were.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.2f), list.Vertices[0].color);
        var text = list.Commands.Single(c => c.Kind == UIDrawKind.Text);
        Assert.Equal(0.25f, text.Color.a, 4);
        // The outline fades with its text, otherwise a faded label would keep a solid edge.
        Assert.Equal(0.25f, text.OutlineColor.a, 4);

        innerGroup.ignoreParentGroups = true;
        // The outer group no longer counts: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, ui.Draw().Vertices[0].color.a, 4);

        innerGroup.alpha = 0f;
        // At zero alpha the box and label are left out altogether rather than sent as transparent
        // commands.
        Assert.Empty(ui.Draw().Commands);
    }

    /// <summary>Total area of the triangles, in square screen pixels.</summary>
    private static float Area(ReadOnlySpan<UIVertex> vertices)
    {
        float area = 0f;
        for (int i = 0; i < vertices.Length; i += 3)
        {
            var a = vertices[i].position;
            var b = vertices[i + 1].position;
            var c = vertices[i + 2].position;
            // Half the cross product of two edges. The absolute value makes the winding
            // irrelevant, so triangles turned opposite ways do not cancel out.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }
}
