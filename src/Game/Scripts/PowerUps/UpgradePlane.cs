/// <summary>
/// The current plane's powerup. Each level up to 45 adds its entry of the plane's increment
/// table; every third level (4, 7, 10 … 43) the plane shows its next parts stage, which settles
/// after <see cref="PartsStageDelay"/> seconds. Any upgrade of a plane with a table refreshes the booster.
/// </summary>
public sealed class UpgradePlane : Powerup
{
    /// <summary>The last level whose increment is added.</summary>
    public const int LastValueLevel = 45;

    /// <summary>Seconds from the part event until the replaced parts go and the new ones take their paint.</summary>
    public const float PartsStageDelay = 3f;

    private const int LevelsPerPartsStage = 3;

    public UpgradePlane(PowerupMeta planeUpgrade) : base(planeUpgrade)
    {
    }

    public override void ApplyUpgradeReward(List<RewardedParts>? rewardedPartsList)
    {
        int level = CurrentLevel;
        EndTutorialOnFirstRun();
        var table = powerupMeta.rewardsMeta;
        if (table == null || table.rewardsMeta.Count == 0) return;
        GameEvents.OnBoosterUpgradeEnable();
        if (level > LastValueLevel) return;
        AddIncrement(table, level - 1);
        if ((level - 1) % LevelsPerPartsStage == 0) GameEvents.PlanePartsUpgrade(PartsStageDelay);
    }

    /// <summary>The plane's parts handler restores its own stage when the plane is shown.</summary>
    public override void ApplyCurrentValues(List<RewardedParts>? rewardedPartsList)
    {
    }
}
