/*
 * Checks how a slider turns pointer positions and assigned numbers into its value, its visuals and
 * its change reports. Make builds a scene with one slider of the given range and a list that
 * records reported values. Pointer tests aim with At, whose fractions follow the handle's travel
 * and so map straight onto the range. The calling test disposes the scene, which also gives it the
 * harness for single pointer steps.
 */
namespace Skyfling.Engine.Tests.UI.Widgets;

public class SliderTests
{
    // At 1080×1920 a 600×60 slider sits at x 240…840; its handle travels 270…810 (inset by half its height).
    private const float TrackStart = 270f;
    private const float TrackLength = 540f;

    private static (UiScene Ui, Slider Slider, List<float> Changes) Make(float min = 0f, float max = 1f, bool wholeNumbers = false)
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Settings");
        var slider = UIFactory.CreateSlider("Music", canvas.transform, new Vector2(600f, 60f));
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = wholeNumbers;
        var changes = new List<float>();
        // Added after the range and rounding are set, so a change they might cause stays out of
        // the list.
        slider.onValueChanged.AddListener(changes.Add);
        return (ui, slider, changes);
    }

    private static Vector2 At(float fraction) => new(TrackStart + TrackLength * fraction, 960f);

    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.75f, 0.75f)]
    [InlineData(0f, 10f, true, 0.1f, 0.62f, 6f)]
    [InlineData(-1f, 1f, false, 0.5f, 1.5f, 1f)]
    [InlineData(0f, 1f, false, 0.9f, -0.5f, 0f)]
    public void DraggingAlongTheTrackSetsTheValue(float min, float max, bool whole, float from, float to, float expected)
    {
        var (ui, slider, changes) = Make(min, max, whole);
        using var _ = ui;
        // The end point maps linearly, then is rounded or clamped: 0.62 of 0 to 10 is 6.2 and
        // becomes 6, while 1.5 on -1 to 1 is 2 and becomes 1.
        ui.DragHeld(At(from), At(to));
        Assert.Equal(expected, slider.value, 3);
        Assert.Equal(expected, changes[^1], 3);
        Assert.True(changes.Count >= 2, "the press and the drag each report a new value");
        // Releasing the pointer must leave the dragged value in place.
        ui.Harness.PointerUp();
        ui.Harness.Step();
        Assert.Equal(expected, slider.value, 3);
    }

    [Fact]
    public void GrabbingTheHandleKeepsTheValueUntilItMoves()
    {
        var (ui, slider, changes) = Make();
        using var _ = ui;
        slider.value = 0.5f;
        changes.Clear();
        var handleCenter = UiScene.Center(slider.handleRect!);
        var h = ui.Harness;

        // The press is 15 units off the handle's centre. Jumping to the pointer would add 15 /
        // 540, about 0.028, which the check to three places would catch.
        h.PointerDown(handleCenter + new Vector2(15f, 0f));
        h.Step();
        Assert.Equal(0.5f, slider.value, 3);
        Assert.Empty(changes);

        // The same 15 units stay in the target, so the handle moves by 108 of 540 units, from 0.5
        // to 0.7.
        h.PointerMove(handleCenter + new Vector2(15f + TrackLength * 0.2f, 0f));
        h.Step();
        Assert.Equal(0.7f, slider.value, 3);
    }

    [Fact]
    public void TheFillSpansAndTheHandleSitsAtTheValue()
    {
        var (ui, slider, _) = Make(0f, 4f);
        using var __ = ui;
        slider.value = 1f;
        // Value 1 on a range of 0 to 4 is a quarter of the way, which puts the handle's centre at
        // 270 + 135 = 405.
        Assert.Equal(new Vector2(0.25f, 1f), slider.fillRect!.anchorMax);
        Assert.Equal(0.25f, slider.handleRect!.anchorMin.X);
        Assert.Equal(TrackStart + TrackLength * 0.25f, UiScene.Center(slider.handleRect).X, 2);
    }

    [Fact]
    public void SettingWithoutNotifyAndOutOfRangeValues()
    {
        var (ui, slider, changes) = Make(0f, 10f, wholeNumbers: true);
        using var _ = ui;
        slider.SetValueWithoutNotify(3.4f);
        Assert.Equal(3f, slider.value);
        Assert.Empty(changes);
        slider.value = 42f;
        Assert.Equal(10f, slider.value);
        // Assigning the value already held reports nothing, so the clamped 42 leaves the single
        // entry 10.
        slider.value = 10f;
        Assert.Equal([10f], changes);
    }

    [Fact]
    public void ANonInteractableSliderIgnoresDrags()
    {
        var (ui, slider, changes) = Make();
        using var _ = ui;
        slider.interactable = false;
        ui.DragHeld(At(0.1f), At(0.9f));
        Assert.Equal(0f, slider.value);
        Assert.Empty(changes);
    }
}
