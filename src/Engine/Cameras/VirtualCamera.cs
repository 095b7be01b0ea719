namespace Skyfling.Engine.Cameras;

/// <summary>
/// A shot for the <see cref="CameraBrain"/>: where the real camera should stand and look, and its
/// lens. The live shot is the enabled one on an active object with the highest
/// <see cref="Priority"/>, ties going to the one activated last. With a <see cref="Follow"/>
/// target it keeps <see cref="followOffset"/> from it; with a <see cref="LookAt"/> target it aims
/// at it; without targets it stays where its transform is. The brain computes the pose in its
/// LateUpdate and writes it to this object's transform as well. Damping times are seconds to
/// close 99% of a gap (0: rigid).
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static readonly List<VirtualCamera> Enabled = new();

    private Vector3 _lastLookAtPosition;
    private Vector3 _lookAtVelocity;

    /// <summary>Enabled virtual cameras in the order they were activated.</summary>
    internal static IReadOnlyList<VirtualCamera> enabledCameras => Enabled;

    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Where the camera stands relative to <see cref="Follow"/>, in the space <see cref="binding"/> names.</summary>
    public Vector3 followOffset { get; set; } = new(0f, 2f, -6f);

    public FollowBinding binding { get; set; } = FollowBinding.World;

    /// <summary>Seconds to close 99% of the gap to the follow position.</summary>
    public float positionDamping { get; set; } = 1f;

    /// <summary>Seconds to close 99% of the turn toward the aim.</summary>
    public float rotationDamping { get; set; } = 0.5f;

    /// <summary>Added to the look-at target's position (aim a little above a vehicle, say).</summary>
    public Vector3 lookAtOffset { get; set; }

    /// <summary>Seconds ahead along the look-at target's velocity to aim at; 0 aims at the target itself.</summary>
    public float lookAheadTime { get; set; }

    /// <summary>Seconds over which the look-at velocity estimate settles, so a jerky target does not shake the aim.</summary>
    public float lookAheadSmoothing { get; set; } = 0.3f;

    /// <summary>Lens: vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Lens: half the view's height in metres when the real camera is orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>False makes the next update jump straight to the goal (set on activation and when a target teleports).</summary>
    public bool previousStateIsValid { get; set; }

    /// <summary>The pose and lens computed last.</summary>
    public CameraState State { get; private set; }

    /// <summary>Moves the shot toward its goal by <paramref name="deltaTime"/> seconds of damping.</summary>
    internal void UpdateState(float deltaTime)
    {
        bool snap = !previousStateIsValid;
        Transform? follow = Alive(Follow), lookAt = Alive(LookAt);
        Vector3 position = transform.position;
        Quaternion rotation = transform.rotation;

        if (follow != null)
        {
            Vector3 goal = follow.position + Vector3.Transform(followOffset, BindingRotation(follow));
            position = snap ? goal : Vector3.Lerp(position, goal, Damping.Factor(positionDamping, deltaTime));
        }

        Quaternion? aim = null;
        if (lookAt != null)
        {
            Vector3 point = lookAt.position + lookAtOffset + LookAhead(lookAt.position, deltaTime, snap);
            if ((point - position).LengthSquared() > 1e-8f) aim = Quaternion.LookRotation(point - position, Vector3.UnitY);
        }
        else if (follow != null && binding != FollowBinding.World)
        {
            aim = BindingRotation(follow);
        }
        if (aim is { } goalRotation)
            rotation = snap ? goalRotation : Quaternion.Slerp(rotation, goalRotation, Damping.Factor(rotationDamping, deltaTime));

        transform.SetPositionAndRotation(position, rotation);
        State = new CameraState(position, rotation, fieldOfView, orthographicSize);
        previousStateIsValid = true;
    }

    protected internal override void OnEnable()
    {
        Enabled.Add(this);
        previousStateIsValid = false;
    }

    protected internal override void OnDisable() => Enabled.Remove(this);

    internal static void ResetAll() => Enabled.Clear();

    private Quaternion BindingRotation(Transform target) => binding switch
    {
        FollowBinding.Target => target.rotation,
        FollowBinding.TargetYaw => Quaternion.Euler(0f, target.eulerAngles.Y, 0f),
        _ => Quaternion.Identity,
    };

    private Vector3 LookAhead(Vector3 targetPosition, float deltaTime, bool snap)
    {
        if (snap)
        {
            _lookAtVelocity = Vector3.Zero;
        }
        else if (deltaTime > 0f)
        {
            Vector3 measured = (targetPosition - _lastLookAtPosition) / deltaTime;
            _lookAtVelocity = Vector3.Lerp(_lookAtVelocity, measured, Damping.Factor(lookAheadSmoothing, deltaTime));
        }
        _lastLookAtPosition = targetPosition;
        return _lookAtVelocity * lookAheadTime;
    }

    private static Transform? Alive(Transform? t) => t ? t : null;
}
