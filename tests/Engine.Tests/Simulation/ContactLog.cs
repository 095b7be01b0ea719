/*
 * Turns physics callbacks into text entries that tests can count and compare, and keeps the
 * collisions and break forces for closer checks. Entries holds the callbacks in the order they
 * arrive.
 */
namespace Skyfling.Engine.Tests.Simulation;

/// <summary>Records the physics callbacks its object receives, with the step they came in.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Entries = new();
    public readonly List<Collision> Enters = new();
    public readonly List<Collision> Exits = new();
    public readonly List<float> Breaks = new();
    public Action<Collision>? OnEnter;

    /// <summary>
    /// Matches the start of the entry, so "Collision" counts enters and exits together.
    /// </summary>
    public int Count(string prefix) => Entries.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Tests cut entries at " @" to part the name from the step, so the format must stay the same
    /// in the other callbacks.
    /// </summary>
    protected internal override void OnTriggerEnter(Collider other) => Entries.Add($"TriggerEnter {other.gameObject.name} @{Time.fixedStepCount}");

    protected internal override void OnTriggerExit(Collider other) => Entries.Add($"TriggerExit {other.gameObject.name} @{Time.fixedStepCount}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Entries.Add($"CollisionEnter {collision.collider.gameObject.name} @{Time.fixedStepCount}");
        Enters.Add(collision);
        // Called last, so a handler already finds this collision in Entries and Enters.
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionExit(Collision collision)
    {
        Entries.Add($"CollisionExit {collision.collider.gameObject.name} @{Time.fixedStepCount}");
        Exits.Add(collision);
    }

    protected internal override void OnJointBreak(float breakForce)
    {
        Entries.Add($"JointBreak @{Time.fixedStepCount}");
        Breaks.Add(breakForce);
    }
}
