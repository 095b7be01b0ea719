using System.Globalization;

/// <summary>
/// Fits an orthographic shot to the screen before its first frame: the configured size is meant
/// for <see cref="targetAspectRatio"/> (height over width) and scales with the screen's ratio; a
/// screen squatter than the target gets a little extra so nothing is cut off at the sides.
/// </summary>
public sealed class CameraSizeController : Behaviour
{
    /// <summary>Screen height over width the configured size is meant for (16:9 portrait).</summary>
    public float targetAspectRatio = 16f / 9f;

    /// <summary>Percent of the ratio shortfall added to the size on squatter screens.</summary>
    public int scalePercentageForSmallerRatios = 15;

    /// <summary>The virtual camera on the same object; found before the first frame.</summary>
    public VirtualCamera? virtualCamera;

    protected override void Start()
    {
        virtualCamera = GetComponent<VirtualCamera>();
        if (virtualCamera == null)
        {
            Log.Warning($"\"{gameObject.name}\" has no virtual camera to fit to the screen.");
            return;
        }
        float ratio = (float)Screen.height / Screen.width;
        virtualCamera.orthographicSize = ratio / targetAspectRatio * virtualCamera.orthographicSize;
        Log.Info("Window Aspect Ratio: " + ratio.ToString(CultureInfo.InvariantCulture));
        if (targetAspectRatio <= ratio) return;
        virtualCamera.orthographicSize += (targetAspectRatio - ratio) * scalePercentageForSmallerRatios * 0.01f;
        Log.Info("Adjusted Camera Orthographic Size: " + virtualCamera.orthographicSize.ToString(CultureInfo.InvariantCulture));
    }
}
