using System.Collections;

/// <summary>
/// The hand-made flight model, run every physics step on the plane once it is under control: the
/// joystick turns the plane about world axes, pitch input swings the velocity onto the nose,
/// sideways input pushes it sideways, a built-in tumble drags the nose down, and an engine-off
/// state (too steep a climb, or upside down) adds extra gravity. A boost pushes the plane forward
/// for a while. Before the "Fly2" trigger the joystick is hidden (both axes read 0) and the
/// trigger handler's <c>checkCollision</c> is false, so the steps change nothing; the component
/// must nevertheless be active at launch so that it hears <see cref="PlaneForceSystem.planeReleased"/>.
/// </summary>
public sealed class PlaneController : Behaviour
{
    private const float MinPlaneRotation = 48f;
    internal const float MaxPlaneRotation = 80f;
    private const float MinHorizontalTilt = 12f;
    internal const float MaxHorizontalTilt = 30f;
    private const float MinYRotationThreshold = 0.08f;
    internal const float MaxYRotationThreshold = 0.3f;

    /// <summary>Stick deflections at or below this are treated as the stick at rest.</summary>
    private const float InputThreshold = 0.1f;

    /// <summary>Built-in nose-down pitch of planes up to level 3, degrees per second.</summary>
    private const float LowLevelPitchRate = 75f;

    /// <summary>Built-in roll of planes of levels 4 to 6, degrees per second.</summary>
    private const float MidLevelRollRate = 150f;

    /// <summary>
    /// The engine is off: set by a stall or an upside-down plane here, or by a crash. Cleared only
    /// when a controller becomes active (once per run, since the scene is reloaded for each).
    /// </summary>
    public static bool isPlaneCrashed;

    public static event Action? OnBoosterStart;
    public static event Action? OnBoosterEnd;

    /// <summary>Raised when this component switches the engine off.</summary>
    public static event Action? isPlaneCrashedEvent;

    public PlaneUpgradeData? planeUpgradeData;

    /// <summary>Extra downward acceleration in m/s² while the engine is off.</summary>
    public float customGravity = 10f;

    /// <summary>The flight joystick; it also reads the keyboard and the gamepad while no finger drives it.</summary>
    public Joystick? variableJoystick;

    /// <summary>Joystick values of the last physics step, each in −1…1 (right and up positive).</summary>
    internal float horizontalInput;
    internal float verticalInput;

    internal Rigidbody? planeRB;
    private PlaneForceSystem? slingshotSystem;
    private DragObject? dragObject;
    private PlaneTriggerHandler? planeTriggerHandler;
    private RoutineHandle? boostRoutine;

    /// <summary>In-flight boost button (scene binding): starts a boost unless one is running.</summary>
    public void OnPress_Booster()
    {
        if (boostRoutine != null) return;
        OnBoosterStart?.Invoke();
        SoundManager.OnPlaySound?.Invoke("TierUpgradeCharge");
        var handle = StartRoutine(ApplyContinuousBoost());
        // A boost of no length has already ended inside StartRoutine.
        if (!handle.IsDone) boostRoutine = handle;
    }

    /// <summary>The angle between the plane's up and world up is past 90 degrees.</summary>
    public bool IsUpsideDown()
    {
        float angle = Vector3.Angle(transform.up, Vector3.up);
        return angle > 90f && angle < 180f;
    }

    /// <summary>Halves the velocity along the track and switches the engine off.</summary>
    public void DisablePlaneEngine()
    {
        if (planeRB != null)
        {
            var velocity = planeRB.velocity;
            planeRB.velocity = new Vector3(velocity.X, velocity.Y, velocity.Z * 0.5f);
        }
        isPlaneCrashed = true;
        isPlaneCrashedEvent?.Invoke();
    }

    public void CheckRotation()
    {
        if (IsUpsideDown() && !isPlaneCrashed) DisablePlaneEngine();
    }

    protected override void OnEnable()
    {
        PlaneForceSystem.planeReleased += GetTheRigidBody;
        isPlaneCrashed = false;
    }

    protected override void OnDisable() => PlaneForceSystem.planeReleased -= GetTheRigidBody;

    protected override void Start()
    {
        slingshotSystem = GetComponentInParent<PlaneForceSystem>();
        dragObject = slingshotSystem?.dragObject?.GetComponent<DragObject>();
        planeTriggerHandler = GetComponent<PlaneTriggerHandler>();
        planeRB = GetComponent<Rigidbody>();
    }

    protected override void Update() => CheckRotation();

    protected override void FixedUpdate()
    {
        ApplyCustomeGravity();
        RotateWithInput();
        AdjustDirectionWithForce();
        ReduceVelocity();
        ApplyHorizontalForce();
        ApplyVerticalForce();
    }

    /// <summary>Keeps the propellers spinning after the launch.</summary>
    private void GetTheRigidBody()
    {
        if (dragObject != null) dragObject.tapOnDragObject = true;
    }

    private void ApplyCustomeGravity()
    {
        if (isPlaneCrashed && planeRB != null) planeRB.AddForce(Vector3.down * customGravity, ForceMode.Acceleration);
    }

    /// <summary>Stick up pitches the nose down, stick right rolls right; runs with the engine off too.</summary>
    private void RotateWithInput()
    {
        horizontalInput = variableJoystick != null ? variableJoystick.horizontal : 0f;
        verticalInput = variableJoystick != null ? variableJoystick.vertical : 0f;
        float rate = ClampedPlaneRotation();
        float dt = Time.deltaTime;
        RotateAboutWorldAxes(new Vector3(verticalInput * rate * dt, 0f, -horizontalInput * rate * dt));
    }

    /// <summary>Pitch input swings the velocity onto the nose; the sideways test is signed, so only rightward input blocks it.</summary>
    private void AdjustDirectionWithForce()
    {
        if (planeRB == null || MathF.Abs(verticalInput) <= InputThreshold || isPlaneCrashed || horizontalInput >= InputThreshold) return;
        planeRB.velocity = transform.forward * planeRB.velocity.magnitude;
    }

    /// <summary>Tumble and stall, once controlled flight has begun.</summary>
    private void ReduceVelocity()
    {
        if (planeTriggerHandler == null || !planeTriggerHandler.checkCollision) return;
        CustomPhysicsOfBothPlanes();
        float threshold = ClampedYRotationThreshold();
        if (threshold <= -PitchComponent() && !isPlaneCrashed) DisablePlaneEngine();
    }

    /// <summary>Low levels pitch the nose down, middle levels roll left, level 7 and up fly clean.</summary>
    private void CustomPhysicsOfBothPlanes()
    {
        if (PlaneManager.instance is not { IsDestroyed: false } planes || planes.PlaneUpgradeRef is not { } upgrade) return;
        int level = upgrade.currentLevel;
        float dt = Time.deltaTime;
        if (level <= 3) RotateAboutWorldAxes(new Vector3(LowLevelPitchRate * dt, 0f, 0f));
        else if (level <= 6) RotateAboutWorldAxes(new Vector3(0f, 0f, MidLevelRollRate * dt));
    }

    private void ApplyHorizontalForce()
    {
        if (MathF.Abs(horizontalInput) <= InputThreshold || isPlaneCrashed) return;
        float tilt = ClampedHorizontalTilt();
        planeRB?.AddForce(Vector3.right * horizontalInput * tilt, ForceMode.Force);
    }

    /// <summary>The vertical tilt is reset to 0 before use, so the push is always zero.</summary>
    private void ApplyVerticalForce()
    {
        if (planeUpgradeData == null || MathF.Abs(verticalInput) <= InputThreshold) return;
        if (MathF.Abs(PitchComponent()) > planeUpgradeData.yRotationThreshold) return;
        planeUpgradeData.verticalTilt = 0f;
        planeRB?.AddForce(Vector3.down * MathF.Abs(verticalInput) * planeUpgradeData.verticalTilt, ForceMode.Force);
    }

    private IEnumerator ApplyContinuousBoost()
    {
        float timer = 0f;
        while (timer < PreferenceHandler.BoosterTime)
        {
            planeRB?.AddForce(transform.forward * PreferenceHandler.BoosterForce, ForceMode.Force);
            timer += Time.deltaTime;
            yield return null;
        }
        OnBoosterEnd?.Invoke();
        boostRoutine = null;
    }

    /// <summary>Rotation by Euler angles in degrees about the world axes (the new rotation in front of the current one).</summary>
    private void RotateAboutWorldAxes(Vector3 euler) => transform.rotation = Quaternion.Euler(euler) * transform.rotation;

    /// <summary>
    /// The x component of the plane's rotation, taken with a non-negative w so that the sign means
    /// the same on every step: a pure pitch of θ gives sin(θ/2), nose-down positive.
    /// </summary>
    private float PitchComponent()
    {
        var rotation = transform.rotation;
        return rotation.W < 0f ? -rotation.X : rotation.X;
    }

    // Each value read from the upgrade data is held to its range and the held value written back.
    private float ClampedPlaneRotation() =>
        planeUpgradeData == null ? MinPlaneRotation : HoldInRange(ref planeUpgradeData.planeRotation, MinPlaneRotation, MaxPlaneRotation);

    private float ClampedHorizontalTilt() =>
        planeUpgradeData == null ? MinHorizontalTilt : HoldInRange(ref planeUpgradeData.horizontalTilt, MinHorizontalTilt, MaxHorizontalTilt);

    private float ClampedYRotationThreshold() =>
        planeUpgradeData == null ? MinYRotationThreshold : HoldInRange(ref planeUpgradeData.yRotationThreshold, MinYRotationThreshold, MaxYRotationThreshold);

    private static float HoldInRange(ref float value, float min, float max) => value = Mathf.Clamp(value, min, max);
}
