/*
 * Checks three adapters that suit a scene to the screen: one sets a perspective shot's field of
 * view, one scales an orthographic shot, and one gives a canvas the main camera. The shot tests
 * set the screen size first, then create the shot and step one frame for the adapter to act. The
 * canvas test needs no frame, because the adapter acts as soon as its object is enabled.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Cameras;

/// <summary>The adapters that fit shots and canvases to the screen.</summary>
public sealed class ScreenFitTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Width divided by height decides. Among these rows 0.36 and 0.375 give 75 degrees, 0.45 and
    /// 0.55 give 70, 0.5625 and 0.74 give 60, and 0.75 gives 50.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 70f)]
    [InlineData(1080, 1920, 60f)]
    [InlineData(1536, 2048, 50f)]
    [InlineData(720, 2000, 75f)]
    [InlineData(750, 2000, 75f)]
    [InlineData(1100, 2000, 70f)]
    [InlineData(1480, 2000, 60f)]
    public void A_perspective_shot_gets_the_field_of_view_of_the_screen_shape(int width, int height, float fieldOfView)
    {
        Screen.SetSize(width, height);
        // 40 is none of the expected results, so a lens the adapter did not touch fails.
        var shot = Shot<AdjustCameraForAspect>(lens => lens.fieldOfView = 40f);

        _harness.Step();

        Assert.Equal(fieldOfView, shot.fieldOfView);
    }

    /// <summary>
    /// The size is scaled by height / width relative to 16:9. For 1080 x 2400 that is 2.2222 /
    /// 1.7778 = 1.25, so 10 becomes 12.5. For 2048 x 1536 it is 0.75 / 1.7778, which gives 4.21875
    /// before the margin is added.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 10f)]
    [InlineData(1080, 2400, 12.5f)]
    [InlineData(2048, 1536, 4.21875f + 0.1541667f)]
    public void An_orthographic_shot_scales_with_the_screen_ratio_and_gets_a_margin_on_squatter_screens(int width, int height, float size)
    {
        Screen.SetSize(width, height);
        var shot = Shot<CameraSizeController>(lens => lens.orthographicSize = 10f);

        _harness.Step();

        Assert.Equal(size, shot.orthographicSize, 0.0001f);
        float ratio = (float)height / width;
        Assert.Contains("Window Aspect Ratio: " + ratio.ToString(System.Globalization.CultureInfo.InvariantCulture), _harness.Log.Lines);
        // Only the landscape row gets the margin, and only then is the adjusted size logged.
        Assert.Equal(width > height, _harness.Log.Lines.Any(l => l.StartsWith("Adjusted Camera Orthographic Size: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_canvas_gets_the_main_camera_and_finds_the_new_one_after_a_reload()
    {
        var first = MainCamera();
        Canvas canvas = null!;
        var canvasObject = _harness.Create("Canvas", go =>
        {
            canvas = go.AddComponent<Canvas>();
            go.AddComponent<AddMainCameraToCanvas>().Canvas = canvas;
        });
        Assert.Same(first, canvas.worldCamera);

        // The adapter keeps its camera in a static field, so after this the field refers to a
        // destroyed object, which must count as missing.
        EngineObject.DestroyImmediate(first.gameObject);
        var second = MainCamera();
        // Switching the canvas off and on makes the adapter look again; the new camera must
        // already exist by then.
        canvasObject.SetActive(false);
        canvasObject.SetActive(true);

        Assert.Same(second, canvas.worldCamera);
        Assert.Same(second, AddMainCameraToCanvas.Camera);
    }

    /// <summary>
    /// The lens is set up before the adapter is added, so the adapter starts from the test's values
    /// and not from the defaults.
    /// </summary>
    private VirtualCamera Shot<TAdapter>(Action<VirtualCamera> lens) where TAdapter : Behaviour, new()
    {
        VirtualCamera shot = null!;
        _harness.Create("CM Shot", go =>
        {
            shot = go.AddComponent<VirtualCamera>();
            lens(shot);
            go.AddComponent<TAdapter>();
        });
        return shot;
    }

    private Camera MainCamera()
    {
        Camera camera = null!;
        _harness.Create("Main Camera", go =>
        {
            // The tag is what makes this the main camera that the adapter can find.
            go.tag = "MainCamera";
            camera = go.AddComponent<Camera>();
        });
        return camera;
    }
}
