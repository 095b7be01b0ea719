/*
 * Checks three widgets by stepping a 100-frames-a-second rig and sampling scale, tilt or scrollbar
 * value. Stepped time adds up within a test, so the durations form one timeline and changing one
 * moves the checks after it. The scroll tests build their component disabled and enable it only
 * after setting the bars, which keeps the frame that Build runs from starting the scroll early.
 */
namespace Skyfling.Game.Tests.UI.Widgets;

/// <summary>The timing of the idle bounce, the attention shake and the scroll view that opens at its end.</summary>
public sealed class MotionWidgetTests : IDisposable
{
    private readonly WidgetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_bounce_grows_by_a_tenth_over_a_second_shrinks_back_over_the_next_and_repeats()
    {
        var element = _rig.Build(canvas =>
        {
            var rect = UIFactory.CreateRect("Badge", canvas);
            rect.gameObject.AddComponent<UIElementBounce>();
            return rect;
        });

        _rig.Harness.StepSeconds(1f);
        Assert.Equal(1.1f, element.localScale.X, 2);
        _rig.Harness.StepSeconds(1f);
        Assert.Equal(1f, element.localScale.X, 2);
        _rig.Harness.StepSeconds(1f);
        Assert.Equal(1.1f, element.localScale.X, 2);
    }

    [Fact]
    public void Hidden_and_shown_again_mid_breath_the_bounce_keeps_its_resting_size()
    {
        var element = _rig.Build(canvas =>
        {
            var rect = UIFactory.CreateRect("Badge", canvas);
            rect.gameObject.AddComponent<UIElementBounce>();
            return rect;
        });

        // Each round hides the badge 0.7 s into its growth. If it took its current size as the
        // resting one, the error would build up over the five rounds.
        for (int i = 0; i < 5; i++)
        {
            _rig.Harness.StepSeconds(0.7f);
            element.gameObject.SetActive(false);
            Assert.Equal(1f, element.localScale.X);
            element.gameObject.SetActive(true);
        }
        // A full second from the last showing reaches 1.1 again, so the bounce starts afresh when
        // shown and does not resume at 0.7 s.
        _rig.Harness.StepSeconds(1f);

        Assert.Equal(1.1f, element.localScale.X, 2);
    }

    [Fact]
    public void The_shake_rests_for_its_delay_shakes_for_its_duration_and_starts_again()
    {
        var target = _rig.Build(canvas => UIFactory.CreateRect("Card", canvas).gameObject);
        target.AddComponent<ShakeBtn>();
        // The shake is added after Build has run its frame, so it needs a frame of its own to
        // start in.
        _rig.Harness.Step();

        // The windows follow one another: quiet to 2.4 s, a shake by 2.75 s that has ended
        // upright, quiet to 5.05 s, and the next shake by 5.45 s.
        var tilted = TiltedFrames(target, 2.4f);
        Assert.Empty(tilted);
        tilted = TiltedFrames(target, 0.35f);
        Assert.NotEmpty(tilted);
        Assert.Equal(0f, Tilt(target), 3);
        Assert.Empty(TiltedFrames(target, 2.3f));
        Assert.NotEmpty(TiltedFrames(target, 0.4f));
    }

    [Fact]
    public void A_shake_switched_off_stops_upright_and_shakes_no_more()
    {
        var target = _rig.Build(canvas => UIFactory.CreateRect("Card", canvas).gameObject);
        var shake = target.AddComponent<ShakeBtn>();
        // This moment lies in the 2.4 to 2.75 s window where the test above finds the first shake,
        // so the switch-off comes in mid-shake.
        _rig.Harness.StepSeconds(2.6f);

        shake.enabled = false;

        Assert.Equal(0f, Tilt(target), 3);
        // Six seconds is longer than the 5.45 s in which the test above sees two shakes, so a
        // surviving loop would show.
        Assert.Empty(TiltedFrames(target, 6f));
    }

    [Fact]
    public void A_scroll_view_with_only_a_vertical_bar_moves_that_bar_to_its_end_after_the_first_frame()
    {
        var (handling, vertical, horizontal) = _rig.Build(canvas =>
        {
            var vertical = UIFactory.CreateScrollbar("Vertical", canvas, SlideDirection.BottomToTop, new Vector2(30f, 600f));
            var horizontal = UIFactory.CreateScrollbar("Horizontal", canvas, SlideDirection.LeftToRight, new Vector2(600f, 30f));
            // The horizontal bar is never handed to the component; it is there to show that an
            // unassigned bar keeps its 0.25.
            var handling = canvas.gameObject.AddComponent<ScrollViewScrollHandling>();
            handling.verticalScrollbar = vertical;
            handling.enabled = false;
            return (handling, vertical, horizontal);
        });
        horizontal.value = 0.25f;

        handling.enabled = true;
        _rig.Harness.Step();

        Assert.Equal(1f, vertical.value);
        Assert.Equal(0.25f, horizontal.value);
    }

    [Fact]
    public void A_smooth_scroll_closes_a_tenth_of_the_way_each_frame_until_it_is_there()
    {
        var (handling, bar) = _rig.Build(canvas =>
        {
            var bar = UIFactory.CreateScrollbar("Vertical", canvas, SlideDirection.BottomToTop, new Vector2(30f, 600f));
            var handling = canvas.gameObject.AddComponent<ScrollViewScrollHandling>();
            handling.verticalScrollbar = bar;
            handling.smoothScroll = true;
            handling.enabled = false;
            return (handling, bar);
        });
        bar.value = 0f;

        handling.enabled = true;
        _rig.Harness.Step(2);
        var values = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            values.Add(bar.value);
            _rig.Harness.Step();
        }
        Assert.InRange(values[0], 0.05f, 0.5f);
        // The distance left is what shrinks by a constant factor: going from 0.1 to 0.19 leaves
        // 0.81 of 0.9, a ratio of 0.9.
        for (int i = 1; i < values.Count; i++) Assert.Equal(0.9f, (1f - values[i]) / (1f - values[i - 1]), 3);
        // Closing a tenth of the remaining distance only approaches 1, so a value approximately
        // there counts, and the 2000-frame limit turns a stall into a failure.
        Assert.True(_rig.Harness.StepUntil(() => bar.value == 1f || Mathf.Approximately(bar.value, 1f), 2000), $"stuck at {bar.value}");
    }

    private float Tilt(GameObject target) => DevUtility.ConvertAngle(target.transform.localEulerAngles.Z);

    /// <summary>
    /// Steps the engine as it samples, so each call carries on where the last one stopped, and the
    /// indices returned count from the start of this call.
    /// </summary>
    private List<int> TiltedFrames(GameObject target, float seconds)
    {
        var tilted = new List<int>();
        // Rounded because the float division can land just under a whole number, and a plain cast
        // would then lose a frame.
        int frames = (int)MathF.Round(seconds / WidgetRig.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            _rig.Harness.Step();
            if (MathF.Abs(Tilt(target)) > 0.01f) tilted.Add(i);
        }
        return tilted;
    }
}
