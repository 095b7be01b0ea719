using System.Globalization;

/// <summary>
/// The income powerup: each level sets the coins per metre from a fixed table (it replaces the
/// old value, it does not add to it), from 1 at level 1 to 4.4 from level 22 on.
/// </summary>
public sealed class UpgradeIncomeMultiplier : Powerup
{
    /// <summary>Levels 1 to 21; every other level gives <see cref="TopMultiplier"/>.</summary>
    private static readonly float[] Multipliers =
        [1f, 1.1f, 1.2f, 1.3f, 1.5f, 1.8f, 2f, 2.1f, 2.2f, 2.3f, 2.5f, 2.8f, 3f, 3.1f, 3.2f, 3.3f, 3.5f, 3.8f, 4f, 4.1f, 4.2f];

    public const float TopMultiplier = 4.4f;

    public UpgradeIncomeMultiplier(PowerupMeta incomeMultiplier) : base(incomeMultiplier)
    {
    }

    /// <summary>The coins per metre at <paramref name="level"/>; a level below 1 also gives <see cref="TopMultiplier"/>.</summary>
    public static float MultiplierFor(int level) => level >= 1 && level <= Multipliers.Length ? Multipliers[level - 1] : TopMultiplier;

    public override void ApplyUpgradeReward(List<RewardedParts>? rewardedPartsList)
    {
        int level = CurrentLevel;
        EndTutorialOnFirstRun();
        if (UpgradeValues() is not { } values) return;
        float multiplier = MultiplierFor(level);
        values.incomeMultiplier = multiplier;
        values.SaveValues();
        Log.Info("Income Multiplier upgraded to level " + level.ToString(CultureInfo.InvariantCulture) + "! Income multiplied by "
            + multiplier.ToString(CultureInfo.InvariantCulture) + "x.");
    }

    /// <summary>The multiplier is part of the loaded values; there is nothing to show.</summary>
    public override void ApplyCurrentValues(List<RewardedParts>? rewardedPartsList)
    {
    }
}
