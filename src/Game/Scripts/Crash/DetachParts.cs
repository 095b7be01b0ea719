using System.Collections;

/// <summary>
/// On each detachable part of the plane (wings, tail, cockpit, rockets). The part's collider is
/// off until controlled flight begins; then a non-wing part is tied to the body by a joint that
/// almost any load snaps, while a wing keeps a trigger. At the impact the wings take their own
/// rigid bodies and fall off, the first wing to touch the ground twists the plane, and every part
/// raises dust or a splash where it lands. Each part does each of these once.
/// </summary>
public sealed class DetachParts : Behaviour
{
    /// <summary>Seconds a dust puff or a splash stays out before it goes back to its pool.</summary>
    private const float EffectLifetime = 2f;

    /// <summary>A part that lands on its own is this heavy (kg), so it stays where it lands.</summary>
    private const float LandedMass = 500f;

    private const float LandedDrag = 0.1f;

    /// <summary>
    /// Mass (kg) of a jointed part: next to nothing, so the part never changes how the plane flies and
    /// its joint feels no load of its own. The engine takes no zero mass.
    /// </summary>
    private const float JointedPartMass = 0.001f;

    /// <summary>Force (N) and torque (N·m) that snap a part's joint.</summary>
    private const float JointBreakLimit = 1f;

    /// <summary>Twist (N·m) a wing gives the plane when the body is nearly at rest.</summary>
    private const float RestingTorque = 375f;

    /// <summary>Twist (N·m) per m/s of the body's speed, up to <see cref="TorqueSpeedLimit"/>.</summary>
    private const float TorquePerSpeed = 750f;

    private const float RestingSpeed = 0.5f;
    private const float TorqueSpeedLimit = 2f;

    /// <summary>A wing has already torn off and twisted the plane in this run; cleared whenever a part becomes active.</summary>
    public static bool isForceApplied;

    /// <summary>The part is the left wing (at most one of the two wing flags is set).</summary>
    public bool leftWing;

    /// <summary>The part is the right wing.</summary>
    public bool rightWing;

    /// <summary>The wing's trail effect, hidden once the wing falls off.</summary>
    public GameObject? trailObject;

    /// <summary>The part has struck the ground on its own.</summary>
    public bool isDetached;

    /// <summary>The part has entered water.</summary>
    public bool isInWater;

    internal Collider? colliderGO;
    internal Rigidbody? rb;
    internal PlaneController? planeController;
    internal PlaneTriggerHandler? planeTriggerHandler;
    internal ParticlePoolManager? particlePoolManager;

    private bool IsWing => leftWing || rightWing;

    /// <summary>Handler of <see cref="PlaneTriggerHandler.flyNow2"/>: the part takes part in collisions.</summary>
    public void EnableTheColliders()
    {
        if (colliderGO is { IsDestroyed: false } part) part.enabled = true;
        if (!IsWing) AddJoints();
    }

    /// <summary>Ties the part to the body with a joint that snaps under almost any load.</summary>
    public void AddJoints()
    {
        if (PlaneBody() is not { } body) return;
        if (colliderGO is { IsDestroyed: false } part) part.isTrigger = false;
        var joint = GetComponent<FixedJoint>() ?? gameObject.AddComponent<FixedJoint>();
        rb = GetComponent<Rigidbody>() ?? AddMovingBody(body);
        rb.mass = JointedPartMass;
        rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        joint.connectedBody = body;
        joint.breakForce = JointBreakLimit;
        joint.breakTorque = JointBreakLimit;
    }

    /// <summary>
    /// Handler of <see cref="PlaneTriggerHandler.planeHitsGround"/>, and the end of a wing's own
    /// ground hit: the wing takes its own rigid body and falls on its own. Other parts ignore it.
    /// </summary>
    public void AddRigidBody()
    {
        if (!IsWing) return;
        trailObject?.SetActive(false);
        if (colliderGO is { IsDestroyed: false } part) part.isTrigger = false;
        rb = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
        rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        isForceApplied = true;
    }

    /// <summary>A wing touching <paramref name="other"/> twists the plane about world up, left wing one way, right wing the other.</summary>
    public void AddTorque(Collider other)
    {
        var contactPoint = HasClosestPoint(other) ? other.ClosestPoint(transform.position) : transform.position;
        InstantiateDustParticle(contactPoint);
        if (PlaneBody() is { } body)
        {
            float torque = TorqueFor(body.velocity.magnitude);
            if (leftWing) body.AddTorque(Vector3.down * torque);
            else if (rightWing) body.AddTorque(Vector3.up * torque);
        }
        AddRigidBody();
    }

    /// <summary>A dust puff at the collision's first contact, facing along its normal.</summary>
    public void InstantiateDustParticle(Collision collision)
    {
        if (collision.contactCount == 0) return;
        var contact = collision.GetContact(0);
        ShowDust(contact.point, Quaternion.LookRotation(contact.normal));
    }

    /// <summary>A dust puff at <paramref name="contactPoint"/>, unrotated.</summary>
    public void InstantiateDustParticle(Vector3 contactPoint) => ShowDust(contactPoint, Quaternion.Identity);

    /// <summary>A splash and its sound at <paramref name="contactPoint"/>, facing along <paramref name="contactNormal"/>.</summary>
    public void InstantiateWaterSplashParticle(Vector3 contactPoint, Vector3 contactNormal)
    {
        SoundManager.OnPlaySound?.Invoke("PlaneDropsInWater");
        if (particlePoolManager is not { IsDestroyed: false } pools || pools.GetParticleFromPool2() is not { } splash) return;
        splash.transform.SetPositionAndRotation(contactPoint, Quaternion.LookRotation(contactNormal));
        StartRoutine(ReturnAfterLifetime(splash, pools.ReturnParticleToPool2));
    }

    protected override void OnEnable()
    {
        colliderGO = GetComponent<Collider>();
        PlaneTriggerHandler.flyNow2 += EnableTheColliders;
        PlaneTriggerHandler.planeHitsGround += AddRigidBody;
        if (colliderGO != null)
        {
            colliderGO.enabled = false;
            colliderGO.isTrigger = true;
        }
        isForceApplied = false;
    }

    protected override void OnDisable()
    {
        PlaneTriggerHandler.flyNow2 -= EnableTheColliders;
        PlaneTriggerHandler.planeHitsGround -= AddRigidBody;
    }

    protected override void Start()
    {
        planeController = GetComponentInParent<PlaneController>();
        planeTriggerHandler = GetComponentInParent<PlaneTriggerHandler>();
        particlePoolManager = FindObjectOfType<ParticlePoolManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer == LayerMask.NameToLayer(PlaneTriggerHandler.WaterLayerName) && !isInWater) EnterWater(other);
        if (IsWing && other.CompareTag(PlaneTriggerHandler.GroundTag) && !isForceApplied) AddTorque(other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsWing || isDetached || !collision.collider.CompareTag(PlaneTriggerHandler.GroundTag)) return;
        InstantiateDustParticle(collision);
        if (planeController is { IsDestroyed: false } controller) controller.enabled = false;
        rb = GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.mass = LandedMass;
            rb.drag = LandedDrag;
        }
        if (planeTriggerHandler is not { IsDestroyed: false, checkCollision: true }) return;
        if (UIManager.instance is { IsDestroyed: false } ui)
        {
            ui.joyStick?.SetActive(false);
            ui.JoystickTutorial(false);
            ui.MeterStatus(false);
        }
        isDetached = true;
    }

    private void EnterWater(Collider water)
    {
        if (planeTriggerHandler is { IsDestroyed: false } body) body.PlaneCrashed();
        var position = transform.position;
        var contactPoint = water.ClosestPoint(position);
        InstantiateWaterSplashParticle(contactPoint, (position - contactPoint).normalized);
        isInWater = true;
    }

    /// <summary>
    /// A new body at rest would yank the joint on its first step; this one starts moving with the
    /// plane, as a part that had weighed nothing all along would.
    /// </summary>
    private Rigidbody AddMovingBody(Rigidbody plane)
    {
        var body = gameObject.AddComponent<Rigidbody>();
        body.velocity = plane.GetPointVelocity(transform.position);
        body.angularVelocity = plane.angularVelocity;
        return body;
    }

    /// <summary>Twist magnitude (N·m) for a wing touching the ground while the body moves at <paramref name="bodySpeed"/> m/s.</summary>
    private static float TorqueFor(float bodySpeed) =>
        bodySpeed < RestingSpeed ? RestingTorque : MathF.Min(bodySpeed, TorqueSpeedLimit) * TorquePerSpeed;

    private Rigidbody? PlaneBody() => planeController is { IsDestroyed: false } controller ? controller.GetComponent<Rigidbody>() : null;

    private void ShowDust(Vector3 position, Quaternion rotation)
    {
        if (particlePoolManager is not { IsDestroyed: false } pools || pools.GetParticleFromPool1() is not { } dust) return;
        dust.transform.SetPositionAndRotation(position, rotation);
        StartRoutine(ReturnAfterLifetime(dust, pools.ReturnParticleToPool1));
    }

    private static IEnumerator ReturnAfterLifetime(GameObject effect, Action<GameObject> returnToPool)
    {
        yield return Wait.Seconds(EffectLifetime);
        returnToPool(effect);
    }

    /// <summary>Nearest points are taken on boxes, spheres and capsules; on meshes and terrain the wing's own position stands in.</summary>
    private static bool HasClosestPoint(Collider collider) => collider is BoxCollider or SphereCollider or CapsuleCollider;
}
