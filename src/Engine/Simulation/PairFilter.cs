using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// The world's filters. Tree: which overlapping proxies are kept as potential pairs at all. Broad phase: layers, ignored pairs,
/// parts of one body and welded bodies never meet. Narrow phase: a pair with a trigger is
/// recorded and dropped (no push); triangle contacts are smoothed across shared mesh edges.
/// Both may run on Jitter2's worker threads; they only read state that changes between steps.
/// </summary>
internal sealed class PairFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter _edges = new();

    /// <summary>
    /// Jitter2's own rule (shapes of one body never pair) plus: two static bodies never meet. The
    /// land's triangles lie along the rivers' triggers, the seams of the ground pieces and the
    /// safety floor; kept, those thousands of pairs were walked every step of the first seconds.
    /// </summary>
    public static bool TracksPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        World.DefaultDynamicTreeFilter(proxyA, proxyB)
        && !(proxyA is RigidBodyShape { RigidBody.MotionType: MotionType.Static } && proxyB is RigidBodyShape { RigidBody.MotionType: MotionType.Static });

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not IColliderShape a || proxyB is not IColliderShape b || world.MayTouch(a.Collider, b.Collider);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = ((IColliderShape)shapeA).Collider;
        var b = ((IColliderShape)shapeB).Collider;
        if (a.isTrigger || b.isTrigger)
        {
            if (penetration >= 0f) world.Triggers.Record(a, b);
            return false;
        }
        if (shapeA is TriangleShape || shapeB is TriangleShape)
            return _edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        return true;
    }
}
