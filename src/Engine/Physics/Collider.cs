namespace Skyfling.Engine;

/// <summary>A shape that collides or, as a trigger, reports overlaps.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
}
