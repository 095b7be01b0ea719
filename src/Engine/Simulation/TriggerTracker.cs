/*
 * Gathers the collider pairs that overlap during a step and turns the difference from the previous
 * step into enter and exit events. BeginStep opens the step, Record adds pairs while the narrow
 * phase runs, and EndStep completes the set before comparing, so they must be called in that
 * order. PairSet holds both steps' keys, and the world turns a key back into its two colliders.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Trigger overlaps step by step. Pairs with a dynamic body come from the narrow-phase filter;
/// Jitter2 tests no pair without one, so kinematic bodies are tested here against static and
/// kinematic colliders. A pair of resting bodies is not tested either and stays inside.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PairSet _pairs = new();
    /// <summary>
    /// Serialises Record calls from worker threads. EndStep touches the pairs without it, so the
    /// narrow phase must have finished by then.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<ulong> _keys = new();

    public void BeginStep() => _pairs.Begin();

    /// <summary>From the narrow phase, possibly on a worker thread.</summary>
    public void Record(Collider a, Collider b)
    {
        ulong key = PairKey.Of(a.Id, b.Id);
        lock (_gate) _pairs.Add(key);
    }

    public void EndStep(PhysicsWorld world, List<Rigidbody> bodies, List<PhysicsEvent> events)
    {
        foreach (var body in bodies)
        {
            if (body.Native is { MotionType: MotionType.Kinematic } native) AddKinematicOverlaps(world, native);
        }
        // Must run before Emit, or a sleeping pair would exit. A crate asleep in a static trigger
        // is no longer reported, but neither side is awake, so its key is carried over; once the
        // crate wakes, only a fresh report keeps it inside.
        foreach (var key in _pairs.Previous)
        {
            if (!_pairs.Current.Contains(key) && world.TryGetPair(key, out var a, out var b) && !IsAwake(a) && !IsAwake(b))
                _pairs.Current.Add(key);
        }
        Emit(world, PhysicsEventKind.TriggerExit, events);
        Emit(world, PhysicsEventKind.TriggerEnter, events);
    }

    private void Emit(PhysicsWorld world, PhysicsEventKind kind, List<PhysicsEvent> events)
    {
        _keys.Clear();
        if (kind == PhysicsEventKind.TriggerEnter) _pairs.CollectEntered(_keys);
        else _pairs.CollectExited(_keys);
        foreach (var key in _keys)
        {
            // A key the world can no longer resolve to two colliders gives no event, not even an
            // exit.
            if (world.TryGetPair(key, out var a, out var b)) events.Add(new PhysicsEvent(kind, key, a, b));
        }
    }

    private void AddKinematicOverlaps(PhysicsWorld world, JitterBody native)
    {
        foreach (var shape in native.Shapes)
        {
            var mine = ((IColliderShape)shape).Collider;
            var box = shape.WorldBoundingBox;
            _candidates.Clear();
            // The tree compares boxes only, so candidates may include this body's own shapes and
            // near misses; the exact shape test comes last, after the cheaper rejections.
            world.Native.DynamicTree.Query(_candidates, in box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape other || proxy is not IColliderShape theirs) continue;
                var otherBody = other.RigidBody;
                // Pairs with a dynamic body are Jitter2's own.
                if (otherBody == native || otherBody.MotionType == MotionType.Dynamic) continue;
                if (!mine.isTrigger && !theirs.Collider.isTrigger) continue;
                if (!world.MayTouch(mine, theirs.Collider) || !Overlap(shape, native, other, otherBody)) continue;
                _pairs.Add(PairKey.Of(mine.Id, theirs.Collider.Id));
            }
        }
    }

    private static bool Overlap(RigidBodyShape shapeA, JitterBody bodyA, RigidBodyShape shapeB, JitterBody bodyB)
    {
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Overlap(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB);
    }

    /// <summary>
    /// A collider without a body counts as not awake, so its partner alone decides.
    /// </summary>
    private static bool IsAwake(Collider collider) => collider.Body is { MotionType: not MotionType.Static, IsActive: true };
}
