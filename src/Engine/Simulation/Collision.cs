namespace Skyfling.Engine.Simulation;

/// <summary>
/// A contact between two colliders as one side's collision callbacks receive it: everything is
/// about the other side, and normals point toward the receiving side.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Rigidbody? otherBody, Vector3 relativeVelocity, Vector3 impulse, ContactPoint[] contacts)
    {
        collider = other;
        rigidbody = otherBody;
        this.relativeVelocity = relativeVelocity;
        this.impulse = impulse;
        this.contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? rigidbody { get; }

    /// <summary>The other body's object, or the other collider's when it has no body.</summary>
    public GameObject gameObject => rigidbody != null ? rigidbody.gameObject : collider.gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>The other side's velocity minus this side's, as they met (m/s).</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>The total impulse the contact gave this side over the step (N·s); zero on exit.</summary>
    public Vector3 impulse { get; }

    /// <summary>The contact points; empty on exit.</summary>
    public ContactPoint[] contacts { get; }

    public int contactCount => contacts.Length;

    public ContactPoint GetContact(int index) => contacts[index];
}
