/// <summary>The shipped powerup definitions, each wired to the current values and its increment table.</summary>
public sealed record PowerupDefinitions(SlingShotRewards Slingshot, PowerupMeta IncomeMultiplier, IReadOnlyList<PlaneUpgrade> Planes)
{
    /// <summary>The definition of plane <paramref name="planeNumber"/>, 1 to <see cref="UpgradeTableLoader.PlaneCount"/>.</summary>
    public PlaneUpgrade Plane(int planeNumber) =>
        planeNumber >= 1 && planeNumber <= Planes.Count
            ? Planes[planeNumber - 1]
            : throw new ArgumentOutOfRangeException(nameof(planeNumber), planeNumber, $"There are planes 1 to {Planes.Count}.");
}
