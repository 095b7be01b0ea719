/// <summary>
/// A plane's propeller: while the handle is held, and from the launch on, it spins up from 100
/// to just over 1600 degrees per second about its own forward axis; once the plane has crashed it
/// stands still.
/// </summary>
public sealed class PropellerRotation : Behaviour
{
    private const float TopSpeed = 1600f;
    private const float SpinUp = 400f;

    public DragObject? dragObject;

    /// <summary>The current spin, degrees per second.</summary>
    public float propelSpeedMultiplier = 100f;

    protected override void Start() => dragObject = FindObjectOfType<DragObject>(includeInactive: true);

    protected override void Update()
    {
        if (dragObject == null || !dragObject.tapOnDragObject || PlaneController.isPlaneCrashed) return;
        if (propelSpeedMultiplier <= TopSpeed) propelSpeedMultiplier += SpinUp * Time.deltaTime;
        transform.Rotate(new Vector3(0f, 0f, -propelSpeedMultiplier * Time.deltaTime), Space.Self);
    }
}
