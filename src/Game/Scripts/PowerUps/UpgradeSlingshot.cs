/// <summary>
/// The slingshot powerup. Each level up to 24 adds its entry of the slingshot's increment table
/// and moves the ramp; the slingshot's look follows the level up to level 22 (stage entry 21)
/// and stays there afterwards.
/// </summary>
public sealed class UpgradeSlingshot : Powerup
{
    /// <summary>The last level whose increment is added.</summary>
    public const int LastValueLevel = 24;

    /// <summary>The last level whose visual stage is its own; later levels keep showing it.</summary>
    public const int LastStageLevel = 22;

    public UpgradeSlingshot(PowerupMeta slingshotRewards) : base(slingshotRewards)
    {
    }

    public override void ApplyUpgradeReward(List<RewardedParts>? rewardedPartsList)
    {
        int level = CurrentLevel;
        EndTutorialOnFirstRun();
        var table = powerupMeta.GetSlingshotRewardsMeta();
        if (table.rewardsMeta.Count == 0) return;
        GameEvents.MoverRamp();
        if (level <= LastValueLevel) AddIncrement(table, level - 1);
        HandleRewardedParts(rewardedPartsList, level - 1);
    }

    public override void ApplyCurrentValues(List<RewardedParts>? rewardedPartsList)
    {
        if (rewardedPartsList != null) HandleRewardedParts(rewardedPartsList, CurrentLevel - 1);
    }

    /// <summary>
    /// Shows the visual stage <paramref name="levelIndex"/> while the level is below 23; from
    /// level 23 on the stage stored last in the preference "slingshotUpgrade". The stage is stored
    /// up to level 22. A stage the list does not have shows nothing.
    /// </summary>
    public void HandleRewardedParts(List<RewardedParts>? rewardedPartsList, int levelIndex)
    {
        if (rewardedPartsList == null || rewardedPartsList.Count == 0) return;
        int level = CurrentLevel;
        int index = level <= LastStageLevel ? levelIndex : PreferenceHandler.SlingshotUpgrade;
        if (index >= 0 && index < rewardedPartsList.Count) rewardedPartsList[index].Apply();
        else Log.Warning($"The slingshot has no visual stage {index} (level {level}); its look stays as it is.");
        if (level <= LastStageLevel) PreferenceHandler.SlingshotUpgrade = levelIndex;
    }
}
