/*
 * Answers ray queries in two ways: Cast lets the physics tree find one hit, while CastAll collects
 * candidate proxies and tests each shape itself. Both must call Prepare first, which rejects
 * unusable rays, makes the direction unit length and stores the layer and trigger settings that
 * Accepts reads. With a unit direction, the lambda that comes back is a distance in world units,
 * and Hit relies on that.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfling.Engine;

/// <summary>
/// Ray casts against the world's dynamic tree. A collider that contains the ray's origin is not
/// hit, and triangles are hit from their front side only. Queries run on the main thread between
/// steps, so the filters read the query's settings from static fields (no allocation per cast).
/// </summary>
internal static class RaycastQuery
{
    private static int _layerMask;
    private static bool _hitTriggers;

    /// <summary>
    /// Reads the static settings when the tree calls it, not when it is created, so one delegate
    /// serves every cast.
    /// </summary>
    private static readonly DynamicTree.RayCastFilterPre Candidate = static proxy => proxy is IColliderShape shape && Accepts(shape.Collider);

    // A zero normal means the ray started inside the shape.
    private static readonly DynamicTree.RayCastFilterPost FromOutside = static result => result.Normal.LengthSquared() > 0f;

    public static bool Cast(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask, triggers)) return false;
        var tree = world.Native.DynamicTree;
        var from = origin.ToJitter();
        var along = direction.ToJitter();
        // An infinite range goes to the overload that takes no limit.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(from, along, Candidate, FromOutside, out var proxy, out var normal, out var lambda)
            : tree.RayCast(from, along, maxDistance, Candidate, FromOutside, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape shape) return false;
        hit = Hit(shape.Collider, origin, direction, normal, lambda);
        return true;
    }

    /// <summary>Every collider along the ray (its nearest hit each), nearest first.</summary>
    public static RaycastHit[] CastAll(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!Prepare(ref direction, maxDistance, layerMask, triggers)) return [];
        var candidates = new List<IDynamicTreeProxy>();
        var from = origin.ToJitter();
        var along = direction.ToJitter();
        world.Native.DynamicTree.Query(candidates, in from, in along);
        var nearest = new Dictionary<Collider, RaycastHit>();
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || proxy is not IColliderShape owned || !Accepts(owned.Collider)) continue;
            // The candidate query is given neither the filters nor the range, so both are applied
            // here.
            if (!shape.RayCast(in from, in along, out var normal, out var lambda) || normal.LengthSquared() == 0f || lambda > maxDistance) continue;
            // A collider may own several shapes: with hits at 7 and then 4, the 4 replaces the 7;
            // in the other order the 7 is skipped.
            if (nearest.TryGetValue(owned.Collider, out var known) && known.distance <= lambda) continue;
            nearest[owned.Collider] = Hit(owned.Collider, origin, direction, normal, lambda);
        }
        var hits = nearest.Values.ToArray();
        // The dictionary gives no distance order, and equal distances may come out in either
        // order.
        Array.Sort(hits, static (x, y) => x.distance.CompareTo(y.distance));
        return hits;
    }

    private static bool Prepare(ref Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        // The negated comparison also turns away a NaN distance; zero and infinity pass. A
        // direction shorter than about 1e-6, or with a NaN or infinite squared length, can't be
        // normalised reliably.
        if (!(maxDistance >= 0f) || direction.LengthSquared() < 1e-12f || !float.IsFinite(direction.LengthSquared())) return false;
        direction = Vector3.Normalize(direction);
        _layerMask = layerMask;
        // Only UseGlobal consults the global switch; Collide overrides it.
        _hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && Physics.queriesHitTriggers);
        return true;
    }

    private static bool Accepts(Collider collider) =>
        ((LayerMask)_layerMask).Contains(collider.gameObject.layer) && (_hitTriggers || !collider.isTrigger);

    /// <summary>
    /// Normalising is defined because both callers have already dropped zero normals.
    /// </summary>
    private static RaycastHit Hit(Collider collider, Vector3 origin, Vector3 direction, JVector normal, float lambda) => new()
    {
        collider = collider,
        distance = lambda,
        point = origin + direction * lambda,
        normal = Vector3.Normalize(normal.ToNumerics()),
    };
}
