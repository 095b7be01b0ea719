/// <summary>
/// A machine part of the slingshot: it turns while the rope is pulled short of full stretch,
/// stops at full stretch, and turns for good once the plane is launched.
/// </summary>
public sealed class CustomRotation : Behaviour
{
    /// <summary>Degrees per second about each axis.</summary>
    public float rotateX;
    public float rotateY;
    public float rotateZ;

    /// <summary>About its own axes; otherwise about the world's.</summary>
    public bool useLocalRotation = true;

    public DragObject? dragObject;

    /// <summary>Set at launch: from then on it turns without end.</summary>
    public bool planeReleased;

    /// <summary>Handler of <see cref="PlaneForceSystem.planeReleased"/>.</summary>
    public void TrueTheBool() => planeReleased = true;

    protected override void OnEnable() => PlaneForceSystem.planeReleased += TrueTheBool;

    protected override void OnDisable() => PlaneForceSystem.planeReleased -= TrueTheBool;

    protected override void Start() => dragObject = FindObjectOfType<DragObject>(includeInactive: true);

    protected override void Update()
    {
        bool pulled = dragObject != null && !PlaneForceSystem.isDistanceMeet && dragObject.isDragging;
        if (!planeReleased && !pulled) return;
        transform.Rotate(new Vector3(rotateX, rotateY, rotateZ) * Time.deltaTime, useLocalRotation ? Space.Self : Space.World);
    }
}
