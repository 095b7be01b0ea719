/// <summary>Plane 1's looks; its stage is stored under "planeUpgrade".</summary>
public sealed class PlaneOneParts : BasePlanePartsHandler
{
    public override int GetDefaultPlaneUpgrade() => PreferenceHandler.PlaneUpgrade;

    public override void UpdatePlaneUpgrade(int level) => PreferenceHandler.PlaneUpgrade = level;
}
