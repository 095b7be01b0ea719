/*
 * Checks EnableColliders on a headless harness where time passes just when a test steps it. One
 * test raises the static flyNow2 event and compares the collider beside the component with one on
 * another object. The other drops two bodies that differ only in the component, so the gap between
 * their fall speeds isolates the extra pull from ordinary gravity.
 */
using Skyfling.Engine.Testing;
using Skyfling.Game.Tests.Slingshot;

namespace Skyfling.Game.Tests.Props;

/// <summary>A collider that wakes with controlled flight, and the extra pull down a scene can switch on.</summary>
public sealed class EnableCollidersTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    private HeadlessHarness Harness => _sandbox.Harness;

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Controlled_flight_switches_on_the_collider_on_its_own_object_only()
    {
        var own = Harness.Create("Balloon", go =>
        {
            go.AddComponent<SphereCollider>().enabled = false;
            go.AddComponent<EnableColliders>();
        }).GetComponent<SphereCollider>()!;
        var other = Harness.Create("Other", go => go.AddComponent<SphereCollider>().enabled = false).GetComponent<SphereCollider>()!;
        Harness.Step();
        // Still off after a frame, so the event alone accounts for the change below.
        Assert.False(own.enabled);

        StaticEvents.Raise<PlaneTriggerHandler>(nameof(PlaneTriggerHandler.flyNow2));

        Assert.True(own.enabled);
        Assert.False(other.enabled);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(25f)]
    public void After_ApplyDownForce_the_body_falls_faster_by_the_custom_gravity(float customGravity)
    {
        var plain = Body("Plain", -5f);
        var pulled = Body("Pulled", 5f);
        var pull = pulled.gameObject.AddComponent<EnableColliders>();
        pull.customGravity = customGravity;
        Harness.Step();
        Harness.StepSeconds(0.5f);
        // Setting customGravity has no effect by itself: half a second in, both bodies still fall
        // at the same speed.
        Assert.Equal(plain.velocity.Y, pulled.velocity.Y, 3);

        pull.ApplyDownForce();
        Assert.Same(pulled, pull.planeRB);
        float before = pulled.velocity.Y - plain.velocity.Y;
        Harness.StepSeconds(1f);

        // An extra acceleration held for one second widens the speed gap by its own size, so 25
        // gives about -25.
        Assert.Equal(-customGravity, pulled.velocity.Y - plain.velocity.Y - before, 1);
    }

    /// <summary>A falling ball, far enough from the other that they never touch.</summary>
    private Rigidbody Body(string name, float x) =>
        Harness.Create(name, go =>
        {
            go.transform.position = new Vector3(x, 0f, 0f);
            // Drag would bend the speed curve, and the gap after one second would no longer equal
            // customGravity.
            go.AddComponent<Rigidbody>().drag = 0f;
            go.AddComponent<SphereCollider>();
        }).GetComponent<Rigidbody>()!;
}
