/// <summary>
/// The behaviour of one powerup around its definition: the level, the price, and what reaching a
/// level does (<see cref="ApplyUpgradeReward"/>) or restores when the menu starts
/// (<see cref="ApplyCurrentValues"/>). Plain object; the menu rebuilds it on every scene load.
/// </summary>
public abstract class Powerup
{
    private const int TutorialOver = 4;

    public PowerupMeta powerupMeta;

    protected Powerup(PowerupMeta powerupMeta)
    {
        ArgumentNullException.ThrowIfNull(powerupMeta);
        this.powerupMeta = powerupMeta;
    }

    public string PowerupName => powerupMeta.powerupName;

    public int CurrentLevel => powerupMeta.currentLevel;

    public int GetUpgradeCost() => powerupMeta.GetUpgradeCost();

    public CurrencyPlacement GetCurrencyPlacement() => powerupMeta.placement;

    /// <summary>One level more, saved under the level key, then the effect of the new level; both reach the disk as one save.</summary>
    /// <param name="rewardedPartsList">The visual stages, for the powerups that have any; may be null.</param>
    public void Upgrade(List<RewardedParts>? rewardedPartsList)
    {
        using var batch = Prefs.Batch();
        powerupMeta.currentLevel++;
        powerupMeta.SaveLevel();
        ApplyUpgradeReward(rewardedPartsList);
    }

    public void ApplyCurrentReward(List<RewardedParts>? rewardedPartsList) => ApplyCurrentValues(rewardedPartsList);

    /// <summary>The effect of reaching <see cref="CurrentLevel"/>, which has just been saved.</summary>
    public abstract void ApplyUpgradeReward(List<RewardedParts>? rewardedPartsList);

    /// <summary>Restores the look of the current level when the menu starts; the values themselves are already loaded.</summary>
    public abstract void ApplyCurrentValues(List<RewardedParts>? rewardedPartsList);

    /// <summary>Any upgrade during the first run ends the upgrade tutorial.</summary>
    protected static void EndTutorialOnFirstRun()
    {
        if (PreferenceHandler.SessionCount == 1) PreferenceHandler.PowerupTutorial = TutorialOver;
    }

    /// <summary>The current values the definition changes; a definition without them is reported and changes nothing.</summary>
    protected PlaneUpgradeData? UpgradeValues()
    {
        if (powerupMeta.reward == null) Log.Warning($"Powerup \"{PowerupName}\" has no current values to upgrade.");
        return powerupMeta.reward;
    }

    /// <summary>
    /// Adds entry <paramref name="index"/> of <paramref name="table"/> to the current values and
    /// saves them. A table too short for the level, or a definition without current values,
    /// changes nothing and says so.
    /// </summary>
    protected void AddIncrement(PlaneRewardsMeta table, int index)
    {
        if (UpgradeValues() is not { } values) return;
        if (index < 0 || index >= table.rewardsMeta.Count)
        {
            Log.Warning($"Powerup \"{PowerupName}\": the increment table \"{table.name}\" has no entry for level {index + 1}; the values stay as they are.");
            return;
        }
        var step = table.rewardsMeta[index];
        values.ApplyUpgrade(step.slingshotForce, step.planeRotation, step.horizontalTilt, step.verticalTilt, step.yRotationThreshold);
    }
}
