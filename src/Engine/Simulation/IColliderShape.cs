namespace Skyfling.Engine.Simulation;

/// <summary>A Jitter2 shape that knows the collider it was built for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
