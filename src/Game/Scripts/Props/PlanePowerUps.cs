// Partial: planeUpgradeRef, onPlaneUIUpdate, planeUpgrade, planePowerUp, activation — extended by its owner.
using BaseArchitecture.Events;

/// <summary>On each plane template: the holder of the plane's upgrade references.</summary>
public class PlanePowerUps : Behaviour
{
    /// <summary>The plane's definition; its level is the plane level.</summary>
    public PlaneUpgrade? planeUpgradeRef;

    /// <summary>Raised after each upgrade of this plane; the plane upgrade button listens.</summary>
    public GameEventWithBool? onPlaneUIUpdate;

    /// <summary>The plane's definition as the upgrade flow sees it; the same asset as <see cref="planeUpgradeRef"/>.</summary>
    public PowerupMeta? planeUpgrade;

    /// <summary>Built on <see cref="planeUpgrade"/> each time the plane becomes active; none without a definition.</summary>
    public Powerup? planePowerUp;

    protected override void OnEnable() => planePowerUp = planeUpgrade != null ? new UpgradePlane(planeUpgrade) : null;
}
