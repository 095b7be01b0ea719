using System.Collections;
using BaseArchitecture.Variables;

/// <summary>
/// The slingshot, on its root object. Every frame of a pull it moves the plane after the drag
/// handle (never further than <see cref="maxStretch"/> from the anchor), turns its nose toward
/// the launch and works out the launch force from the stretch and the slingshot upgrade. When the
/// handle is let go it either launches the plane with one impulse and raises
/// <see cref="planeReleased"/>, or glides the plane back to rest for another try.
/// </summary>
public sealed class PlaneForceSystem : Behaviour
{
    /// <summary>Stretch beyond which the plane turns toward the launch, whatever the release threshold.</summary>
    private const float AimStretch = 1.5f;

    /// <summary>Pitch of the aimed plane, in degrees (nose a hair down).</summary>
    private const float AimPitch = 0.2f;

    private const float MinSlingshotForce = 56f;
    internal const float MaxSlingshotForce = 250f;

    /// <summary>Seconds after the launch at which a rewarded video is asked for.</summary>
    private const float RewardedPreloadDelay = 3f;

    /// <summary>The plane is at full stretch. Cleared when a slingshot becomes active and on every release that does not launch.</summary>
    public static bool isDistanceMeet;

    /// <summary>Raised once, at launch, after the impulse has been added (it acts in the next physics step).</summary>
    public static event Action? planeReleased;

    /// <summary>The anchor: the stretch is measured from it and the launch aims at it.</summary>
    public Transform? InitialPosition;
    public GameObject? planeObject;
    public PlaneUpgradeData? planeUpgradeData;

    /// <summary>Metres from the anchor beyond which the plane stops following the handle.</summary>
    public float maxStretch = 3f;

    /// <summary>The smallest stretch, in metres, at which letting go launches.</summary>
    public float realeaseStrecth = 1.5f;

    /// <summary>Fraction of the way to the aim taken per second (times the frame's delta).</summary>
    public float rotationSpeed = 5f;

    /// <summary>Half-width in metres of the window for the pulled position's world x; outside it nothing launches.</summary>
    public float maxAngleRotate = 0.82f;

    /// <summary>The drag handle's object; deactivated at launch.</summary>
    public GameObject? dragObject;

    /// <summary>Seconds the glide back to rest takes (the handle uses it too).</summary>
    public Float? smoothBackPosTime;

    /// <summary>The stretch of the last pulled frame reached <see cref="realeaseStrecth"/>.</summary>
    public bool realeaseThePlane;

    internal DragObject? dragObjectScript;
    internal GameObject? currentPlane;
    internal Vector3 planeCurrentPosition;
    internal Vector3 dragEndPos;
    internal float currentForce;
    internal Rigidbody? planeRB;

    // A pull happened and its outcome (launch or return) is still pending.
    internal bool isDragging;
    internal bool planeCurrentPosAchieved;

    /// <summary>Handler of <see cref="GameEvents.NoInternet"/>: no pull can start while play must wait.</summary>
    public void DragObjectStatus(bool status)
    {
        dragObjectScript ??= dragObject?.GetComponent<DragObject>();
        if (dragObjectScript != null) dragObjectScript.enabled = status;
    }

    protected override void OnEnable()
    {
        isDistanceMeet = false;
        GameEvents.NoInternet += DragObjectStatus;
    }

    protected override void OnDisable() => GameEvents.NoInternet -= DragObjectStatus;

    protected override void Start()
    {
        dragObjectScript ??= dragObject?.GetComponent<DragObject>();
        if (planeObject != null) HoldPlane(planeObject);
    }

    /// <summary>Takes <paramref name="plane"/> as the plane in the slingshot, resting where it is now (a plane change in the menu).</summary>
    public void HoldPlane(GameObject plane)
    {
        planeObject = plane;
        currentPlane = plane;
        planeRB = null;
        planeCurrentPosition = plane.transform.position;
    }

    protected override void Update()
    {
        if (dragObjectScript == null || currentPlane == null || InitialPosition == null) return;
        FollowTheHandle(InitialPosition.position, currentPlane.transform);
        ReleaseThePlane(InitialPosition.position);
    }

    private void FollowTheHandle(Vector3 anchor, Transform plane)
    {
        if (!dragObjectScript!.isDragging) return;

        Vector3 handle = dragObjectScript.transform.position;
        dragEndPos = handle;
        Vector3 stretch = handle - anchor;
        float length = stretch.magnitude;
        isDistanceMeet = length > maxStretch;
        if (isDistanceMeet) dragEndPos = anchor + stretch.normalized * maxStretch;
        realeaseThePlane = length >= realeaseStrecth;
        plane.position = dragEndPos;
        // The band holds the plane: moved every frame, it must not keep the speed it gathers falling in between.
        if (plane.TryGetComponent<Rigidbody>(out var held)) held.velocity = Vector3.Zero;

        if (length > AimStretch)
        {
            float yaw = Quaternion.LookRotation(-stretch).eulerAngles.Y;
            var aim = Quaternion.Euler(AimPitch, yaw, 0f);
            plane.rotation = Quaternion.SlerpClamped(plane.rotation, aim, Time.deltaTime * rotationSpeed);
        }

        float force = ClampedSlingshotForce();
        isDragging = true;
        currentForce = Mathf.Clamp(length / maxStretch * force, 0f, force);
        planeCurrentPosAchieved = false;
    }

    private void ReleaseThePlane(Vector3 anchor)
    {
        if (dragObjectScript!.isDragging || !isDragging) return;
        bool insideWindow = -maxAngleRotate <= dragEndPos.X && dragEndPos.X <= maxAngleRotate;
        if (realeaseThePlane && insideWindow) Launch(anchor);
        else ReturnToRest();
    }

    private void Launch(Vector3 anchor)
    {
        planeRB = currentPlane!.GetComponent<Rigidbody>();
        if (planeRB != null)
        {
            planeRB.collisionDetectionMode = CollisionDetectionMode.Continuous;
            Vector3 direction = transform.InverseTransformDirection((anchor - dragEndPos).normalized);
            planeRB.AddForce(direction * currentForce, ForceMode.Impulse);
        }
        else
        {
            Log.Warning($"The plane \"{currentPlane.name}\" has no rigid body to launch.");
        }
        isDragging = false;
        planeReleased?.Invoke();
        SoundManager.OnPlaySound?.Invoke("PlaneLaunch");
        dragObject?.SetActive(false);
        MediationHandler.Instance?.Invoke(nameof(MediationHandler.LoadRewardedVideo), RewardedPreloadDelay);
        GAHandler.LogProgressionEvent(ProgressionStatus.Start, PreferenceHandler.SessionCount);
        GAHandler.DetailedLog("ReleaseToFly");
    }

    /// <summary>
    /// Runs in every frame after a short pull until a glide has arrived; each frame that finds the
    /// plane away from rest starts one more glide, and they all end at the resting position.
    /// </summary>
    private void ReturnToRest()
    {
        realeaseThePlane = false;
        isDistanceMeet = false;
        Vector3 position = currentPlane!.transform.position;
        if ((position - planeCurrentPosition).sqrMagnitude < 1e-10f || planeCurrentPosAchieved) return;
        StartRoutine(SmoothMove(position, planeCurrentPosition, smoothBackPosTime?.Value ?? 0f));
    }

    private IEnumerator SmoothMove(Vector3 from, Vector3 to, float duration)
    {
        yield return SmoothMotion.Glide(currentPlane!.transform, from, to, duration);
        planeCurrentPosAchieved = true;
    }

    /// <summary>The upgrade's force held to its range; the held value is written back into the asset.</summary>
    private float ClampedSlingshotForce()
    {
        if (planeUpgradeData == null) return MinSlingshotForce;
        planeUpgradeData.slingshotForce = Mathf.Clamp(planeUpgradeData.slingshotForce, MinSlingshotForce, MaxSlingshotForce);
        return planeUpgradeData.slingshotForce;
    }
}
