namespace Skyfling.Engine.Simulation;

/// <summary>A collider of one convex shape placed at <see cref="center"/> (box, sphere, capsule).</summary>
public abstract class PrimitiveCollider : Collider
{
    private Vector3 _center;

    /// <summary>In the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            ColliderSize.CheckFinite(value, this, nameof(center));
            _center = Changed(value);
        }
    }
}
