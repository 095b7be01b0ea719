/// <summary>Plane 3's looks; its stage is stored under "planeUpgradeThree".</summary>
public sealed class PlaneThreeParts : BasePlanePartsHandler
{
    public override int GetDefaultPlaneUpgrade() => PreferenceHandler.PlaneUpgradePlaneThree;

    public override void UpdatePlaneUpgrade(int level) => PreferenceHandler.PlaneUpgradePlaneThree = level;
}
