/*
 * Checks a vertical scroll view: clipping, dragging, spring-back, coasting, clicks on rows and the
 * link to a scrollbar. All tests start from the same list in Make, scrolled to its top, and send
 * pointer input through the scene or set the scrollbar directly. Screen y grows upwards, so
 * dragging up raises the content's anchored Y from 0 towards 1200, the 2000 of content minus the
 * 800 of view.
 */
namespace Skyfling.Engine.Tests.UI.Widgets;

public class ScrollRectTests
{
    // A 600×800 vertical list in the middle of a 1080×1920 screen (viewport x 240…840, y 560…1360),
    // ten 200-high rows in a 2000-high content anchored to its top.
    private static (UiScene Ui, ScrollRect Scroll, Image[] Rows) Make()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Shop");
        var scroll = UIFactory.CreateScrollView("List", canvas.transform, new Vector2(600f, 800f));
        var content = scroll.content!;
        content.sizeDelta = new Vector2(0f, 2000f);
        var rows = new Image[10];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = UIFactory.CreateImage($"Row{i}", content, null, new Color(0.1f * i, 0f, 0f), new Vector2(580f, 190f));
            rows[i].rectTransform.anchorMin = rows[i].rectTransform.anchorMax = new Vector2(0.5f, 1f);
            // With the content's top at y 1360, row i is centred at 1260 - 200 * i: row 1 at 1060,
            // row 3 at 660, row 5 at 260.
            rows[i].rectTransform.anchoredPosition = new Vector2(0f, -100f - 200f * i);
        }
        ui.Harness.Step();
        return (ui, scroll, rows);
    }

    [Fact]
    public void RowsAreClippedToTheViewportAndHiddenOnesAreNotDrawnOrHit()
    {
        var (ui, scroll, rows) = Make();
        using var _ = ui;
        var list = ui.Draw();
        var viewport = scroll.viewport!.GetScreenRect();

        var clipped = list.Commands.Where(c => c.HasClip).ToList();
        Assert.NotEmpty(clipped);
        Assert.All(clipped, c => Assert.Equal(viewport, c.Clip));
        // The scroll view's own background is outside the mask; the first four rows show, the rest are culled.
        Assert.False(list.Commands[0].HasClip);
        // Each plain image is one quad of two triangles, six vertices. Row 3 spans y 565…755 and
        // shows, while row 4 ends at 555, just under the viewport's edge at 560.
        int drawnRows = clipped.Sum(c => c.VertexCount) / 6;
        Assert.Equal(4, drawnRows);

        // Row 5 has a valid position on screen, but it lies below the viewport, so the raycast
        // must not find it there.
        var belowView = UiScene.Center(rows[5].rectTransform);
        Assert.NotEqual("Row5", UIInput.Raycast(belowView).gameObject?.name);
        Assert.Equal("Row1", UIInput.Raycast(UiScene.Center(rows[1].rectTransform)).gameObject?.name);
    }

    [Fact]
    public void DraggingMovesTheContentWithTheFinger()
    {
        var (ui, scroll, rows) = Make();
        using var _ = ui;
        ui.DragHeld(new Vector2(540f, 800f), new Vector2(540f, 1100f), steps: 6);

        Assert.Equal(300f, scroll.content!.anchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.content.anchoredPosition.X);
        // Row 4 has moved from 460 up to 760 and now covers y 665…855, which includes 700.
        Assert.Equal("Row4", UIInput.Raycast(new Vector2(540f, 700f)).gameObject?.name);
    }

    [Fact]
    public void PulledPastTheTopItSpringsBack()
    {
        var (ui, scroll, _) = Make();
        using var __ = ui;
        ui.DragHeld(new Vector2(540f, 1200f), new Vector2(540f, 700f));
        float pulled = scroll.content!.anchoredPosition.Y;
        // The finger went down 500 pixels from the top position. The content must follow past its
        // limit, but by less than the finger moved.
        Assert.InRange(pulled, -490f, -1f);

        ui.Harness.PointerUp();
        // Both conditions are needed, since content passing through zero at speed has not settled.
        // The five extra frames then check that it stays put.
        Assert.True(ui.Harness.StepUntil(() => MathF.Abs(scroll.content.anchoredPosition.Y) < 0.01f && scroll.velocity == Vector2.Zero, 300));
        float settled = scroll.content.anchoredPosition.Y;
        ui.Harness.Step(5);
        Assert.Equal(settled, scroll.content.anchoredPosition.Y);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void AFlingCoastsAfterReleaseAndSlowsDown()
    {
        var (ui, scroll, _) = Make();
        using var __ = ui;
        // Three steps of 100 pixels leave the content at about 300 of 1200, so there is room to
        // coast before the lower limit.
        ui.DragHeld(new Vector2(540f, 600f), new Vector2(540f, 900f), steps: 3);
        ui.Harness.PointerUp();
        ui.Harness.Step();
        float atRelease = scroll.content!.anchoredPosition.Y;
        float speed = scroll.velocity.Y;
        ui.Harness.Step(10);

        Assert.True(speed > 0f);
        Assert.True(scroll.content.anchoredPosition.Y > atRelease + 10f);
        Assert.True(scroll.velocity.Y < speed);
    }

    [Fact]
    public void APressOnARowButtonClicksUnlessItTurnsIntoAScroll()
    {
        var (ui, scroll, rows) = Make();
        using var _ = ui;
        var button = rows[1].gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var at = UiScene.Center(rows[1].rectTransform);

        ui.Tap(at);
        Assert.Equal(1, clicks);

        // The row travels up with the finger, so the release still lands on the same button. It is
        // the scroll that has to suppress the click, not a miss.
        ui.DragHeld(at, at + new Vector2(0f, 120f));
        ui.Harness.PointerUp();
        ui.Harness.Step();
        Assert.Equal(1, clicks);
        Assert.True(scroll.content!.anchoredPosition.Y > 50f);
    }

    [Fact]
    public void TheScrollbarFollowsTheContentAndMovesIt()
    {
        var (ui, scroll, _) = Make();
        using var __ = ui;
        var bar = UIFactory.CreateScrollbar("Bar", scroll.transform, SlideDirection.BottomToTop, new Vector2(20f, 800f));
        scroll.verticalScrollbar = bar;
        // The handle's size is the visible share, 800 / 2000 = 0.4, and value 1 is the top. Both
        // are read without a frame in between, so assigning the bar has to update it at once.
        Assert.Equal(0.4f, bar.size, 3);
        Assert.Equal(1f, bar.value, 3);

        // The link works both ways: setting the bar moves the content to the bottom immediately,
        // and moving the content shows on the bar after the next frame.
        bar.value = 0f;
        Assert.Equal(1200f, scroll.content!.anchoredPosition.Y, 1);

        scroll.verticalNormalizedPosition = 0.5f;
        ui.Harness.Step();
        Assert.Equal(0.5f, bar.value, 3);
    }
}
