using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Puts its object under the physics simulation, with the colliders on it and its children.
/// Vectors are in world space: metres, m/s, rad/s. Forces added during a frame act in the next
/// physics step; changes of mass, <see cref="isKinematic"/>, constraints and collision detection
/// take effect at the next step. After each step the body's pose is written to the transform; a
/// transform moved by code moves the body before the next step (velocity kept). While disabled
/// or on an inactive object the body is out of the world, and it comes back at rest.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private readonly BodyPose _pose = new();
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private bool? _appliedKinematic;
    private RigidbodyConstraints _constraints;
    private CollisionDetectionMode _collisionDetectionMode;
    private float _friction = Physics.Friction;
    private bool _settingsChanged = true;
    private Vector3? _customCenterOfMass;
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;
    private readonly PendingForces _pending = new();
    private readonly KinematicMove _kinematicMove = new();
    private Vector3 _stepAcceleration, _stepAngularAcceleration;
    private Vector3 _linearFreedom = Vector3.One, _angularFreedom = Vector3.One;
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;
    private bool _wakeAsked;

    /// <summary>Non-zero while the body is in the physics world.</summary>
    internal uint Id;

    internal JitterBody? Native;

    /// <summary>The colliders whose shapes are on this body.</summary>
    internal readonly List<Collider> Attached = new();

    internal bool MassChanged = true;

    /// <summary>The centre of mass the shapes are placed around, from the transform's origin in its frame.</summary>
    internal Vector3 CenterOfMassOffset;

    /// <summary>The velocity as the step began, after this step's impulses (how fast it met what it hit).</summary>
    internal Vector3 StepStartVelocity;

    /// <summary>In kilograms; more than zero.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(mass), value, $"The mass of \"{gameObject.name}\" must be a positive number.");
            if (_mass == value) return;
            _mass = value;
            MassChanged = true;
        }
    }

    /// <summary>Linear drag per second: each step v ← v·max(0, 1 − drag·dt).</summary>
    public float drag
    {
        get => _drag;
        set => _drag = NotNegative(value, nameof(drag));
    }

    /// <summary>Angular drag per second: each step ω ← ω·max(0, 1 − angularDrag·dt).</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NotNegative(value, nameof(angularDrag));
    }

    public bool useGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code (transform, <see cref="MovePosition"/>); it pushes others and ignores forces.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            _settingsChanged = true;
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            _settingsChanged = true;
        }
    }

    /// <summary>
    /// Sliding friction of the body's contacts; a contact takes the larger of its two sides, so
    /// a slippery pair needs both low (a sled on ice) while rough ground still grips.
    /// </summary>
    public float friction
    {
        get => _friction;
        set
        {
            _friction = NotNegative(value, nameof(friction));
            _settingsChanged = true;
        }
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set
        {
            _collisionDetectionMode = value;
            _settingsChanged = true;
        }
    }

    public Vector3 velocity
    {
        get => Native is { MotionType: MotionType.Dynamic } body ? body.Velocity.ToNumerics() : _pendingVelocity;
        set
        {
            RequireFinite(value, nameof(velocity));
            if (Native is { MotionType: MotionType.Dynamic } body) body.Velocity = value.ToJitter();
            else _pendingVelocity = value;
        }
    }

    /// <summary>World axis times rad/s.</summary>
    public Vector3 angularVelocity
    {
        get => Native is { MotionType: MotionType.Dynamic } body ? body.AngularVelocity.ToNumerics() : _pendingAngularVelocity;
        set
        {
            RequireFinite(value, nameof(angularVelocity));
            if (Native is { MotionType: MotionType.Dynamic } body) body.AngularVelocity = value.ToJitter();
            else _pendingAngularVelocity = value;
        }
    }

    /// <summary>The body's position (its transform's origin); setting it teleports the body, the transform follows after the step.</summary>
    public Vector3 position
    {
        get => Native != null ? BodyPose.OriginOf(Native, CenterOfMassOffset) : transform.position;
        set
        {
            RequireFinite(value, nameof(position));
            if (Native != null) BodyPose.Place(Native, value, rotation, CenterOfMassOffset);
            else transform.position = value;
        }
    }

    public Quaternion rotation
    {
        get => Native != null ? Native.Orientation.ToNumerics() : transform.rotation;
        set
        {
            if (Native != null) BodyPose.Place(Native, position, Quaternion.Normalize(value), CenterOfMassOffset);
            else transform.rotation = value;
        }
    }

    /// <summary>
    /// From the transform's origin, in its frame. By default the volume-weighted centre of the solid
    /// colliders (known once the body has been in a step or query); setting it fixes it there.
    /// </summary>
    public Vector3 centerOfMass
    {
        get => _customCenterOfMass ?? CenterOfMassOffset;
        set
        {
            RequireFinite(value, nameof(centerOfMass));
            _customCenterOfMass = value;
            MassChanged = true;
        }
    }

    public Vector3 worldCenterOfMass => position + Vector3.Transform(centerOfMass, rotation);

    public void ResetCenterOfMass()
    {
        _customCenterOfMass = null;
        MassChanged = true;
    }

    /// <summary>Adds a force at the centre of mass for the next step; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        RequireFinite(force, nameof(force));
        if (!_isKinematic) _pending.AddLinear(force, mode);
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>Force and impulse torques act through the inertia; acceleration and velocity change ignore it.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        RequireFinite(torque, nameof(torque));
        if (!_isKinematic) _pending.AddAngular(torque, mode);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>A force at a world point: the force at the centre of mass plus its torque about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>The velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    /// <summary>Kinematic: moves there through the next step, pushing what is in the way. Dynamic: teleports there.</summary>
    public void MovePosition(Vector3 position)
    {
        RequireFinite(position, nameof(position));
        _movePosition = position;
    }

    /// <summary>As <see cref="MovePosition"/>, for the rotation.</summary>
    public void MoveRotation(Quaternion rotation) => _moveRotation = Quaternion.Normalize(rotation);

    /// <summary>Stops the body now, with what it touches or is welded to, until a push or a hit wakes it.</summary>
    public void Sleep()
    {
        if (Native is { MotionType: MotionType.Dynamic } body) body.World.ForceSleepIsland(body.Island);
    }

    /// <summary>Wakes the body for the next step (gravity included).</summary>
    public void WakeUp()
    {
        _wakeAsked = true;
        Native?.SetActivationState(true);
    }

    public bool IsSleeping() => Native is { IsActive: false };

    /// <summary>The nearest body in the world on <paramref name="start"/>'s object or a parent.</summary>
    internal static Rigidbody? FindFor(Transform start)
    {
        for (Transform? t = start; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Id: not 0 } body) return body;
            }
        }
        return null;
    }

    protected internal override void OnEnable() => PhysicsWorld.Instance.Register(this);

    protected internal override void OnDisable() => PhysicsWorld.Existing?.Unregister(this);

    internal void EnterWorld(JitterBody body)
    {
        Native = body;
        _pose.Forget();
        CenterOfMassOffset = Vector3.Zero;
        MassChanged = true;
        _settingsChanged = true;
        _appliedKinematic = null;
    }

    internal void LeaveWorld()
    {
        Native = null;
        Id = 0;
        _kinematicMove.Cancel();
        _wakeAsked = false;
        _movePosition = null;
        _moveRotation = null;
        _pending.Clear();
    }

    /// <summary>Before the shapes: motion type, continuous detection and constraints.</summary>
    internal void SyncSettings()
    {
        if (!_settingsChanged) return;
        _settingsChanged = false;
        var body = Native!;
        body.EnableCcd = _collisionDetectionMode == CollisionDetectionMode.Continuous;
        body.Friction = _friction;
        var axes = _constraints.ToMotionAxes();
        if (body.AllowedMotion != axes) body.AllowedMotion = axes;
        _linearFreedom = _constraints.LinearFreedom();
        _angularFreedom = _constraints.AngularFreedom();
        if (_appliedKinematic == _isKinematic) return;
        _appliedKinematic = _isKinematic;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // A kinematic body holds still unless moved; a dynamic one starts from what was set meanwhile.
        body.Velocity = (_isKinematic ? Vector3.Zero : _pendingVelocity).ToJitter();
        body.AngularVelocity = (_isKinematic ? Vector3.Zero : _pendingAngularVelocity).ToJitter();
        _pendingVelocity = Vector3.Zero;
        _pendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>After the shapes: mass, centre of mass, and the pose code gave the transform or asked for.</summary>
    internal void SyncMassAndPose(PhysicsWorld world)
    {
        var body = Native!;
        if (MassChanged)
        {
            MassChanged = false;
            var center = MassProperties.Apply(body, Attached, _mass, CenterOfMassOffset);
            var wanted = _customCenterOfMass ?? center;
            if (wanted != CenterOfMassOffset)
            {
                CenterOfMassOffset = wanted;
                foreach (var collider in Attached) collider.Shift(world, wanted);
                _pose.PushToBody(body, transform, wanted);
            }
        }
        if (_pose.TransformMoved(transform)) _pose.PushToBody(body, transform, CenterOfMassOffset);
        if (body.MotionType == MotionType.Dynamic && (_movePosition.HasValue || _moveRotation.HasValue))
        {
            BodyPose.Place(body, _movePosition ?? position, _moveRotation ?? rotation, CenterOfMassOffset);
            _movePosition = null;
            _moveRotation = null;
        }
    }

    /// <summary>
    /// Applies this step's impulses and drag and starts a kinematic move; returns whether forces
    /// or gravity act through the step (they are added per substep, so joints feel the load).
    /// </summary>
    internal bool BeginStep(float dt, Vector3 gravity)
    {
        var body = Native!;
        if (body.MotionType != MotionType.Dynamic)
        {
            _pending.Clear();
            if (_movePosition.HasValue || _moveRotation.HasValue) _kinematicMove.Start(body, _movePosition, _moveRotation, CenterOfMassOffset, dt);
            _movePosition = null;
            _moveRotation = null;
            StepStartVelocity = body.Velocity.ToNumerics();
            return false;
        }
        var f = _pending;
        bool woken = _wakeAsked || f.Any;
        _wakeAsked = false;
        if (!body.IsActive)
        {
            // A sleeping body stays asleep (gravity included) until something pushes it.
            StepStartVelocity = Vector3.Zero;
            if (!woken) return false;
            body.SetActivationState(true);
        }
        float inverseMass = 1f / _mass;
        // Written to the body's data: the property setters would wake it every step and it could never sleep.
        ref var data = ref body.Data;
        var v = data.Velocity.ToNumerics() * MathF.Max(0f, 1f - _drag * dt) + (f.Impulse * inverseMass + f.VelocityChange) * _linearFreedom;
        var w = data.AngularVelocity.ToNumerics() * MathF.Max(0f, 1f - _angularDrag * dt)
            + (ThroughInertia(body, f.AngularImpulse) + f.AngularVelocityChange) * _angularFreedom;
        data.Velocity = v.ToJitter();
        data.AngularVelocity = w.ToJitter();
        StepStartVelocity = v;
        _stepAcceleration = (f.Force * inverseMass + f.Acceleration + (useGravity ? gravity : Vector3.Zero)) * _linearFreedom;
        _stepAngularAcceleration = (ThroughInertia(body, f.Torque) + f.AngularAcceleration) * _angularFreedom;
        f.Clear();
        return _stepAcceleration != Vector3.Zero || _stepAngularAcceleration != Vector3.Zero;
    }

    /// <summary>At the start of each substep of <paramref name="h"/> seconds.</summary>
    internal void ApplySubstep(float h)
    {
        // Jitter2 may put the body to sleep as the step begins; a sleeper must not gather speed.
        if (!Native!.IsActive) return;
        ref var data = ref Native.Data;
        data.Velocity = (data.Velocity.ToNumerics() + _stepAcceleration * h).ToJitter();
        data.AngularVelocity = (data.AngularVelocity.ToNumerics() + _stepAngularAcceleration * h).ToJitter();
    }

    /// <summary>After the step and its contacts are read: ends a kinematic move and writes the pose to the transform.</summary>
    internal void EndStep()
    {
        var body = Native!;
        _kinematicMove.Finish(body, CenterOfMassOffset);
        _pose.PullFromBody(body, transform, CenterOfMassOffset);
    }

    /// <summary>The world inverse inertia applied to a world vector.</summary>
    private static Vector3 ThroughInertia(JitterBody body, Vector3 vector)
    {
        if (vector == Vector3.Zero) return Vector3.Zero;
        JQuaternion orientation = body.Orientation;
        JVector world = vector.ToJitter();
        JVector local = JVector.ConjugatedTransform(in world, in orientation);
        JSymmetricMatrix inverseInertia = body.InverseInertia;
        JVector scaled = JVector.Transform(in local, in inverseInertia);
        return JVector.Transform(in scaled, in orientation).ToNumerics();
    }

    private float NotNegative(float value, string property) =>
        value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(property, value, $"The {property} of \"{gameObject.name}\" must be zero or more.");

    private void RequireFinite(Vector3 value, string what)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentException($"The {what} given to the body of \"{gameObject.name}\" is not a finite vector: {value}.", what);
    }
}
