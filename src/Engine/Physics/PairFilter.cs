using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfling.Engine;

/// <summary>
/// The world's one broad-phase and one narrow-phase filter. Broad phase: layers, ignored pairs,
/// parts of one body and welded bodies never meet. Narrow phase: a pair with a trigger is
/// recorded and dropped (no push); triangle contacts are smoothed across shared mesh edges.
/// Both may run on Jitter2's worker threads; they only read state that changes between steps.
/// </summary>
internal sealed class PairFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter _edges = new();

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
