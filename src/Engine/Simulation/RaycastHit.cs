namespace Skyfling.Engine.Simulation;

/// <summary>Where a ray met a collider. Only meaningful when the cast returned true.</summary>
public struct RaycastHit
{
    public Vector3 point { get; internal set; }

    /// <summary>The surface normal at <see cref="point"/>, pointing back toward the ray.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>From the ray's origin to <see cref="point"/>, in metres.</summary>
    public float distance { get; internal set; }

    public Collider collider { get; internal set; }

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The transform of the body that was hit, or of the collider when it has no body.</summary>
    public readonly Transform transform => rigidbody?.transform ?? collider.transform;
}
