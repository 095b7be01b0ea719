/// <summary>
/// Widens a perspective shot on narrow screens before its first frame, so a tall phone sees as
/// much of the track's width as a squarer one.
/// </summary>
public sealed class AdjustCameraForAspect : Behaviour
{
    /// <summary>The virtual camera on the same object; found before the first frame.</summary>
    public VirtualCamera? virtualCamera;

    /// <summary>Vertical field of view in degrees for a screen of <paramref name="aspect"/> (width over height).</summary>
    public static float FieldOfViewFor(float aspect) => aspect switch
    {
        <= 0.375f => 75f,
        <= 0.55f => 70f,
        <= 0.74f => 60f,
        _ => 50f,
    };

    protected override void Start()
    {
        virtualCamera = GetComponent<VirtualCamera>();
        if (virtualCamera == null)
        {
            Log.Warning($"\"{gameObject.name}\" has no virtual camera to fit to the screen.");
            return;
        }
        virtualCamera.fieldOfView = FieldOfViewFor((float)Screen.width / Screen.height);
    }
}
