using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// A shape that collides or, as a trigger, reports overlaps without pushing. A collider joins the
/// nearest enabled <see cref="Rigidbody"/> on its object or a parent, at its offset from that
/// body (children make a compound body); without one it is static. It takes part while enabled
/// on an active object; leaving the world (disabled, destroyed, object switched off) ends its
/// contacts and overlaps without exit callbacks, as in the classic engine. Changes to it or its
/// transform reach the simulation before the next physics step or query. Sizes follow the
/// transform's world scale.
/// </summary>
public abstract class Collider : Behaviour, IPoseWatcher
{
    private bool _isTrigger;
    private bool _geometryChanged = true;
    private ShapeFrame _builtFrame;
    private int _builtVersion;
    private int _syncedPose = -1;
    private int _syncedBodies = -1;
    private BodyPose? _staticPose;
    // A static collider that woke switched off: its body and shapes, made then in this world and
    // kept off the body until it is switched on (a balloon turning solid in flight).
    private PhysicsWorld? _madeAheadIn;

    internal readonly List<RigidBodyShape> Shapes = new();

    /// <summary>Non-zero while the collider is in the physics world; a new one each time it enters.</summary>
    internal uint Id;

    internal Rigidbody? Owner;

    internal JitterBody? StaticBody;
    private float _friction = Physics.Friction;

    /// <summary>Colliders this one never touches (<see cref="Physics.IgnoreCollision"/>).</summary>
    internal List<Collider>? Ignored;

    /// <summary>A trigger reports enter and exit and never pushes; it adds no mass to its body.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            GeometryChanged();
        }
    }

    /// <summary>Friction of a static collider's contacts (a collider on a body uses the body's).</summary>
    public float friction
    {
        get => _friction;
        set
        {
            if (value < 0f || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(friction), value, $"The friction of \"{gameObject.name}\" must be zero or more.");
            _friction = value;
            if (StaticBody != null) StaticBody.Friction = value;
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => Rigidbody.FindFor(transform);

    /// <summary>The world-space box around the collider; empty at its position while it is out of the world.</summary>
    public Bounds bounds
    {
        get
        {
            PhysicsWorld.Existing?.Sync();
            var body = Body;
            var shapes = BoundingShapes;
            var result = new Bounds(transform.position, Vector3.Zero);
            if (body == null || shapes.Count == 0) return result;
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < shapes.Count; i++)
            {
                shapes[i].CalculateBoundingBox(in orientation, in position, out var box);
                min = Vector3.Min(min, box.Min.ToNumerics());
                max = Vector3.Max(max, box.Max.ToNumerics());
            }
            result.SetMinMax(min, max);
            return result;
        }
    }

    internal JitterBody? Body => Owner != null ? Owner.Native : StaticBody;

    /// <summary>Changes when the geometry behind the collider changes (a mesh edited in place).</summary>
    internal virtual int GeometryVersion => 0;

    /// <summary>
    /// The point of the collider nearest to <paramref name="position"/>; the position itself when it
    /// is inside, or when the collider is out of the world.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var world = PhysicsWorld.Existing;
        if (world == null) return position;
        world.Sync();
        PrepareClosestPoint(world, position);
        return Nearest(position, out var nearest, out _) ? nearest : position;
    }

    /// <summary>
    /// The nearest point of the shapes in the world and its distance; false when the position is
    /// inside one. Equal distances go to the shape first in the collider's own order, so the answer
    /// does not depend on the order in which the shapes joined the world.
    /// </summary>
    private protected bool Nearest(Vector3 position, out Vector3 nearest, out float nearestDistance)
    {
        var query = SupportPrimitives.CreatePoint();
        var orientation = JQuaternion.Identity;
        var at = position.ToJitter();
        nearest = position;
        nearestDistance = float.PositiveInfinity;
        int nearestOrder = int.MaxValue;
        for (int i = 0; i < Shapes.Count; i++)
        {
            var shape = Shapes[i];
            if (!shape.Distance(in query, in orientation, in at, out _, out var onShape, out _, out var distance)) return false;
            int order = shape is ColliderTriangle triangle ? triangle.Index : i;
            if (distance < nearestDistance || (distance == nearestDistance && order < nearestOrder))
            {
                nearestDistance = distance;
                nearestOrder = order;
                nearest = onShape.ToNumerics();
            }
        }
        return true;
    }

    /// <summary>Adds this collider's shapes, placed by <paramref name="frame"/>, around the body's centre of mass.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame, Vector3 centerOfMass, List<RigidBodyShape> into);

    private protected void GeometryChanged()
    {
        _geometryChanged = true;
        Wake();
    }

    /// <summary>Whether the geometry can change without telling (a mesh edited in place): such a collider is looked at every sync.</summary>
    private protected virtual bool GeometryPolled => false;

    /// <summary>The world this collider sits out the syncs of, still and up to date; null while it is looked at every sync.</summary>
    internal PhysicsWorld? SettledIn { get; private set; }

    /// <summary>After a sync: true, and out of the syncs until something changes, when it is a still static collider.</summary>
    internal bool TrySettle(PhysicsWorld world)
    {
        if (StaticBody == null || _geometryChanged || GeometryPolled || GeometryVersion != _builtVersion
            || _syncedPose != transform.PoseVersion || _syncedBodies != world.BodiesVersion) return false;
        SettledIn = world;
        transform.WatchPose(this);
        return true;
    }

    /// <summary>Back into every sync (the world wakes it, or takes it out).</summary>
    internal void Unsettle()
    {
        if (SettledIn == null) return;
        SettledIn = null;
        transform.UnwatchPose(this);
    }

    void IPoseWatcher.PoseChanged()
    {
        // The transform forgets its watchers itself.
        var world = SettledIn;
        SettledIn = null;
        world?.Wake(this);
    }

    private void Wake()
    {
        var world = SettledIn;
        if (world == null) return;
        Unsettle();
        world.Wake(this);
    }

    /// <summary>Marks the shape for a rebuild and hands <paramref name="value"/> back, for a setter to store.</summary>
    private protected T Changed<T>(T value)
    {
        GeometryChanged();
        return value;
    }

    private protected void AddConvex(List<RigidBodyShape> into, in ShapeFrame frame, Vector3 centerOfMass, RigidBodyShape shape, Vector3 center, Quaternion rotation) =>
        into.Add(new ColliderShape(this, shape, frame.Place(center), frame.Rotation * rotation, centerOfMass));

    private protected void AddTriangles(List<RigidBodyShape> into, in ShapeFrame frame, Vector3 centerOfMass, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        var mesh = BuildMesh(frame, centerOfMass, vertices, indices);
        if (mesh == null) return;
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangle(this, mesh, i));
    }

    /// <summary>The triangles placed in the body's frame, degenerate ones dropped; null without a whole triangle.</summary>
    private protected static TriangleMesh? BuildMesh(in ShapeFrame frame, Vector3 centerOfMass, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length < 3) return null;
        var placed = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) placed[i] = (frame.Place(vertices[i]) - centerOfMass).ToJitter();
        return TriangleMeshCache.Get(placed, indices);
    }

    /// <summary>The shapes <see cref="bounds"/> covers: those in the world, unless a collider knows more.</summary>
    private protected virtual IReadOnlyList<RigidBodyShape> BoundingShapes => Shapes;

    /// <summary>Puts the shapes of a collider without a body on its static body: all of them, unless it adds them as they are needed.</summary>
    private protected virtual void AddStaticShapes(PhysicsWorld world, JitterBody body, in ShapeFrame frame) => AddShapes(world, body, frame, Vector3.Zero);

    /// <summary>The static body was moved to follow the transform.</summary>
    private protected virtual void StaticBodyMoved(PhysicsWorld world)
    {
    }

    /// <summary>The shapes left the world (with their body or on their own).</summary>
    private protected virtual void ShapesGone(PhysicsWorld world)
    {
    }

    /// <summary>Before <see cref="ClosestPoint"/> reads the shapes in the world.</summary>
    private protected virtual void PrepareClosestPoint(PhysicsWorld world, Vector3 position)
    {
    }

    /// <summary>Whether a static collider that wakes switched off may have its shapes made then; not one that adds them as they are needed.</summary>
    private protected virtual bool MadeAheadWhenOff => true;

    protected internal override void Awake()
    {
        if (enabled || !MadeAheadWhenOff || Rigidbody.FindFor(transform) != null) return;
        var world = PhysicsWorld.Instance;
        var frame = ShapeFrame.Of(transform, null);
        StaticBody = world.CreateStaticBody(this);
        _staticPose ??= new BodyPose();
        _staticPose.PushToBody(StaticBody, transform, Vector3.Zero);
        BuildShapes(frame, Vector3.Zero, Shapes);
        _builtFrame = frame;
        _builtVersion = GeometryVersion;
        _geometryChanged = false;
        _madeAheadIn = world;
        // Switched on in play, it settles there: it then watches its transform.
        transform.ReservePoseWatchers();
    }

    protected internal override void OnEnable() => PhysicsWorld.Instance.Register(this);

    protected internal override void OnDisable() => PhysicsWorld.Existing?.Unregister(this);

    protected internal override void OnDestroy()
    {
        // Never switched on: its body waits in the world outside the syncs.
        if (_madeAheadIn != null && _madeAheadIn == PhysicsWorld.Existing && StaticBody != null) _madeAheadIn.Native.Remove(StaticBody);
        _madeAheadIn = null;
        if (Ignored == null) return;
        foreach (var other in Ignored) other.Ignored?.Remove(this);
        Ignored = null;
    }

    /// <summary>Before a step or query: follows its body (or its own transform) and rebuilds what changed.</summary>
    internal void Sync(PhysicsWorld world)
    {
        // Every step and query syncs every collider; a still static one (scenery, most of the world) is already right.
        if (StaticBody != null && !_geometryChanged && GeometryVersion == _builtVersion
            && _syncedPose == transform.PoseVersion && _syncedBodies == world.BodiesVersion) return;
        var owner = Rigidbody.FindFor(transform);
        var frame = ShapeFrame.Of(transform, owner);
        if (_madeAheadIn != null) TakeMadeAhead(world, owner, frame);
        if (_geometryChanged || owner != Owner || frame != _builtFrame || GeometryVersion != _builtVersion)
        {
            Rebuild(world, owner, frame);
        }
        else if (StaticBody != null && _staticPose!.TransformMoved(transform))
        {
            _staticPose.PushToBody(StaticBody, transform, Vector3.Zero);
            StaticBodyMoved(world);
        }
        RememberSync(world);
    }

    /// <summary>
    /// The first sync after switching on a collider made ahead: its shapes go on the body made for
    /// them, unless it has since moved onto a body, changed, or the world was made anew (then it is built as usual).
    /// </summary>
    private void TakeMadeAhead(PhysicsWorld world, Rigidbody? owner, in ShapeFrame frame)
    {
        bool sameWorld = _madeAheadIn == world;
        _madeAheadIn = null;
        if (!sameWorld || owner != null || StaticBody == null || frame != _builtFrame || _geometryChanged || GeometryVersion != _builtVersion)
        {
            if (sameWorld && StaticBody != null) world.Native.Remove(StaticBody);
            StaticBody = null;
            Shapes.Clear();
            _geometryChanged = true;
            return;
        }
        foreach (var shape in Shapes)
        {
            StaticBody!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            world.MapShape(shape, this);
        }
    }

    /// <summary>What a static collider was synced against. Reading the world rotation first leaves the transform's chain up to date, so any later change of it raises its version.</summary>
    private void RememberSync(PhysicsWorld world)
    {
        if (StaticBody == null)
        {
            _syncedPose = -1;
            return;
        }
        _ = transform.rotation;
        _syncedPose = transform.PoseVersion;
        _syncedBodies = world.BodiesVersion;
    }

    /// <summary>Moves the shapes after the body's centre of mass moved; baked triangles are rebuilt.</summary>
    internal void Shift(PhysicsWorld world, Vector3 centerOfMass)
    {
        bool baked = false;
        foreach (var shape in Shapes)
        {
            if (shape is ColliderShape solid) solid.Shift(centerOfMass);
            else baked = true;
        }
        if (!baked) return;
        var body = Owner!.Native!;
        foreach (var shape in Shapes)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            world.UnmapShape(shape);
        }
        Shapes.Clear();
        AddShapes(world, body, _builtFrame, centerOfMass);
    }

    /// <summary>Takes the shapes off their body (a static one goes with them).</summary>
    internal void Detach(PhysicsWorld world)
    {
        if (Owner != null)
        {
            foreach (var shape in Shapes) Owner.Native?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            Owner.Attached.Remove(this);
            Owner.MassChanged = true;
            Owner = null;
        }
        if (StaticBody != null)
        {
            world.Native.Remove(StaticBody);
            StaticBody = null;
        }
        ForgetShapes(world);
    }

    /// <summary>The shapes are gone with their body; they are rebuilt at the next sync.</summary>
    internal void ForgetShapes(PhysicsWorld world)
    {
        foreach (var shape in Shapes) world.UnmapShape(shape);
        Shapes.Clear();
        Owner = null;
        GeometryChanged();
        ShapesGone(world);
    }

    private void Rebuild(PhysicsWorld world, Rigidbody? owner, ShapeFrame frame)
    {
        Detach(world);
        JitterBody body;
        Vector3 centerOfMass = Vector3.Zero;
        if (owner != null)
        {
            Owner = owner;
            owner.Attached.Add(this);
            owner.MassChanged = true;
            body = owner.Native!;
            centerOfMass = owner.CenterOfMassOffset;
        }
        else
        {
            body = StaticBody = world.CreateStaticBody(this);
            _staticPose ??= new BodyPose();
            _staticPose.PushToBody(body, transform, Vector3.Zero);
        }
        if (owner != null) AddShapes(world, body, frame, centerOfMass);
        else AddStaticShapes(world, body, frame);
        _builtFrame = frame;
        _builtVersion = GeometryVersion;
        _geometryChanged = false;
    }

    private void AddShapes(PhysicsWorld world, JitterBody body, in ShapeFrame frame, Vector3 centerOfMass)
    {
        BuildShapes(frame, centerOfMass, Shapes);
        foreach (var shape in Shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            world.MapShape(shape, this);
        }
    }
}
