using BaseArchitecture.Variables;

/// <summary>
/// On a child of the plane: finds, every frame after all per-frame updates, the ground point under
/// the plane where the end-of-run flag goes. Over water the point is raised so the flag stands
/// above the surface. When nothing lies below, the last point is kept.
/// </summary>
public sealed class FlagHandling : Behaviour
{
    /// <summary>Metres above the plane the downward ray starts.</summary>
    private const float RayHeight = 50f;

    /// <summary>Metres the flag stands above a water surface.</summary>
    private const float WaterOffset = 4f;

    // One cast a frame, nearest first, through the plane's own parts (they are not even tested).
    private readonly RaycastHit[] _hits = new RaycastHit[1];
    private readonly Predicate<Collider> _isPlanePart;

    /// <summary>The ground point under the plane, in world space.</summary>
    public Vector3 flagPos;

    /// <summary>Receives the height of <see cref="flagPos"/>; the distance tracker stores it with a new best distance.</summary>
    public Float? FlagYPosTemp;

    private Transform? _plane;

    public FlagHandling() => _isPlanePart = c => _plane != null && c.transform.IsChildOf(_plane);

    protected override void Start() => _plane = GetComponentInParent<Rigidbody>()?.transform;

    protected override void LateUpdate()
    {
        if (!TryFindGround(out var hit)) return;
        float offset = hit.collider.gameObject.layer == LayerMask.NameToLayer(PlaneTriggerHandler.WaterLayerName) ? WaterOffset : 0f;
        flagPos = hit.point + Vector3.up * offset;
        FlagYPosTemp?.SetValue(flagPos.Y);
    }

    /// <summary>
    /// The first collider below that is not part of the plane: the ray starts above the plane, so
    /// it would otherwise plant the flag on the plane's own back.
    /// </summary>
    private bool TryFindGround(out RaycastHit hit)
    {
        bool found = Physics.RaycastNonAlloc(transform.position + Vector3.up * RayHeight, Vector3.down, _hits, _isPlanePart) > 0;
        hit = found ? _hits[0] : default;
        return found;
    }
}
