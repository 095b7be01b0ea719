/// <summary>
/// The slingshot's sparks: they fly while the rope is pulled short of full stretch, vanish at full
/// stretch, and stay on from the launch onwards. At the start of controlled flight the emitter
/// leaves its parent so it stays behind in the world.
/// </summary>
public sealed class PlaneMover : Behaviour
{
    public DragObject? dragObject;
    public GameObject? sparks;

    /// <summary>The plane has been launched.</summary>
    internal bool planeReleased;

    protected override void OnEnable()
    {
        PlaneTriggerHandler.flyNow2 += NullTheParent;
        PlaneForceSystem.planeReleased += TrueTheBool;
    }

    protected override void OnDisable()
    {
        PlaneTriggerHandler.flyNow2 -= NullTheParent;
        PlaneForceSystem.planeReleased -= TrueTheBool;
    }

    protected override void Start() => sparks?.SetActive(false);

    protected override void Update()
    {
        if (sparks == null) return;
        bool show = (dragObject != null && dragObject.isDragging && !PlaneForceSystem.isDistanceMeet) || planeReleased;
        if (sparks.activeSelf != show) sparks.SetActive(show);
    }

    private void TrueTheBool() => planeReleased = true;

    private void NullTheParent() => transform.SetParent(null, worldPositionStays: true);
}
