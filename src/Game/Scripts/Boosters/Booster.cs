/// <summary>
/// The rockets on the plane: their trails burn while the boost runs, and when it ends the empty
/// rockets are cast loose with physics, heavy, and pushed down so they fall away from the plane.
/// </summary>
public class Booster : Behaviour
{
    /// <summary>Seconds after the boost's end before the rockets let go.</summary>
    private const float DropDelay = 0.1f;

    /// <summary>A dropped rocket is this heavy (kg), so nothing in the world shoves it about.</summary>
    private const float DroppedMass = 500f;

    private const float DroppedDrag = 0.2f;

    /// <summary>The downward kick (N·s) a dropped rocket gets.</summary>
    private const float DropImpulse = 5000f;

    /// <summary>The flames and trails of the boost.</summary>
    public GameObject[] boosterTrails = [];

    /// <summary>The rockets.</summary>
    public GameObject[] boostersGO = [];

    /// <summary>The rockets' drop after a boost is found with the plane, not in flight.</summary>
    protected override void Awake() => PrepareInvoke(nameof(DropRockets));

    protected override void OnEnable()
    {
        PlaneController.OnBoosterStart += TrailsOn;
        PlaneController.OnBoosterEnd += BoostEnded;
    }

    protected override void OnDisable()
    {
        PlaneController.OnBoosterStart -= TrailsOn;
        PlaneController.OnBoosterEnd -= BoostEnded;
    }

    private void TrailsOn() => SetTrails(true);

    private void BoostEnded()
    {
        SetTrails(false);
        Invoke(nameof(DropRockets), DropDelay);
    }

    /// <summary>Each rocket leaves the plane: its joint and part-detacher go, its mount becomes a root object where it is, and it falls.</summary>
    public void DropRockets()
    {
        foreach (var rocket in boostersGO)
        {
            if (!rocket) continue;
            if (rocket.GetComponent<FixedJoint>() is { } joint) EngineObject.Destroy(joint);
            rocket.transform.parent?.SetParent(null, worldPositionStays: true);
            if (rocket.GetComponent<DetachParts>() is { } detacher) EngineObject.Destroy(detacher);
            if (rocket.GetComponent<Rigidbody>() is not { } body) continue;
            body.mass = DroppedMass;
            body.drag = DroppedDrag;
            body.AddForce(Vector3.down * DropImpulse, ForceMode.Impulse);
        }
    }

    private void SetTrails(bool on)
    {
        foreach (var trail in boosterTrails)
            if (trail) trail.SetActive(on);
    }
}
