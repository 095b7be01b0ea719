namespace Skyfling.Engine.Simulation;

/// <summary>One point of a contact, as seen from <see cref="thisCollider"/>.</summary>
public readonly struct ContactPoint(Vector3 point, Vector3 normal, float separation, float impulse, Collider thisCollider, Collider otherCollider)
{
    /// <summary>The contact point in world space.</summary>
    public Vector3 point { get; } = point;

    /// <summary>Unit normal pointing from the other collider toward this one (the way this one is pushed).</summary>
    public Vector3 normal { get; } = normal;

    /// <summary>Distance between the surfaces along the normal; negative while they overlap.</summary>
    public float separation { get; } = separation;

    /// <summary>The normal impulse at this point over the step, in N·s.</summary>
    public float impulse { get; } = impulse;

    public Collider thisCollider { get; } = thisCollider;

    public Collider otherCollider { get; } = otherCollider;
}
