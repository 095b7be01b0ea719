/// <summary>
/// On the plane's main body, beside <see cref="PlaneController"/>: starts controlled flight when
/// the body passes the "Fly2" volume and ends the flight when the body touches something tagged
/// "Ground" (only once controlled flight has begun) or enters a volume on the layer "Water" (at
/// any time). Each of the three happens once per run. The crash reaches the rest of the game
/// through the static events here and <see cref="PlaneController.isPlaneCrashed"/>.
/// </summary>
public sealed class PlaneTriggerHandler : Behaviour
{
    public const string Fly2Tag = "Fly2";
    public const string GroundTag = "Ground";
    public const string WaterLayerName = "Water";

    /// <summary>A crashed body is this heavy (kg) so nothing it meets afterwards throws it about.</summary>
    private const float CrashedMass = 500f;

    /// <summary>Milliseconds of the light vibration at a crash.</summary>
    private const int CrashVibrationMilliseconds = 50;

    /// <summary>Controlled flight has begun ("Fly2" passed); ground contact counts only from then on.</summary>
    public bool checkCollision;

    /// <summary>The body has entered water.</summary>
    public bool isInWater;

    /// <summary>The body has hit the ground.</summary>
    public bool isOnGround;

    /// <summary>One detachable part whose pools and routines the body borrows for its own dust and splash.</summary>
    public DetachParts? detachRB;

    internal PlaneController? planeController;
    internal Rigidbody? rb;

    /// <summary>The body's collider during the launch.</summary>
    internal BoxCollider? boxCollider;

    /// <summary>The body's collider during controlled flight.</summary>
    internal CapsuleCollider? capsuleCollider;

    /// <summary>Controlled flight begins.</summary>
    public static event Action? flyNow2;

    /// <summary>The body hit the ground; every wing takes its own rigid body.</summary>
    public static event Action? planeHitsGround;

    /// <summary>The body entered water.</summary>
    public static event Action? planeIsInWater;

    /// <summary>The run reached a new best distance; raised by the end-of-run sequence for the best-distance marker.</summary>
    public static event Action? planeIsGrounded;

    public static void InvokePlaneIsGrounded() => planeIsGrounded?.Invoke();

    /// <summary>
    /// Marks the crash: the engine goes off, the controller stops, the flight widgets go, and the
    /// body becomes heavy and held along the track. Also called for a part that enters water.
    /// </summary>
    public void PlaneCrashed()
    {
        PlaneController.isPlaneCrashed = true;
        if (planeController is { IsDestroyed: false } controller) controller.enabled = false;
        if (UIManager.instance is { IsDestroyed: false } ui)
        {
            ui.joyStick?.SetActive(false);
            ui.MeterStatus(false);
            ui.JoystickTutorial(false);
        }
        if (rb is not { IsDestroyed: false } body) return;
        body.mass = CrashedMass;
        body.constraints = RigidbodyConstraints.FreezePositionZ;
    }

    protected override void Start()
    {
        planeController = GetComponent<PlaneController>();
        rb = GetComponent<Rigidbody>();
        boxCollider = GetComponent<BoxCollider>();
        capsuleCollider = GetComponent<CapsuleCollider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Fly2Tag)) ActivateObjects();
        if (other.gameObject.layer == LayerMask.NameToLayer(WaterLayerName) && !isInWater)
        {
            PlaneCrashed();
            PlaySFXVFX(other);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.collider.CompareTag(GroundTag) || !checkCollision || isOnGround) return;
        PlaneCrashed();
        DetachParts(collision);
    }

    /// <summary>
    /// Start of controlled flight. Swapping the launch box for the flight capsule inside the volume
    /// makes the capsule enter it as well, and the wings' triggers enter it too; flight starts once.
    /// </summary>
    private void ActivateObjects()
    {
        if (checkCollision) return;
        var ui = UIManager.instance is { IsDestroyed: false } live ? live : null;
        if (PreferenceHandler.JoystickTutorial == 0) ui?.JoystickTutorial(true);
        ui?.joyStick?.SetActive(true);
        if (boxCollider is { IsDestroyed: false } launchCollider) launchCollider.enabled = false;
        if (capsuleCollider is { IsDestroyed: false } flightCollider) flightCollider.enabled = true;
        flyNow2?.Invoke();
        if (planeController is { IsDestroyed: false } controller) controller.enabled = true;
        checkCollision = true;
        if (rb is { IsDestroyed: false } body) body.constraints &= ~RigidbodyConstraints.FreezeRotation;
        SoundManager.OnPlayMusic?.Invoke("Flying");
    }

    /// <summary>Water effects at the point of the volume nearest the body.</summary>
    private void PlaySFXVFX(Collider water)
    {
        var position = transform.position;
        var contactPoint = water.ClosestPoint(position);
        var contactNormal = (position - contactPoint).normalized;
        if (detachRB is { IsDestroyed: false } part) part.InstantiateWaterSplashParticle(contactPoint, contactNormal);
        isInWater = true;
        planeIsInWater?.Invoke();
        LightVibration();
        SoundManager.OnStopMusic?.Invoke();
    }

    /// <summary>The ground crash: dust, a body that slides on without rolling, and the plane breaking up.</summary>
    private void DetachParts(Collision collision)
    {
        if (detachRB is { IsDestroyed: false } part) part.InstantiateDustParticle(collision);
        // Replaces the hold along the track that PlaneCrashed set: the body slides on but cannot roll.
        if (rb is { IsDestroyed: false } body) body.constraints = RigidbodyConstraints.FreezeRotationZ;
        isOnGround = true;
        PlaySFXVFX();
        DestroyAllFixedJoints();
    }

    /// <summary>Ground effects.</summary>
    private static void PlaySFXVFX()
    {
        SoundManager.OnStopMusic?.Invoke();
        LightVibration();
        planeHitsGround?.Invoke();
        SoundManager.OnPlaySound?.Invoke("planeHit");
    }

    /// <summary>Every joint goes, and the pieces lose two thirds of their speed so they scatter near the body.</summary>
    private void DestroyAllFixedJoints()
    {
        foreach (var joint in GetComponentsInChildren<FixedJoint>()) Destroy(joint);
        foreach (var body in GetComponentsInChildren<Rigidbody>())
        {
            if (body.gameObject != gameObject) body.velocity /= 3f;
        }
    }

    private static void LightVibration()
    {
        if (PreferenceHandler.LoadHaptic() != 1) return;
        if (ServiceRegistry.TryGet<IHaptics>(out var haptics)) haptics.Vibrate(CrashVibrationMilliseconds);
    }
}
