/*
 * Checks a scrollbar's value, its handle's anchors and the changes it reports, inside a UI scene
 * built for the test. Make returns the scene, the bar and a list filled by the bar's change
 * listener; the tests then set properties, or tap and drag at screen points. A handle size of 0.2
 * underlies the numbers, so the handle's start moves over the remaining 0.8 of the track. The test
 * that calls Make owns the scene and disposes it.
 */
namespace Skyfling.Engine.Tests.UI.Widgets;

public class ScrollbarTests
{
    // At 1080×1920 a 600×40 scrollbar spans x 240…840; a handle of size 0.2 is 120 wide.
    private const float TrackStart = 240f;
    private const float TrackLength = 600f;

    private static (UiScene Ui, Scrollbar Bar, List<float> Changes) Make(SlideDirection direction = SlideDirection.LeftToRight)
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("List");
        var bar = UIFactory.CreateScrollbar("Bar", canvas.transform, direction, new Vector2(TrackLength, 40f));
        var changes = new List<float>();
        // Listening starts once the bar is built, so the list holds what the test itself causes.
        bar.onValueChanged.AddListener(changes.Add);
        return (ui, bar, changes);
    }

    /// <summary>
    /// The fraction is of the whole track, not a scrollbar value: 0.8 gives x 720. The y of 960 is
    /// half the screen's height.
    /// </summary>
    private static Vector2 At(float fraction) => new(TrackStart + TrackLength * fraction, 960f);

    [Theory]
    [InlineData(0, 0.3f, 0.3f)]
    [InlineData(5, 0.3f, 0.25f)]
    [InlineData(5, 0.4f, 0.5f)]
    [InlineData(2, 0.49f, 0f)]
    [InlineData(3, 1.7f, 1f)]
    [InlineData(1, -0.2f, 0f)]
    public void TheValueStaysWithinZeroToOneAndSnapsToTheSteps(int steps, float input, float expected)
    {
        var (ui, bar, _) = Make();
        using var __ = ui;
        // Five steps leave four gaps of 0.25, so 0.3 snaps to 0.25 and 0.4 to 0.5; zero steps
        // leave 0.3 as it is.
        bar.numberOfSteps = steps;
        bar.value = input;
        Assert.Equal(expected, bar.value, 5);
    }

    [Fact]
    public void NewStepsSnapTheCurrentValueAndReportIt()
    {
        var (ui, bar, changes) = Make();
        using var _ = ui;
        bar.value = 0.3f;
        // Drops the report of 0.3, so that the snap to 0.5 is the one entry expected.
        changes.Clear();
        bar.numberOfSteps = 3;
        Assert.Equal(0.5f, bar.value, 5);
        Assert.Equal([0.5f], changes);
    }

    [Theory]
    [InlineData(SlideDirection.LeftToRight, 0.25f, 0.2f, 0.4f)]
    [InlineData(SlideDirection.RightToLeft, 0.25f, 0.6f, 0.8f)]
    [InlineData(SlideDirection.LeftToRight, 1f, 0.8f, 1f)]
    public void TheHandleSpansItsSizeAtTheValue(SlideDirection direction, float value, float from, float to)
    {
        var (ui, bar, _) = Make(direction);
        using var __ = ui;
        bar.value = value;
        // The handle starts at value times 0.8: 0.25 gives 0.2 to 0.4, which mirrors to 0.6 to 0.8
        // from right to left.
        Assert.Equal(from, bar.handleRect!.anchorMin.X, 5);
        Assert.Equal(to, bar.handleRect.anchorMax.X, 5);
    }

    [Fact]
    public void PressingTheTrackBesideTheHandlePagesByOneHandleSize()
    {
        var (ui, bar, changes) = Make();
        using var _ = ui;
        ui.Tap(At(0.8f));
        Assert.Equal(0.2f, bar.value, 5);
        ui.Tap(At(0.8f));
        Assert.Equal(0.4f, bar.value, 5);
        // At value 0.4 the handle covers 0.32 to 0.52 of the track, so 0.05 lies before it and the
        // page goes back.
        ui.Tap(At(0.05f));
        Assert.Equal(0.2f, bar.value, 5);
        // On the handle itself a press only grabs it.
        ui.Tap(UiScene.Center(bar.handleRect!));
        Assert.Equal(0.2f, bar.value, 5);
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void DraggingTheHandleMovesItOverTheTrackLessItsSize()
    {
        var (ui, bar, _) = Make();
        using var __ = ui;
        var grab = UiScene.Center(bar.handleRect!);
        // The handle's centre travels 480 of the 600 units: 240 of them is half the range.
        ui.DragHeld(grab, grab + new Vector2(240f, 0f));
        Assert.Equal(0.5f, bar.value, 3);
    }

    [Fact]
    public void ANonInteractableScrollbarIgnoresPressesAndDrags()
    {
        var (ui, bar, changes) = Make();
        using var _ = ui;
        bar.interactable = false;
        ui.Tap(At(0.8f));
        ui.DragHeld(UiScene.Center(bar.handleRect!), At(0.9f));
        Assert.Equal(0f, bar.value);
        Assert.Empty(changes);
    }
}
