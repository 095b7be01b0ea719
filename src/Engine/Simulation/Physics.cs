namespace Skyfling.Engine.Simulation;

/// <summary>
/// The physics world of the loaded scenes (Jitter2 underneath): gravity, which layers and
/// colliders meet, and ray casts. The loop steps it once per fixed step after FixedUpdate and the
/// physics-step routines; trigger and collision callbacks are delivered at the end of the step.
/// Queries see transform and collider changes made since the last step.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << Layers.IgnoreRaycast;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>Friction of every contact (the classic default material); Jitter2 takes the larger of the two sides.</summary>
    internal const float Friction = 0.6f;

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);
    private static Vector3 _gravity = DefaultGravity;

    /// <summary>m/s², applied to bodies with <see cref="Rigidbody.useGravity"/>.</summary>
    public static Vector3 gravity
    {
        get => _gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                throw new ArgumentException($"Gravity must be a finite vector, not {value}.", nameof(value));
            _gravity = value;
        }
    }

    /// <summary>Whether queries see triggers when they do not say.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> metres whose layer is in the mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = SyncedWorld();
        if (world != null) return RaycastQuery.Cast(world, origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);
        hitInfo = default;
        return false;
    }

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along the ray, nearest first (one hit each).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = SyncedWorld();
        return world != null ? RaycastQuery.CastAll(world, origin, direction, maxDistance, layerMask, queryTriggerInteraction) : [];
    }

    /// <summary>
    /// As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/> without allocating: the nearest hits
    /// that fit go into <paramref name="results"/>, nearest first; returns how many.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = SyncedWorld();
        return world != null ? RaycastQuery.CastAll(world, origin, direction, maxDistance, layerMask, queryTriggerInteraction, results, ignore: null) : 0;
    }

    /// <summary>
    /// As <see cref="RaycastNonAlloc(Vector3, Vector3, RaycastHit[], float, int, QueryTriggerInteraction)"/>, passing unseen
    /// through the colliders <paramref name="ignore"/> names (a body's own parts), which are not even tested.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, Predicate<Collider> ignore, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(ignore);
        var world = SyncedWorld();
        return world != null ? RaycastQuery.CastAll(world, origin, direction, maxDistance, layerMask, queryTriggerInteraction, results, ignore) : 0;
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Stops (or restores) collisions and trigger reports between two layers, both ways.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        CollisionMatrix.Set(layer1, layer2, !ignore);
        PhysicsWorld.Existing?.FiltersChanged();
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return !CollisionMatrix.Collides(layer1, layer2);
    }

    /// <summary>Stops (or restores) collisions and trigger reports between two colliders, for as long as both exist.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(collider1);
        ArgumentNullException.ThrowIfNull(collider2);
        if (collider1 == collider2) return;
        if (ignore)
        {
            Remember(collider1, collider2);
            Remember(collider2, collider1);
        }
        else
        {
            collider1.Ignored?.Remove(collider2);
            collider2.Ignored?.Remove(collider1);
        }
        PhysicsWorld.Existing?.FiltersChanged();
    }

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) => collider1.Ignored?.Contains(collider2) == true;

    /// <summary>Carries transform and collider changes into the world now (queries do this themselves).</summary>
    public static void SyncTransforms() => PhysicsWorld.Existing?.Sync();

    /// <summary>One fixed step: simulation, then joint breaks, trigger and collision callbacks.</summary>
    internal static void Step(float deltaTime) => PhysicsWorld.Existing?.Step(deltaTime);

    /// <summary>Drops the world and puts gravity, layers and the collision matrix back to their defaults.</summary>
    internal static void Reset()
    {
        PhysicsWorld.Drop();
        _gravity = DefaultGravity;
        queriesHitTriggers = true;
        CollisionMatrix.Reset();
        Layers.Reset();
    }

    private static PhysicsWorld? SyncedWorld()
    {
        var world = PhysicsWorld.Existing;
        world?.Sync();
        return world;
    }

    private static void Remember(Collider collider, Collider other)
    {
        collider.Ignored ??= new List<Collider>();
        if (!collider.Ignored.Contains(other)) collider.Ignored.Add(other);
    }

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= Layers.Count) throw new ArgumentOutOfRangeException(name, layer, $"Layers are numbered 0…{Layers.Count - 1}.");
    }
}
