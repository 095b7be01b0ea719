namespace Skyfling.Engine.Simulation;

/// <summary>One trigger or collision callback pair to deliver at the end of a step.</summary>
internal readonly struct PhysicsEvent(PhysicsEventKind kind, ulong key, Collider first, Collider second, Collision? forFirst = null, Collision? forSecond = null)
    : IComparable<PhysicsEvent>
{
    public PhysicsEventKind Kind { get; } = kind;

    /// <summary>The pair's key: ids are handed out in creation order, so sorting by it repeats run to run.</summary>
    public ulong Key { get; } = key;

    public Collider First { get; } = first;

    public Collider Second { get; } = second;

    public Collision? ForFirst { get; } = forFirst;

    public Collision? ForSecond { get; } = forSecond;

    public int CompareTo(PhysicsEvent other) => Kind != other.Kind ? Kind.CompareTo(other.Kind) : Key.CompareTo(other.Key);
}
