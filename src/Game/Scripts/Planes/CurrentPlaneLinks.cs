/// <summary>
/// Points what the scene holds of the plane at the current one: the slingshot that throws it,
/// the shots that follow it, the joystick that steers it, the speedometer that reads it, the
/// best-distance marker that finds the ground under it, the chest it picks up, and the booster
/// button that fires it.
/// Linked when the scene is built and again on every plane change (<see cref="GameEvents.OnPlaneSwap"/>).
/// </summary>
public sealed class CurrentPlaneLinks : Behaviour
{
    public PlaneForceSystem? slingshot;

    /// <summary>Shots that follow and look at the plane.</summary>
    public List<VirtualCamera> planeShots = new();

    public Joystick? joystick;
    public MeterHandler? meter;
    public LastDistance? bestDistanceMarker;

    /// <summary>The floating chest the plane places and picks up.</summary>
    public GameObject? chestTrigger;

    /// <summary>The booster button: fires the current plane's boost.</summary>
    public void OnPress_Booster() => Controller()?.OnPress_Booster();

    /// <summary>Points every link at <paramref name="plane"/>.</summary>
    public void Link(GameObject plane)
    {
        ArgumentNullException.ThrowIfNull(plane);
        var controller = plane.GetComponent<PlaneController>();
        if (slingshot != null) slingshot.HoldPlane(plane);
        foreach (var shot in planeShots)
        {
            shot.Follow = plane.transform;
            shot.LookAt = plane.transform;
        }
        if (controller != null) controller.variableJoystick = joystick;
        if (meter != null)
        {
            meter.planeController = controller;
            meter.targetRB = plane.GetComponent<Rigidbody>();
        }
        if (plane.GetComponent<ChestTriggerHandler>() is { } chest) chest.SetChestTrigger(chestTrigger);
        if (bestDistanceMarker != null) bestDistanceMarker.flagHandling = plane.GetComponentInChildren<FlagHandling>(includeInactive: true);
    }

    protected override void OnEnable() => GameEvents.OnPlaneSwap += LinkCurrentPlane;

    protected override void OnDisable() => GameEvents.OnPlaneSwap -= LinkCurrentPlane;

    private void LinkCurrentPlane()
    {
        if (PlaneManager.instance is { IsDestroyed: false, currentPlane: { IsDestroyed: false } plane }) Link(plane);
    }

    private static PlaneController? Controller() =>
        PlaneManager.instance is { IsDestroyed: false, currentPlane: { IsDestroyed: false } plane } ? plane.GetComponent<PlaneController>() : null;
}
