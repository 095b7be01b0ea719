using BaseArchitecture.Events;

/// <summary>
/// On each plane template: the holder of the plane's upgrade references, read by the plane
/// manager. <see cref="planeUpgrade"/> and <see cref="planeUpgradeRef"/> are the same definition
/// and <see cref="planeRewardsMeta"/> is that definition's table: plane selection and the chest
/// reward rely on it.
/// </summary>
public class PlanePowerUps : Behaviour
{
    /// <summary>Raised after each upgrade of this plane; the plane upgrade button listens.</summary>
    public GameEventWithBool? onPlaneUIUpdate;

    /// <summary>The plane's definition as the upgrade flow sees it.</summary>
    public PowerupMeta? planeUpgrade;

    /// <summary>The plane's increment table.</summary>
    public PlaneRewardsMeta? planeRewardsMeta;

    /// <summary>The plane's definition; its level is the plane level.</summary>
    public PlaneUpgrade? planeUpgradeRef;

    /// <summary>Built on <see cref="planeUpgrade"/> each time the plane becomes active; none without a definition.</summary>
    public Powerup? planePowerUp;

    protected override void OnEnable() => planePowerUp = planeUpgrade != null ? new UpgradePlane(planeUpgrade) : null;
}
