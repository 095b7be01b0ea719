namespace Skyfling.Engine;

/// <summary>A contact between two colliders, as the collision callbacks receive it.</summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;
}
