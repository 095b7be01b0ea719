using MainCamera = Skyfling.Engine.Rendering.Camera;

/// <summary>
/// Gives a canvas the scene's main camera as its world camera each time it becomes active. The
/// camera is looked up once and shared by every instance; a scene reload destroys it, and the
/// next activation looks it up again.
/// </summary>
public sealed class AddMainCameraToCanvas : Behaviour
{
    private static MainCamera? _camera;

    public Canvas? Canvas;

    /// <summary>The main camera, cached; null while the scene has none.</summary>
    public static MainCamera? Camera
    {
        get
        {
            if (_camera is not { IsDestroyed: false }) _camera = MainCamera.main;
            return _camera;
        }
    }

    protected override void OnEnable()
    {
        if (Canvas != null) Canvas.worldCamera = Camera;
    }
}
