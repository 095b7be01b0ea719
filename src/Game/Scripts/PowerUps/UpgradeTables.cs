/// <summary>The shipped increment tables, checked: the slingshot's and one per plane.</summary>
public sealed record UpgradeTables(PlaneRewardsMeta Slingshot, IReadOnlyList<PlaneRewardsMeta> Planes)
{
    /// <summary>The table of plane <paramref name="planeNumber"/>, 1 to <see cref="UpgradeTableLoader.PlaneCount"/>.</summary>
    public PlaneRewardsMeta Plane(int planeNumber) =>
        planeNumber >= 1 && planeNumber <= Planes.Count
            ? Planes[planeNumber - 1]
            : throw new ArgumentOutOfRangeException(nameof(planeNumber), planeNumber, $"There are planes 1 to {Planes.Count}.");
}
