/// <summary>
/// A trigger volume at the far end of the track: a plane that gets this far goes straight to the
/// reward screen, with its distance frozen there; none of the rest of the end-of-run sequence runs.
/// </summary>
public sealed class GameEnd : Behaviour
{
    /// <summary>The index of the layer "Plane", looked up before the first frame.</summary>
    public int planeLayer;

    /// <summary>The reward screen.</summary>
    public GameObject? reward;

    protected override void Start() => planeLayer = LayerMask.NameToLayer("Plane");

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != planeLayer || !other.TryGetComponent<DistanceTracker>(out var tracker)) return;
        tracker.AddEconomy(0f);
        reward?.SetActive(true);
    }
}
