using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// The Jitter2 world of the loaded scenes and the components in it. Components join when enabled
/// and leave when disabled or destroyed; what they build (bodies, shapes, welds) is made at the
/// next <see cref="Sync"/>, so the order in which a scene's components wake does not matter.
/// One step: sync → impulses and drag → terrain blocks loaded around the moving bodies → the
/// pair table fitted → Jitter2 step (continuous forces per substep) → contacts and triggers read → poses written to
/// transforms → joints measured → callbacks.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    public const int Substeps = 2;

    private static PhysicsWorld? _current;

    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    // The colliders each sync looks at, in the order they joined (ids rise): every one but the still static ones.
    private List<Collider> _watched = new();
    private List<Collider> _stillWatched = new();
    private int _watchedBodiesVersion = -1;
    private bool _syncingColliders;
    private readonly List<Collider> _wokenInSync = new();
    private readonly List<FixedJoint> _joints = new();
    private readonly List<TerrainBlocks> _terrainBlocks = new();
    private readonly Dictionary<uint, Collider> _colliderById = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private readonly Dictionary<ulong, int> _weldedPairs = new();
    private readonly List<Rigidbody> _accelerated = new();
    private readonly List<PhysicsEvent> _events = new();
    private readonly List<(FixedJoint Joint, float Force)> _breaks = new();
    private readonly ContactTracker _contacts = new();
    private readonly HashSet<Arbiter> _doomedContacts = new();
    private readonly PairTable _pairTable;
    private uint _lastId;
    private float _substepDelta;
    private bool _filtersChanged;

    private PhysicsWorld()
    {
        var filter = new PairFilter(this);
        Native = new World
        {
            SubstepCount = Substeps,
            SolverIterations = (8, 4),
            SolveMode = SolveMode.Deterministic,
            // Gravity and forces are added by the bodies themselves, in the step they were asked for.
            Gravity = JVector.Zero,
            BroadPhaseFilter = filter,
            NarrowPhaseFilter = filter,
        };
        Native.DynamicTree.Filter = PairFilter.TracksPair;
        _pairTable = new PairTable(Native.DynamicTree);
        Native.PreSubStep += ApplySubstep;
        Native.PostSubStep += SampleJoints;
    }

    public static PhysicsWorld Instance => _current ??= new PhysicsWorld();

    public static PhysicsWorld? Existing => _current;

    public World Native { get; }

    public TriggerTracker Triggers { get; } = new();

    /// <summary>The static terrains that join the world in blocks, in the order they were built.</summary>
    public IReadOnlyList<TerrainBlocks> Terrains => _terrainBlocks;

    public static void Drop()
    {
        _current?.Dispose();
        _current = null;
    }

    /// <summary>
    /// Until the returned scope ends, bodies and queries meet a fresh world of their own; then that
    /// world is dropped and the one before comes back untouched.
    /// </summary>
    public static AsideScope Aside()
    {
        var kept = _current;
        _current = new PhysicsWorld();
        return new AsideScope(kept);
    }

    public readonly struct AsideScope(PhysicsWorld? kept) : IDisposable
    {
        public void Dispose()
        {
            _current?.Dispose();
            _current = kept;
        }
    }

    /// <summary>Rises whenever a body joins or leaves: a static collider may then belong to a body.</summary>
    internal int BodiesVersion { get; private set; }

    public void Register(Rigidbody body)
    {
        body.Id = ++_lastId;
        _bodies.Add(body);
        BodiesVersion++;
    }

    public void Register(Collider collider)
    {
        collider.Id = ++_lastId;
        _colliders.Add(collider);
        _watched.Add(collider);
        _colliderById.Add(collider.Id, collider);
    }

    public void Register(FixedJoint joint) => _joints.Add(joint);

    public void Unregister(Rigidbody body)
    {
        if (!_bodies.Remove(body)) return;
        BodiesVersion++;
        foreach (var joint in _joints)
        {
            if (joint.NativeBody == body || joint.NativeConnected == body) RemoveWeld(joint);
        }
        foreach (var collider in body.Attached) collider.ForgetShapes(this);
        body.Attached.Clear();
        if (body.Native != null) Native.Remove(body.Native);
        body.LeaveWorld();
    }

    public void Unregister(Collider collider)
    {
        if (!_colliders.Remove(collider)) return;
        if (collider.SettledIn == this) collider.Unsettle();
        else _watched.Remove(collider);
        collider.Detach(this);
        _colliderById.Remove(collider.Id);
        collider.Id = 0;
    }

    public void Unregister(FixedJoint joint)
    {
        if (_joints.Remove(joint)) RemoveWeld(joint);
    }

    /// <summary>Layers, ignored pairs or welds changed: contacts already made between such pairs go.</summary>
    public void FiltersChanged() => _filtersChanged = true;

    /// <summary>Carries component and transform changes into the world (before a step or a query).</summary>
    public void Sync()
    {
        foreach (var body in _bodies)
        {
            if (body.Native == null) body.EnterWorld(CreateBody(body));
            body.SyncSettings();
        }
        SyncColliders();
        foreach (var body in _bodies) body.SyncMassAndPose(this);
        foreach (var joint in _joints) joint.Sync(this);
        if (_filtersChanged) DropFilteredContacts();
    }

    /// <summary>A settled collider moved or changed: back into the syncs, in its place by id.</summary>
    internal void Wake(Collider collider)
    {
        // Woken by another's sync: put in its place once the walk is over, looked at from the next sync on.
        if (_syncingColliders) _wokenInSync.Add(collider);
        else WatchAgain(collider);
    }

    private void WatchAgain(Collider collider)
    {
        int at = _watched.BinarySearch(collider, ById);
        if (at < 0) _watched.Insert(~at, collider);
    }

    private static readonly Comparer<Collider> ById = Comparer<Collider>.Create(static (a, b) => a.Id.CompareTo(b.Id));

    /// <summary>
    /// Syncs the colliders that may have changed, in the order they joined, as syncing all of them
    /// would: a still static one (scenery, most of the world) sits out until its transform or
    /// geometry changes. A body joining or leaving may take any of them: all are looked at then.
    /// </summary>
    private void SyncColliders()
    {
        if (_watchedBodiesVersion != BodiesVersion)
        {
            _watchedBodiesVersion = BodiesVersion;
            foreach (var collider in _colliders) collider.Unsettle();
            _watched.Clear();
            _watched.AddRange(_colliders);
        }
        _stillWatched.Clear();
        _syncingColliders = true;
        try
        {
            foreach (var collider in _watched)
            {
                collider.Sync(this);
                if (!collider.TrySettle(this)) _stillWatched.Add(collider);
            }
        }
        finally
        {
            _syncingColliders = false;
        }
        (_watched, _stillWatched) = (_stillWatched, _watched);
        foreach (var collider in _wokenInSync) WatchAgain(collider);
        _wokenInSync.Clear();
    }

    public void Step(float deltaTime)
    {
        Sync();
        _substepDelta = deltaTime / Substeps;
        var gravity = Physics.gravity;
        _accelerated.Clear();
        foreach (var body in _bodies)
        {
            if (body.BeginStep(deltaTime, gravity)) _accelerated.Add(body);
        }
        // After the impulses, so the look-ahead sees the velocity the body steps with.
        if (_terrainBlocks.Count > 0) LoadTerrainAroundBodies();
        Triggers.BeginStep();
        _pairTable.Fit();
        Native.Step(deltaTime, false);

        // Contacts are read before kinematic bodies are set on their targets (that drops their contacts).
        _contacts.Collect(this, _events);
        Triggers.EndStep(this, _bodies, _events);
        foreach (var body in _bodies) body.EndStep();
        MeasureJoints();

        foreach (var (joint, force) in _breaks)
        {
            EventDispatcher.JointBroke(joint, force);
            EngineObject.Destroy(joint);
        }
        _breaks.Clear();
        EventDispatcher.Deliver(_events);
    }

    /// <summary>Whether two colliders may touch at all; read by the filters during the step.</summary>
    public bool MayTouch(Collider a, Collider b)
    {
        if (a.Owner != null && a.Owner == b.Owner) return false;
        if (!CollisionMatrix.Collides(a.gameObject.layer, b.gameObject.layer)) return false;
        if (a.Ignored != null && a.Ignored.Contains(b)) return false;
        return a.Owner == null || b.Owner == null || !_weldedPairs.ContainsKey(PairKey.Of(a.Owner.Id, b.Owner.Id));
    }

    public bool TryGetShapeCollider(ulong shapeId, out Collider collider) => _colliderByShape.TryGetValue(shapeId, out collider!);

    public bool TryGetPair(ulong key, out Collider a, out Collider b)
    {
        b = null!;
        return _colliderById.TryGetValue(PairKey.First(key), out a!) && _colliderById.TryGetValue(PairKey.Second(key), out b!);
    }

    public void AddTerrainBlocks(TerrainBlocks blocks) => _terrainBlocks.Add(blocks);

    public void RemoveTerrainBlocks(TerrainBlocks blocks) => _terrainBlocks.Remove(blocks);

    public void MapShape(RigidBodyShape shape, Collider collider) => _colliderByShape[shape.ShapeId] = collider;

    public void UnmapShape(RigidBodyShape shape) => _colliderByShape.Remove(shape.ShapeId);

    public JitterBody CreateStaticBody(Collider collider)
    {
        var body = Native.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = collider;
        body.Friction = collider.friction;
        return body;
    }

    public void AddWeld(FixedJoint joint, Rigidbody body, Rigidbody? connected)
    {
        var native = body.Native!;
        var weld = new WeldJoint(Native, native, connected?.Native ?? Native.NullBody, native.Position);
        // Stiff: the default softness lets heavy parts sag on their welds.
        weld.BallSocket.Softness = 0f;
        weld.FixedAngle.Softness = 0f;
        joint.Native = weld;
        joint.NativeBody = body;
        joint.NativeConnected = connected;
        if (connected == null || joint.enableCollision) return;
        var key = PairKey.Of(body.Id, connected.Id);
        _weldedPairs[key] = _weldedPairs.GetValueOrDefault(key) + 1;
        FiltersChanged();
    }

    public void RemoveWeld(FixedJoint joint)
    {
        if (joint.Native == null) return;
        if (joint.Native.BallSocket.IsValid) joint.Native.Remove();
        if (joint.NativeConnected != null && !joint.enableCollision)
        {
            var key = PairKey.Of(joint.NativeBody!.Id, joint.NativeConnected.Id);
            if (_weldedPairs.TryGetValue(key, out int count) && count > 1) _weldedPairs[key] = count - 1;
            else _weldedPairs.Remove(key);
        }
        joint.Forget();
    }

    public void Dispose()
    {
        foreach (var body in _bodies.ToArray()) Unregister(body);
        foreach (var collider in _colliders.ToArray()) Unregister(collider);
        foreach (var joint in _joints.ToArray()) Unregister(joint);
        Native.Dispose();
    }

    private JitterBody CreateBody(Rigidbody owner)
    {
        var body = Native.CreateRigidBody();
        body.Tag = owner;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        body.Friction = Physics.Friction;
        return body;
    }

    /// <summary>
    /// Around every body awake in this step: awake now, or woken for it (moved by code, or by a
    /// terrain moved under it). A sleeping body keeps what it had; it touches nothing new asleep.
    /// </summary>
    private void LoadTerrainAroundBodies()
    {
        var islands = Native.Islands;
        foreach (var body in _bodies)
        {
            var native = body.Native!;
            if (!native.IsActive && !islands.IsActive(native.Island)) continue;
            if (!TerrainBlocks.Reach(native, out var center, out var halfSize)) continue;
            foreach (var blocks in _terrainBlocks) blocks.LoadOverlapping(this, center, halfSize);
        }
    }

    private void ApplySubstep(TimeStep step)
    {
        foreach (var body in _accelerated) body.ApplySubstep(_substepDelta);
    }

    private void SampleJoints(TimeStep step)
    {
        foreach (var joint in _joints)
        {
            if (joint.Native != null) joint.Sample(_substepDelta);
        }
    }

    private void MeasureJoints()
    {
        foreach (var joint in _joints)
        {
            if (joint.Native == null || !joint.Measure()) continue;
            float force = joint.currentForce.Length();
            RemoveWeld(joint);
            joint.Broken = true;
            _breaks.Add((joint, force));
        }
    }

    private void DropFilteredContacts()
    {
        _filtersChanged = false;
        var doomed = _doomedContacts;
        foreach (var body in _bodies)
        {
            if (body.Native == null) continue;
            foreach (var arbiter in body.Native.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if (TryGetShapeCollider(data.Key.Key1, out var a) && TryGetShapeCollider(data.Key.Key2, out var b) && !MayTouch(a, b)) doomed.Add(arbiter);
            }
        }
        foreach (var arbiter in doomed) Native.Remove(arbiter);
        doomed.Clear();
    }
}
