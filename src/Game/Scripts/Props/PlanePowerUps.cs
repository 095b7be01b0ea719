// Partial: planeUpgradeRef — extended by its owner.

/// <summary>On each plane template: the holder of the plane's upgrade references.</summary>
public class PlanePowerUps : Behaviour
{
    /// <summary>The plane's definition; its level is the plane level.</summary>
    public PlaneUpgrade? planeUpgradeRef;
}
