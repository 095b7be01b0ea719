/*
 * Loads the shipped upgrade tables and checks their balance: table lengths, the force curve, and
 * the handling each plane ends with. The constructor reads the tables anew for each case, and the
 * tests add sums of table entries to the start values 56 (force), 48 (rotation), 12 (tilt) and
 * 0.08 (threshold). Entry k belongs to level k + 1, which explains the Skip and Take bounds.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.PowerUps.Content;

public sealed class ShippedTablesTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly UpgradeTables _tables;

    /// <summary>
    /// Field initializers run before the constructor body, so the harness exists by the time the
    /// tables are loaded.
    /// </summary>
    public ShippedTablesTests() => _tables = UpgradeTableLoader.LoadShipped(ShippedContent.Directory);

    public void Dispose() => _harness.Dispose();

    private static float Total(PlaneRewardsMeta table, Func<RewardsMeta, float> field) => table.rewardsMeta.Sum(field);

    [Fact]
    public void Every_shipped_table_loads_with_its_length()
    {
        Assert.Equal(24, _tables.Slingshot.rewardsMeta.Count);
        Assert.Equal(3, _tables.Planes.Count);
        Assert.All(_tables.Planes, p => Assert.Equal(45, p.rewardsMeta.Count));
    }

    [Fact]
    public void The_slingshot_walks_the_force_from_56_to_225_by_level_22_in_even_steps()
    {
        // Every level adds the same share of the force so far, so none is a plateau.
        Assert.Equal(225f, 56f + Total(_tables.Slingshot, m => m.slingshotForce), 3);
        float force = 56f;
        // Entries 1 to 21 lead to levels 2 to 22. From 56, the first step must lie between 3.36
        // and 3.92, and each later one is measured against the force raised so far.
        foreach (var step in _tables.Slingshot.rewardsMeta.Skip(1).Take(21))
        {
            Assert.InRange(step.slingshotForce / force, 0.06f, 0.07f);
            force += step.slingshotForce;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_plane_adds_the_rest_of_the_force_up_to_the_launch_clamp(int plane)
    {
        // A plane's first levels add most of its share, so the upgrades before the tumble ends show in the distance.
        var table = _tables.Plane(plane);
        float slingshot = Total(_tables.Slingshot, m => m.slingshotForce);

        // The slingshot brings 56 to 225, so each plane's table has to supply about 25; precision
        // 0 compares after rounding to whole units.
        Assert.Equal(250f, 56f + slingshot + Total(table, m => m.slingshotForce), 0);
        Assert.True(table.rewardsMeta.Take(6).Sum(m => m.slingshotForce) > table.rewardsMeta.Skip(6).Sum(m => m.slingshotForce),
            "the levels before 7 add less force than the 39 after them");
        Assert.All(table.rewardsMeta.Skip(1), m => Assert.True(m.slingshotForce > 0f, "a plane level adds no force"));
    }

    [Theory]
    [InlineData(1, 78f, 26f, 0.24f)]
    [InlineData(2, 80f, 30f, 0.20f)]
    [InlineData(3, 76f, 24f, 0.30f)]
    public void Each_plane_reaches_its_own_handling_at_level_45(int plane, float rotation, float tilt, float threshold)
    {
        var table = _tables.Plane(plane);

        // The table must supply the difference from the start values: for plane 1, 30 of rotation
        // (48 to 78), 14 of tilt (12 to 26) and 0.16 of threshold (0.08 to 0.24).
        Assert.Equal(rotation, 48f + Total(table, m => m.planeRotation), 3);
        Assert.Equal(tilt, 12f + Total(table, m => m.horizontalTilt), 3);
        Assert.Equal(threshold, 0.08f + Total(table, m => m.yRotationThreshold), 4);
    }

    [Fact]
    public void Upgrading_level_by_level_and_choosing_the_plane_give_the_same_values()
    {
        // Upgrades add entry L − 1 on reaching level L; choosing a plane adds entries 0 to L − 1 (slingshot up to 21).
        var table = _tables.Plane(1);
        var upgraded = Enumerable.Range(2, 44).Sum(level => table.rewardsMeta[level - 1].planeRotation);
        var chosen = table.rewardsMeta.Take(45).Sum(m => m.planeRotation);
        // Upgrading to level 24 uses entries 1 to 23 and choosing uses 0 to 21, so equality needs
        // entry 0 to match the sum of entries 22 and 23, as when all three are zero.
        var slingUpgraded = Enumerable.Range(2, 23).Sum(level => _tables.Slingshot.rewardsMeta[level - 1].slingshotForce);
        var slingChosen = _tables.Slingshot.rewardsMeta.Take(22).Sum(m => m.slingshotForce);

        Assert.Equal(chosen, upgraded);
        Assert.Equal(slingChosen, slingUpgraded);
    }
}
