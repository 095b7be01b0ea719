/// <summary>A collider that wakes when controlled flight begins; it can also pull its body down harder than gravity.</summary>
public sealed class EnableColliders : Behaviour
{
    public bool applyDownForce;
    public Rigidbody? planeRB;

    /// <summary>Extra downward acceleration, m/s², while <see cref="applyDownForce"/> is on.</summary>
    public float customGravity = 10f;

    /// <summary>Handler of <see cref="PlaneTriggerHandler.flyNow2"/>.</summary>
    public void EnableTheCollider()
    {
        if (TryGetComponent<Collider>(out var own)) own.enabled = true;
    }

    /// <summary>A scene binding: from now on the body on this object is pulled down by <see cref="customGravity"/>.</summary>
    public void ApplyDownForce()
    {
        planeRB = GetComponent<Rigidbody>();
        applyDownForce = true;
    }

    protected override void OnEnable() => PlaneTriggerHandler.flyNow2 += EnableTheCollider;

    protected override void OnDisable() => PlaneTriggerHandler.flyNow2 -= EnableTheCollider;

    protected override void FixedUpdate()
    {
        if (applyDownForce && planeRB != null) planeRB.AddForce(Vector3.down * customGravity, ForceMode.Acceleration);
    }
}
