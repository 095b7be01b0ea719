namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The camera tuning panel's orthographic view, through the real game scene: the rig's lens is
/// fitted to the window as the scene starts, and the panel's projection switch goes to that size.
/// </summary>
public sealed class OrthographicFramingTests
{
    [Theory]
    [InlineData(1080, 1920, 6f)]
    [InlineData(1080, 2400, 7.5f)]
    [InlineData(1280, 720, 1.8984375f + 0.1822917f)]
    public void Switching_to_orthographic_frames_the_view_at_the_size_fitted_to_the_window(int width, int height, float size)
    {
        using var game = new HeadlessGame();
        Screen.SetSize(width, height);
        game.PlayUntil(() => SceneManager.GetActiveScene().name == "Gameplay" && UIManager.instance != null, 10f, "the game scene loads");
        game.Step();

        var lens = GameObject.Find(SmoothCameraRigBuilder.LensName)!.GetComponent<VirtualCamera>()!;
        Assert.NotNull(lens.GetComponent<CameraSizeController>());
        Assert.Equal(size, lens.orthographicSize, 0.0001f);

        var panel = EngineObject.FindObjectOfType<Settings>()!;
        panel.SetCamera();
        game.Step();

        var main = Camera.main!;
        Assert.True(main.orthographic);
        Assert.Equal(size, main.orthographicSize, 0.0001f);
        Assert.Equal(size, lens.orthographicSize, 0.0001f);
    }
}
