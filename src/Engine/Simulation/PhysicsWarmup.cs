namespace Skyfling.Engine.Simulation;

/// <summary>
/// The physics' first-use work done ahead, while the player waits anyway (a loading screen): a
/// welded body with continuous detection flying through a trigger into loose bodies, bodies
/// landing on a height field and on a mesh, and every kind of ray cast, in a world of its own that is dropped
/// afterwards. Code compiled, types loaded and the library's pools filled here are not paid by the
/// first frames of play. The game's own world is left as it was.
/// </summary>
public static class PhysicsWarmup
{
    /// <summary>Enough for the plane to reach the props and for the landings to settle into contacts.</summary>
    public const int Steps = 40;

    private static readonly RaycastHit[] Hits = new RaycastHit[8];

    /// <summary>
    /// Whether a warm-up ran in this process. What it leaves (compiled code, loaded types) outlives
    /// engine resets, so a second boot of the game in one process (the benchmark's headless run
    /// after its window run, a test run) has nothing left to warm.
    /// </summary>
    public static bool Done { get; private set; }

    /// <summary>Runs the warm-up unless one already ran in this process; whether it ran now.</summary>
    public static bool RunOnce()
    {
        if (Done) return false;
        Run();
        return true;
    }

    public static void Run()
    {
        Done = true;
        using var aside = PhysicsWorld.Aside();
        var root = new GameObject("PhysicsWarmup");
        try
        {
            Flyer(root.transform);
            Drop(Terrain(root.transform), root.transform);
            Drop(Mesh(root.transform), root.transform);
            float dt = Time.fixedDeltaTime;
            for (int i = 0; i < Steps; i++)
            {
                Physics.Step(dt);
                Cast(new Vector3(0f, 10f, 10f + i));
            }
        }
        finally
        {
            EngineObject.DestroyImmediate(root);
        }
    }

    /// <summary>A welded body with continuous detection flying low over a floor, through a trigger, into a row of loose boxes and balls.</summary>
    private static void Flyer(Transform parent)
    {
        var floor = new GameObject("Floor", parent);
        floor.transform.position = new Vector3(0f, -0.5f, 20f);
        floor.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 60f);
        var trigger = new GameObject("Trigger", parent) { layer = Layers.Water };
        trigger.transform.position = new Vector3(0f, 1f, 8f);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.size = new Vector3(20f, 2f, 2f);
        volume.isTrigger = true;

        var hull = Body("Hull", new Vector3(0f, 1.5f, 0f), parent);
        var capsule = hull.gameObject.AddComponent<CapsuleCollider>();
        capsule.direction = 2;
        capsule.radius = 0.4f;
        capsule.height = 3f;
        hull.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var speed = new Vector3(0f, 1f, 25f);
        hull.velocity = speed;
        foreach (float side in (ReadOnlySpan<float>)[-1.2f, 1.2f])
        {
            var wing = Body("Wing", new Vector3(side, 1.5f, 0.2f), parent);
            wing.gameObject.AddComponent<BoxCollider>().size = new Vector3(0.9f, 0.15f, 0.6f);
            wing.gameObject.AddComponent<FixedJoint>().connectedBody = hull;
            wing.velocity = speed;
        }
        for (int i = 0; i < 6; i++)
        {
            var prop = Body("Prop", new Vector3(-2.5f + i, 0.5f, 14f), parent);
            if (i % 2 == 0) prop.gameObject.AddComponent<SphereCollider>().radius = 0.5f;
            else prop.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
        }
    }

    private static Rigidbody Body(string name, Vector3 position, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        return go.AddComponent<Rigidbody>();
    }

    private static void Cast(Vector3 origin)
    {
        Physics.Raycast(origin, Vector3.down, out _, 20f);
        Physics.RaycastNonAlloc(origin, Vector3.down, Hits, 20f);
        Physics.RaycastAll(origin, Vector3.down, 20f);
    }

    private static GameObject Terrain(Transform parent)
    {
        var terrain = new GameObject("Terrain", parent);
        terrain.transform.position = new Vector3(40f, 0f, 0f);
        var heights = new float[8, 8];
        for (int row = 0; row < 8; row++)
        {
            for (int column = 0; column < 8; column++) heights[row, column] = (row + column) % 3 / 3f;
        }
        terrain.AddComponent<TerrainCollider>().SetHeights(heights, new Vector3(14f, 2f, 14f));
        return terrain;
    }

    private static GameObject Mesh(Transform parent)
    {
        var slab = new GameObject("Mesh", parent);
        slab.transform.position = new Vector3(-40f, 0f, 7f);
        slab.AddComponent<MeshCollider>().sharedMesh = MeshBuilder.Box(6f);
        return slab;
    }

    /// <summary>A box and a sphere falling onto <paramref name="ground"/>.</summary>
    private static void Drop(GameObject ground, Transform parent)
    {
        var above = ground.transform.position + new Vector3(3f, 5f, 3f);
        for (int i = 0; i < 2; i++)
        {
            var body = Body("Falling", above + new Vector3(2f * i, 0f, 0f), parent);
            if (i == 0) body.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
            else body.gameObject.AddComponent<SphereCollider>().radius = 0.5f;
        }
    }
}
