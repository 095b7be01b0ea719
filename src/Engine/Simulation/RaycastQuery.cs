using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Ray casts against the world's dynamic tree. A collider that contains the ray's origin is not
/// hit, and triangles are hit from their front side only; of shapes hit at the same distance (a
/// ray down an edge two triangles share) the one with the lowest shape id wins, whatever the
/// tree's layout. Terrain blocks along the ray join the world first. Queries run on the main
/// thread between steps, so the filters read the query's settings from static fields (no
/// allocation per cast).
/// </summary>
internal static class RaycastQuery
{
    private static int _layerMask;
    private static bool _hitTriggers;
    private static float _tieLambda;
    private static Shape? _tieShape;
    private static JVector _tieNormal;

    private static readonly DynamicTree.RayCastFilterPre Candidate = static proxy => proxy is IColliderShape shape && Accepts(shape.Collider);

    // A zero normal means the ray started inside the shape.
    private static readonly DynamicTree.RayCastFilterPost FromOutside = static result => result.Normal.LengthSquared() > 0f;

    /// <summary>Sees every hit at the nearest distance (it accepts none, so the tree keeps offering them).</summary>
    private static readonly DynamicTree.RayCastFilterPost Tie = static result =>
    {
        if (result.Lambda == _tieLambda && result.Normal.LengthSquared() > 0f && result.Entity is Shape shape && Precedes(shape, _tieShape!))
        {
            _tieShape = shape;
            _tieNormal = result.Normal;
        }
        return false;
    };

    private static Predicate<Collider>? _ignore;
    private static bool _tieByCollider;

    private static readonly DynamicTree.RayCastFilterPre UnignoredCandidate = static proxy => Candidate(proxy) && !_ignore!(((IColliderShape)proxy).Collider);

    public static bool Cast(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        return Prepare(world, origin, ref direction, maxDistance, layerMask, triggers) && CastNearest(world, origin, direction, maxDistance, Candidate, out hit);
    }

    /// <summary>
    /// The nearest hit the tree finds for <paramref name="candidate"/>, then a second walk to the
    /// just-longer distance for the shapes hit at exactly that distance: of those the lowest shape
    /// id wins, or with <see cref="_tieByCollider"/> the collider with the lowest id (its lowest
    /// shape id), the order <see cref="CollectAll"/> sorts by.
    /// </summary>
    private static bool CastNearest(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, DynamicTree.RayCastFilterPre candidate, out RaycastHit hit)
    {
        hit = default;
        var tree = world.Native.DynamicTree;
        var from = origin.ToJitter();
        var along = direction.ToJitter();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(from, along, candidate, FromOutside, out var proxy, out var normal, out var lambda)
            : tree.RayCast(from, along, maxDistance, candidate, FromOutside, out proxy, out normal, out lambda);
        if (!found || proxy is not Shape nearest) return false;
        _tieLambda = lambda;
        _tieShape = nearest;
        _tieNormal = normal;
        tree.RayCast(from, along, MathF.BitIncrement(lambda), candidate, Tie, out _, out _, out _);
        var collider = ((IColliderShape)_tieShape).Collider;
        hit = Hit(collider, origin, direction, _tieNormal, lambda);
        _tieShape = null;
        return true;
    }

    private static bool Precedes(Shape shape, Shape than)
    {
        if (!_tieByCollider) return shape.ShapeId < than.ShapeId;
        uint id = ((IColliderShape)shape).Collider.Id, thanId = ((IColliderShape)than).Collider.Id;
        return id != thanId ? id < thanId : shape.ShapeId < than.ShapeId;
    }

    private static readonly List<IDynamicTreeProxy> Candidates = new();
    private static readonly Dictionary<Collider, (RaycastHit Hit, ulong ShapeId)> Nearest = new();
    private static readonly List<RaycastHit> Hits = new();
    private static readonly Comparison<RaycastHit> NearestFirst =
        static (x, y) => x.distance != y.distance ? x.distance.CompareTo(y.distance) : x.collider.Id.CompareTo(y.collider.Id);

    /// <summary>Every collider along the ray (its nearest hit each), nearest first.</summary>
    public static RaycastHit[] CastAll(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers) =>
        CollectAll(world, origin, direction, maxDistance, layerMask, triggers, ignore: null).ToArray();

    /// <summary>As <see cref="CastAll"/>, into <paramref name="results"/> (the nearest that fit); the count written.</summary>
    /// <param name="ignore">Colliders the ray passes through unseen (null: none).</param>
    public static int CastAll(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, RaycastHit[] results,
        Predicate<Collider>? ignore)
    {
        // Room for one: the nearest alone, which the tree finds without gathering and sorting every hit.
        if (results.Length == 1)
        {
            if (!CastFirst(world, origin, direction, maxDistance, layerMask, triggers, ignore, out var first)) return 0;
            results[0] = first;
            return 1;
        }
        var hits = CollectAll(world, origin, direction, maxDistance, layerMask, triggers, ignore);
        int count = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>What <see cref="CollectAll"/> would put first, found as <see cref="Cast"/> finds its hit.</summary>
    private static bool CastFirst(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers,
        Predicate<Collider>? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(world, origin, ref direction, maxDistance, layerMask, triggers)) return false;
        _ignore = ignore;
        _tieByCollider = true;
        try
        {
            // The list keeps a hit at exactly the longest distance; the tree's walk stops short of it.
            float reach = float.IsPositiveInfinity(maxDistance) ? maxDistance : MathF.BitIncrement(maxDistance);
            if (CastNearest(world, origin, direction, reach, ignore == null ? Candidate : UnignoredCandidate, out hit) && hit.distance <= maxDistance) return true;
            hit = default;
            return false;
        }
        finally
        {
            _ignore = null;
            _tieByCollider = false;
        }
    }

    /// <summary>The hits, sorted, in a list reused by the next query (queries run on the main thread only).</summary>
    private static List<RaycastHit> CollectAll(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers,
        Predicate<Collider>? ignore)
    {
        Hits.Clear();
        if (!Prepare(world, origin, ref direction, maxDistance, layerMask, triggers)) return Hits;
        var from = origin.ToJitter();
        var along = direction.ToJitter();
        Candidates.Clear();
        Nearest.Clear();
        world.Native.DynamicTree.Query(Candidates, in from, in along);
        foreach (var proxy in Candidates)
        {
            if (proxy is not RigidBodyShape shape || proxy is not IColliderShape owned || !Accepts(owned.Collider)) continue;
            if (ignore != null && ignore(owned.Collider)) continue;
            if (!shape.RayCast(in from, in along, out var normal, out var lambda) || normal.LengthSquared() == 0f || lambda > maxDistance) continue;
            if (Nearest.TryGetValue(owned.Collider, out var known) && (known.Hit.distance < lambda || (known.Hit.distance == lambda && known.ShapeId < shape.ShapeId))) continue;
            Nearest[owned.Collider] = (Hit(owned.Collider, origin, direction, normal, lambda), shape.ShapeId);
        }
        foreach (var nearest in Nearest.Values) Hits.Add(nearest.Hit);
        Candidates.Clear();
        Nearest.Clear();
        Hits.Sort(NearestFirst);
        return Hits;
    }

    /// <summary>Checks the ray, sets the filters' settings and brings in the terrain blocks the ray may hit.</summary>
    private static bool Prepare(PhysicsWorld world, Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!(maxDistance >= 0f) || direction.LengthSquared() < 1e-12f || !float.IsFinite(direction.LengthSquared())) return false;
        direction = Vector3.Normalize(direction);
        _layerMask = layerMask;
        _hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && Physics.queriesHitTriggers);
        var terrains = world.Terrains;
        for (int i = 0; i < terrains.Count; i++)
        {
            if (Accepts(terrains[i].Collider)) terrains[i].LoadAlong(world, origin, direction, maxDistance);
        }
        return true;
    }

    private static bool Accepts(Collider collider) =>
        ((LayerMask)_layerMask).Contains(collider.gameObject.layer) && (_hitTriggers || !collider.isTrigger);

    private static RaycastHit Hit(Collider collider, Vector3 origin, Vector3 direction, JVector normal, float lambda) => new()
    {
        collider = collider,
        distance = lambda,
        point = origin + direction * lambda,
        normal = Vector3.Normalize(normal.ToNumerics()),
    };
}
