/*
 * Presses a real kit button by calling its pointer handlers directly and reads the effect from the
 * transform's scale after stepping frames of 0.01 s. Most timings derive from the widget's own
 * three phase lengths, so they follow a change of those settings. The re-arming tests use fixed
 * times around the half-second limit instead.
 */
namespace Skyfling.Game.Tests.UI.Widgets;

/// <summary>The press squash every game button carries: one feedback a press, re-armed by the release or half a second of real time.</summary>
public sealed class ButtonClickTests : IDisposable
{
    private readonly WidgetRig _rig = new();
    private readonly ButtonClick _click;
    private readonly Transform _button;

    public ButtonClickTests()
    {
        var button = _rig.Build(canvas => UIKit.Button("Button", canvas, "Go", new Vector2(300f, 120f), UIKit.PlayGreen));
        _button = button.transform;
        _click = button.GetComponent<ButtonClick>()!;
    }

    public void Dispose() => _rig.Dispose();

    private float FeedbackSeconds => _click.ScaleInTime + _click.ScaleOutTime + _click.ScaleBackTime;

    /// <summary>The engine's one pointer record; the widget reads nothing from it.</summary>
    private static PointerEventData Pointer => (PointerEventData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(PointerEventData));

    private void Press() => _click.OnPointerDown(Pointer);

    [Fact]
    public void A_press_squashes_in_springs_out_past_the_resting_size_and_settles_back()
    {
        Press();
        var scales = new List<float>();
        for (float t = 0f; t < FeedbackSeconds + 0.05f; t += WidgetRig.FrameDelta)
        {
            _rig.Harness.Step();
            scales.Add(_button.localScale.X);
        }

        // A frame may fall beside the exact turning point, so nine tenths of the configured squash
        // is enough here and in the overshoot check below.
        Assert.True(scales.Min() < 1f - _click.Scale.X * 0.9f, $"smallest {scales.Min()}");
        Assert.True(scales.Max() > 1f + _click.Scale.X * 0.9f, $"largest {scales.Max()}");
        Assert.True(scales.IndexOf(scales.Min()) < scales.IndexOf(scales.Max()), "it shrinks before it grows");
        Assert.Equal(1f, scales[^1], 4);
    }

    [Fact]
    public void A_second_press_within_half_a_second_without_a_release_plays_nothing()
    {
        Press();
        _rig.Harness.StepSeconds(0.25f);
        Press();
        // The wait ends 0.05 s after the first press's feedback. A second feedback, started 0.25 s
        // later, would still be running then and the scale would be off 1.
        _rig.Harness.StepSeconds(FeedbackSeconds - 0.25f + 0.05f);

        Assert.Equal(1f, _button.localScale.X, 4);
    }

    [Fact]
    public void A_release_re_arms_at_once()
    {
        Press();
        _rig.Harness.StepSeconds(0.25f);
        _click.OnPointerUp(Pointer);
        Press();
        _rig.Harness.StepSeconds(0.1f);

        Assert.NotEqual(1f, _button.localScale.X, 3);
    }

    [Fact]
    public void Held_down_it_re_arms_after_half_a_second_of_real_time_even_with_the_game_paused()
    {
        Time.timeScale = 0f;
        try
        {
            Press();
            // The two checks bracket the limit: still armed off at 0.45 s, armed again by 0.55 s.
            // With the time scale at zero, a timer on scaled time would not advance at all.
            _rig.Harness.StepSeconds(0.45f);
            Assert.True(_click.hasPlayed);
            _rig.Harness.StepSeconds(0.1f);
            Assert.False(_click.hasPlayed);
        }
        finally
        {
            // The time scale is static, so it is restored even when an assertion fails; later
            // tests would otherwise run paused.
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void Hidden_mid_squash_it_stops_at_its_resting_size_and_squashes_from_there_when_shown_again()
    {
        Press();
        _rig.Harness.StepSeconds(_click.ScaleInTime);
        Assert.True(_button.localScale.X < 0.95f, $"squashed to {_button.localScale.X}");
        _button.gameObject.SetActive(false);
        _rig.Harness.StepSeconds(0.6f);
        // Compared without a tolerance: hiding must put the exact size back, not leave it near 1.
        Assert.Equal(1f, _button.localScale.X);

        _button.gameObject.SetActive(true);
        Press();
        _rig.Harness.StepSeconds(FeedbackSeconds + 0.05f);

        // Had the squashed size been taken for the resting one, the new feedback would settle
        // below 1.
        Assert.Equal(1f, _button.localScale.X, 4);
    }
}
