using Jitter2.Dynamics.Constraints;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Welds its object's <see cref="Rigidbody"/> to <see cref="connectedBody"/> (or to the world when
/// none) as they stand when the weld is made. The two bodies do not collide with each other unless
/// <see cref="enableCollision"/>. When a step's constraint force exceeds <see cref="breakForce"/>
/// (N) or its torque <see cref="breakTorque"/> (N·m), the joint breaks: OnJointBreak(force) reaches
/// the behaviours of its object and the joint is destroyed at the end of the frame.
/// </summary>
public sealed class FixedJoint : Behaviour
{
    private Rigidbody? _connectedBody;
    private float _breakForce = float.PositiveInfinity;
    private float _breakTorque = float.PositiveInfinity;
    private Vector3 _peakForce;
    private Vector3 _peakTorque;
    private bool _enableCollision;
    private bool _changed = true;

    internal WeldJoint? Native;
    internal Rigidbody? NativeBody;
    internal Rigidbody? NativeConnected;
    internal bool Broken;

    /// <summary>Null welds the body to the world. A connected body out of the world holds no weld.</summary>
    public Rigidbody? connectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            _changed = true;
        }
    }

    public float breakForce
    {
        get => _breakForce;
        set => _breakForce = Limit(value, nameof(breakForce));
    }

    public float breakTorque
    {
        get => _breakTorque;
        set => _breakTorque = Limit(value, nameof(breakTorque));
    }

    public bool enableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            _changed = true;
        }
    }

    /// <summary>The force the joint applied in the last step (N).</summary>
    public Vector3 currentForce { get; private set; }

    /// <summary>The torque the joint applied in the last step (N·m).</summary>
    public Vector3 currentTorque { get; private set; }

    protected internal override void OnEnable() => PhysicsWorld.Instance.Register(this);

    protected internal override void OnDisable() => PhysicsWorld.Existing?.Unregister(this);

    /// <summary>Before a step: makes, remakes or drops the weld as the bodies come and go.</summary>
    internal void Sync(PhysicsWorld world)
    {
        if (Broken) return;
        var own = GetComponent<Rigidbody>();
        if (own is not { Id: not 0 }) own = null;
        var other = _connectedBody is { Id: not 0 } connected && connected != own ? connected : null;
        bool wanted = own != null && (_connectedBody == null || other != null);
        if (!_changed && (Native != null) == wanted && own == NativeBody && other == NativeConnected) return;
        // Taking the old weld down marks the joint changed (it is gone); the new one settles it.
        world.RemoveWeld(this);
        _changed = false;
        if (wanted) world.AddWeld(this, own!, other);
    }

    /// <summary>After a step: measures the weld; true when it must break.</summary>
    /// <summary>Keeps the strongest load of the step's substeps, so a jolt in any of them counts.</summary>
    internal void Sample(float substepDelta)
    {
        var weld = Native!;
        var force = weld.BallSocket.Impulse.ToNumerics() / substepDelta;
        var torque = weld.FixedAngle.Impulse.ToNumerics() / substepDelta;
        if (force.LengthSquared() > _peakForce.LengthSquared()) _peakForce = force;
        if (torque.LengthSquared() > _peakTorque.LengthSquared()) _peakTorque = torque;
    }

    /// <summary>Ends the step: the peak load becomes the current one; true when it breaks the joint.</summary>
    internal bool Measure()
    {
        currentForce = _peakForce;
        currentTorque = _peakTorque;
        _peakForce = Vector3.Zero;
        _peakTorque = Vector3.Zero;
        return currentForce.Length() > _breakForce || currentTorque.Length() > _breakTorque;
    }

    /// <summary>The weld is gone with one of its bodies; it is remade when both are back.</summary>
    internal void Forget()
    {
        Native = null;
        NativeBody = null;
        NativeConnected = null;
        _changed = true;
    }

    private float Limit(float value, string property) =>
        value >= 0f ? value : throw new ArgumentOutOfRangeException(property, value, $"The {property} of the joint on \"{gameObject.name}\" must be zero or more.");
}
