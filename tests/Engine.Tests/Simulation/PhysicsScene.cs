using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Simulation;

/// <summary>A harness at one physics step per frame, with builders for the usual test bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    /// <summary>Layers the tests name as a game would, beside the built-in ones.</summary>
    public const int PlaneLayer = 8;
    public const int GroundLayer = 9;
    public const int PropsLayer = 10;

    public PhysicsScene(bool rethrowErrors = true)
    {
        Harness = new HeadlessHarness(Step, rethrowErrors: rethrowErrors);
        Layers.Define(PlaneLayer, "Plane");
        Layers.Define(GroundLayer, "Ground");
        Layers.Define(PropsLayer, "Props");
    }

    public HeadlessHarness Harness { get; }

    /// <summary>A static box whose top face is at y = <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f, float thickness = 1f, float width = 40f, int layer = GroundLayer, string name = "Ground")
    {
        BoxCollider box = null!;
        Harness.Create(name, go =>
        {
            go.layer = layer;
            go.transform.position = new Vector3(0f, top - thickness / 2f, 0f);
            box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(width, thickness, width);
        });
        return box;
    }

    public Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, int layer = Layers.Default, string name = "Ball", Action<GameObject>? configure = null)
    {
        Rigidbody body = null!;
        Harness.Create(name, go =>
        {
            go.layer = layer;
            go.transform.position = position;
            go.AddComponent<SphereCollider>().radius = radius;
            body = go.AddComponent<Rigidbody>();
            body.mass = mass;
            configure?.Invoke(go);
        });
        return body;
    }

    public Rigidbody Box(Vector3 position, Vector3 size, float mass = 1f, Quaternion? rotation = null, string name = "Box", Action<GameObject>? configure = null)
    {
        Rigidbody body = null!;
        Harness.Create(name, go =>
        {
            go.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
            go.AddComponent<BoxCollider>().size = size;
            body = go.AddComponent<Rigidbody>();
            body.mass = mass;
            configure?.Invoke(go);
        });
        return body;
    }

    /// <summary>A static trigger box centred at <paramref name="center"/>.</summary>
    public BoxCollider Trigger(Vector3 center, Vector3 size, int layer = Layers.Default, string name = "Trigger")
    {
        BoxCollider box = null!;
        Harness.Create(name, go =>
        {
            go.layer = layer;
            go.transform.position = center;
            box = go.AddComponent<BoxCollider>();
            box.size = size;
            box.isTrigger = true;
        });
        return box;
    }

    /// <summary>Without gravity, a 1 kg part beside a 3.5 kg hull, welded to it (the weld is made at the next step).</summary>
    public FixedJoint WeldedPart(out Rigidbody hull, out Rigidbody part)
    {
        Physics.gravity = Vector3.Zero;
        hull = Box(new Vector3(0f, 5f, 0f), Vector3.One, mass: 3.5f, name: "Hull");
        part = Box(new Vector3(1f, 5f, 0f), Vector3.One, mass: 1f, name: "Part");
        var joint = part.gameObject.AddComponent<FixedJoint>();
        joint.connectedBody = hull;
        return joint;
    }

    public static T Watch<T>(Component on) where T : Behaviour, new() => on.gameObject.AddComponent<T>();

    public void Dispose() => Harness.Dispose();
}
