/*
 * Runs the pager over three pages laid 1080 pixels apart, at x 0, 1080 and 2160. Swipes go
 * straight to the snap controller, which changes its page index at the end of the drag, so the
 * index tests step no frames. The content moves only as frames run, and the last test samples that
 * movement.
 */
namespace Skyfling.Game.Tests.UI.Widgets;

/// <summary>The swipe pager: more than 200 pixels turns one page, never past either end, and the content snaps half its way each frame.</summary>
public sealed class PagerTests : IDisposable
{
    private readonly WidgetRig _rig = new();
    private readonly ScrollNavigation _pager;
    private readonly RectTransform _content;

    public PagerTests()
    {
        (_pager, _content) = _rig.Build(canvas =>
        {
            var content = UIFactory.CreateRect("Content", canvas);
            var pages = Enumerable.Range(0, 3).Select(i =>
            {
                var page = UIFactory.CreateRect($"Page{i}", content, new Vector2(1080f, 1000f));
                page.anchoredPosition = new Vector2(1080f * i, 0f);
                return page;
            }).ToArray();
            var pager = canvas.gameObject.AddComponent<ScrollNavigation>();
            pager.scroll = content;
            pager.screens = pages;
            return (pager, content);
        });
    }

    public void Dispose() => _rig.Dispose();

    private Snap Snap => _pager.snapController!;

    /// <summary>
    /// A positive distance drags the pointer left, towards the next page: 300 runs from x 600 to x
    /// 300. A negative one drags it right, towards the previous page.
    /// </summary>
    private void Swipe(float pixels)
    {
        Snap.OnDragStart(new Vector2(600f, 500f));
        Snap.OnDragEnd(new Vector2(600f - pixels, 500f));
    }

    /// <summary>
    /// Exactly 200 does not turn the page and 201 does. A swipe of -201 is long enough, but page 0
    /// has none before it.
    /// </summary>
    [Theory]
    [InlineData(200f, 0)]
    [InlineData(-200f, 0)]
    [InlineData(201f, 1)]
    [InlineData(-201f, 0)]
    public void Only_a_swipe_of_more_than_200_pixels_turns_a_page(float pixels, int page)
    {
        Swipe(pixels);

        Assert.Equal(page, Snap.CurrentRect);
    }

    [Fact]
    public void On_the_last_page_a_further_swipe_stays_there_and_a_swipe_back_returns()
    {
        Swipe(300f);
        Swipe(300f);
        Swipe(300f);
        Assert.Equal(2, Snap.CurrentRect);

        // A single swipe back gives page 1, so the extra swipe at the end was not counted up
        // beyond the last page.
        Swipe(-300f);
        Assert.Equal(1, Snap.CurrentRect);
    }

    [Fact]
    public void NextScreen_on_the_last_page_keeps_the_last_page()
    {
        _pager.NextScreen();
        _pager.NextScreen();
        _pager.NextScreen();

        Assert.Equal(2, _pager.currentIndex);
        Assert.Equal(2, Snap.CurrentRect);
    }

    [Fact]
    public void After_a_swipe_the_content_closes_half_its_way_each_frame_and_stops_within_a_tenth_of_a_pixel()
    {
        Swipe(300f);
        var xs = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            _rig.Harness.Step();
            xs.Add(_content.anchoredPosition.X);
        }

        // Page 1 rests at -1080, so the first frame covers 540 and the second half of the
        // remaining 540, giving -810. Fourteen halvings bring the distance under 0.1 pixel (1080 /
        // 16384 is about 0.07), well within the 20 frames.
        Assert.Equal(-540f, xs[0], 2);
        Assert.Equal(-810f, xs[1], 2);
        Assert.InRange(xs[^1], -1080f, -1079.9f);
        // Stopped: the last frames leave it where it came to rest.
        Assert.Equal(xs[^2], xs[^1]);
    }
}
