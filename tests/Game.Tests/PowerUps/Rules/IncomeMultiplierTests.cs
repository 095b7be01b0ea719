/*
 * Pins the income multiplier of every upgrade level and what buying a level does to the shared
 * values, the saved preferences and the log. The table test calls the lookup directly, while the
 * others press the income button of a system built by PowerupRig. The rig starts with enough coins
 * that no purchase in a test is short of money.
 */
namespace Skyfling.Game.Tests.PowerUps.Rules;

public sealed class IncomeMultiplierTests : IDisposable
{
    private readonly PowerupRig _rig = new(coins: 1_000_000);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The steps repeat every six levels with 1 added, so level 2 gives 1.1 and level 8 gives 2.1,
    /// but level 22 ends the table at 4.4. Levels outside 1 to 22 also give 4.4, even 0 and -1.
    /// </summary>
    public static TheoryData<int, float> Table() => new()
    {
        { 1, 1f }, { 2, 1.1f }, { 3, 1.2f }, { 4, 1.3f }, { 5, 1.5f }, { 6, 1.8f }, { 7, 2f }, { 8, 2.1f }, { 9, 2.2f }, { 10, 2.3f },
        { 11, 2.5f }, { 12, 2.8f }, { 13, 3f }, { 14, 3.1f }, { 15, 3.2f }, { 16, 3.3f }, { 17, 3.5f }, { 18, 3.8f }, { 19, 4f }, { 20, 4.1f },
        { 21, 4.2f }, { 22, 4.4f }, { 23, 4.4f }, { 60, 4.4f }, { 0, 4.4f }, { -1, 4.4f },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_level_has_its_multiplier(int level, float multiplier) =>
        Assert.Equal(multiplier, UpgradeIncomeMultiplier.MultiplierFor(level));

    [Fact]
    public void Each_bought_level_replaces_the_multiplier_saves_it_and_says_so()
    {
        var system = _rig.CreateSystem();
        var seen = new List<float>();

        // Starting at level 1, 22 purchases reach level 23, one past the last distinct step.
        for (int i = 0; i < 22; i++)
        {
            system.OnIncomeMultiplierClicked();
            seen.Add(_rig.Values.incomeMultiplier);
        }

        // Range takes a start and a count, so this covers levels 2 to 23. Had the multipliers
        // compounded, the second entry would be 1.1 x 1.2 = 1.32 instead of 1.2.
        Assert.Equal(Enumerable.Range(2, 22).Select(UpgradeIncomeMultiplier.MultiplierFor), seen);
        Assert.Equal(4.4f, seen[^1]);
        Assert.Contains("\"incomeMultiplier\":4.4", Prefs.GetString(PlaneUpgradeData.PreferenceStoreKey), StringComparison.Ordinal);
        Assert.True(_rig.Harness.Log.Contains("Income Multiplier upgraded to level 2! Income multiplied by 1.1x."));
        Assert.True(_rig.Harness.Log.Contains("Income Multiplier upgraded to level 23! Income multiplied by 4.4x."));
    }

    [Fact]
    public void The_income_upgrade_leaves_the_handling_values_alone()
    {
        var system = _rig.CreateSystem();

        system.OnIncomeMultiplierClicked();

        Assert.Equal((56f, 48f, 12f, 0f, 0.08f, 1.1f),
            (_rig.Values.slingshotForce, _rig.Values.planeRotation, _rig.Values.horizontalTilt, _rig.Values.verticalTilt, _rig.Values.yRotationThreshold, _rig.Values.incomeMultiplier));
        Assert.Equal(0, _rig.Ramps + _rig.BoosterRefreshes + _rig.PartsDelays.Count);
    }
}
