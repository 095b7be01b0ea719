/*
 * Checks two HUD parts in a headless engine: the progress row, fed by the plane's position between
 * a start and a target, and the side bars that slide on and off screen. Each test builds its
 * objects through a helper, sets positions or calls Show and Hide, and reads the UI values back.
 * The row is read after a stepped frame and the slides need several, while the jump at the start
 * of a hide and the refusal of a bad direction show with no frame at all.
 */
using BaseArchitecture.Hud;
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Hud;

/// <summary>The flight's progress along the course and the HUD's side bars.</summary>
public sealed class FlightHudTests : IDisposable
{
    private readonly HeadlessHarness _harness = new(frameDelta: 0.05f);

    // The crash flag is static: a run of another test may have left it set.
    public FlightHudTests() => PlaneController.isPlaneCrashed = false;

    public void Dispose()
    {
        // One test leaves the static flag set, so it is cleared here for whatever test runs next.
        PlaneController.isPlaneCrashed = false;
        _harness.Dispose();
    }

    /// <summary>
    /// The start lies at the origin and the target at z = 100, so the distance reads as a
    /// percentage. Past the target, 150 is held at 100% and 1. The text drops the fraction while
    /// the fill and the marker keep it: 33.9 gives "33%" but 0.339.
    /// </summary>
    [Theory]
    [InlineData(150f, "100%", 1f)]
    [InlineData(33.9f, "33%", 0.339f)]
    [InlineData(0f, "0%", 0f)]
    public void The_progress_is_the_straight_distance_from_the_start_over_the_course(float along, string text, float fill)
    {
        var (progress, plane) = Progress();
        plane.transform.position = new Vector3(0f, 0f, along);
        _harness.Step();

        Assert.Equal(text, progress.percentageText!.text);
        Assert.Equal(fill, progress.fillerImg!.fillAmount, 0.001f);
        Assert.Equal(fill, progress.planeImg!.value, 0.001f);
    }

    [Fact]
    public void A_crashed_plane_leaves_the_progress_where_it_was_and_the_row_steps_aside_for_the_rising_distance()
    {
        var (progress, plane) = Progress();
        plane.transform.position = new Vector3(0f, 0f, 40f);
        _harness.Step();
        // Set before the move to 90, so the frame that could read the new position already finds
        // the crash.
        PlaneController.isPlaneCrashed = true;
        plane.transform.position = new Vector3(0f, 0f, 90f);
        _harness.Step();

        Assert.Equal("40%", progress.percentageText!.text);
        Assert.False(progress.gameObject.activeSelf);
    }

    [Fact]
    public void A_right_side_bar_always_hides_from_46_and_each_bar_slides_to_its_own_edge()
    {
        var config = DataAsset.Create<GameHudConfig>("Hud", c => { c.AnimationDuration = 0.2f; c.LeftSideBarOffScreenPosition = -300f; c.RightSideBarOffScreenPosition = 320f; });
        var right = SideBar(config, SideBarDirection.RIGHT);
        var left = SideBar(config, SideBarDirection.LEFT);
        // Away from both ends of the slide, so the check right after Hide passes only if Hide
        // itself puts the bar at its starting point.
        right.RectTransform!.anchoredPosition = new Vector2(-500f, 0f);

        right.Hide();
        Assert.Equal(GameHudSideBar.RightBarHideStart, right.RectTransform.anchoredPosition.X);
        Assert.False(right.ThemeText!.activeSelf);
        left.Show();
        // Six frames of 0.05 s outlast the 0.2 s slide, so both bars have come to rest.
        _harness.StepSeconds(0.3f);

        Assert.Equal(320f, right.RectTransform.anchoredPosition.X);
        Assert.Equal(0f, left.RectTransform!.anchoredPosition.X);
        Assert.True(left.ThemeText!.activeSelf);
    }

    [Fact]
    public void A_side_bar_that_is_neither_left_nor_right_refuses_to_move()
    {
        var bar = SideBar(DataAsset.Create<GameHudConfig>("Hud"), (SideBarDirection)2);
        // Not 0, where a shown bar ends, so a move made before the throw would be noticed.
        bar.RectTransform!.anchoredPosition = new Vector2(12f, 0f);

        Assert.Throws<ArgumentOutOfRangeException>(bar.Show);
        Assert.Throws<ArgumentOutOfRangeException>(bar.Hide);
        Assert.Equal(12f, bar.RectTransform.anchoredPosition.X);
    }

    private (ProgressBar Progress, GameObject Plane) Progress()
    {
        var plane = _harness.Create("Plane");
        var start = _harness.Create("Start");
        var target = _harness.Create("Target");
        target.transform.position = new Vector3(0f, 0f, 100f);
        var progress = _harness.Create("Progress", go =>
        {
            var p = go.AddComponent<ProgressBar>();
            (p.plane, p.startPoint, p.targetPoint) = (plane, start.transform, target.transform);
            p.fillerImg = UIFactory.CreateImage("Fill", go.transform);
            p.percentageText = UIFactory.CreateText("Percent", go.transform, "");
            p.planeImg = UIFactory.CreateSlider("Marker", go.transform, new Vector2(100f, 20f));
        }).GetComponent<ProgressBar>()!;
        return (progress, plane);
    }

    private GameHudSideBar SideBar(GameHudConfig config, SideBarDirection direction) =>
        _harness.Create("SideBar", go =>
        {
            var bar = go.AddComponent<GameHudSideBar>();
            bar.GameHudConfig = config;
            bar.Direction = direction;
            bar.RectTransform = UIFactory.CreateRect("Rect", go.transform);
            bar.ThemeText = new GameObject("Theme", go.transform);
            bar.SubmitButton = new GameObject("Submit", go.transform);
        }).GetComponent<GameHudSideBar>()!;
}
