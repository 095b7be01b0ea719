/*
 * Follows the plane upgrade from button or chest to its effects: the level, the flight values, the
 * coins and the events sent. The rig supplies a wallet, a plane at level 1 and recorders for each
 * kind of event; a test creates the system from it, triggers upgrades and reads the recorders.
 * Level n takes entry n - 1 of the plane's table, and beyond the table the level still rises
 * without changing the flight values.
 */
namespace Skyfling.Game.Tests.PowerUps.Behavior;

public sealed class PlaneUpgradeTests : IDisposable
{
    /// <summary>
    /// Enough coins for the longest run here, 59 purchases, so no click fails for lack of money.
    /// </summary>
    private readonly PowerupRig _rig = new(coins: int.MaxValue);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_part_event_comes_with_levels_4_7_10_and_so_on_to_43_each_with_3_seconds()
    {
        var system = _rig.CreateSystem();
        var levelsWithParts = new List<int>();

        for (int level = 2; level <= 60; level++)
        {
            int before = _rig.PartsDelays.Count;
            system.PlaneUpgradeClicked();
            // A new delay since the click means this level raised the part event, so the level is
            // noted.
            if (_rig.PartsDelays.Count > before) levelsWithParts.Add(_rig.Plane.currentLevel);
        }

        // 3k + 1 for k from 1 to 14 gives 4, 7 and so on to 43. The next in line, 46, lies past
        // the last table entry, and the loop runs to 60 to show that nothing comes there.
        Assert.Equal(Enumerable.Range(1, 14).Select(k => 3 * k + 1), levelsWithParts);
        Assert.All(_rig.PartsDelays, delay => Assert.Equal(3f, delay));
    }

    [Fact]
    public void Each_level_up_to_45_adds_its_own_entry_once_and_later_levels_add_nothing_yet_still_cost_and_refresh_the_booster()
    {
        var system = _rig.CreateSystem();
        for (int level = 2; level <= 45; level++) system.PlaneUpgradeClicked();
        var at45 = (_rig.Values.planeRotation, _rig.Values.horizontalTilt, _rig.Values.yRotationThreshold);
        int coinsAt45 = _rig.Wallet.totalPrice;

        // Two purchases past the end of the table, to levels 46 and 47.
        system.PlaneUpgradeClicked();
        system.PlaneUpgradeClicked();

        // Entries 1 to 44 (levels 2 to 45); entry 0 belongs to level 1, which is never bought.
        float thresholds = Enumerable.Range(1, 44).Sum(k => 0.001f * (k + 1));
        // Worked out: rotation 48 + 11 = 59, tilt 12 + 4.4 = 16.4, threshold 0.08 + 1.034 = 1.114.
        Assert.Equal(48f + 44 * 0.25f, at45.planeRotation, 3);
        Assert.Equal(12f + 44 * 0.1f, at45.horizontalTilt, 3);
        Assert.Equal(0.08f + thresholds, at45.yRotationThreshold, 4);
        Assert.Equal(at45, (_rig.Values.planeRotation, _rig.Values.horizontalTilt, _rig.Values.yRotationThreshold));
        Assert.Equal(47, _rig.Plane.currentLevel);
        // One refresh per purchase: 44 up to level 45 and two beyond it.
        Assert.Equal(46, _rig.BoosterRefreshes);
        Assert.True(coinsAt45 - _rig.Wallet.totalPrice > 0);
        Assert.Equal(56f, _rig.Values.slingshotForce);
    }

    [Fact]
    public void A_plane_with_an_empty_table_rises_in_level_but_changes_nothing_else()
    {
        // Needs its own rig, since the shared one has a filled table. With no entries the booster
        // isn't refreshed either, unlike past the end of a filled table.
        using var rig = new PowerupRig(coins: 10_000, sessionCount: 1, planeEntries: 0);
        var system = rig.CreateSystem();

        for (int i = 0; i < 3; i++) system.PlaneUpgradeClicked();

        Assert.Equal(4, rig.Plane.currentLevel);
        Assert.Equal((48f, 0, 0), (rig.Values.planeRotation, rig.BoosterRefreshes, rig.PartsDelays.Count));
        Assert.Equal(4, PreferenceHandler.PowerupTutorial);
    }

    [Fact]
    public void The_chest_free_level_costs_nothing_and_says_so_with_false()
    {
        var system = _rig.CreateSystem();
        int coins = _rig.Wallet.totalPrice;

        system.FreeUpgradePlane();
        system.FreeUpgradePlane();
        system.FreeUpgradePlane();

        Assert.Equal(4, _rig.Plane.currentLevel);
        Assert.Equal(coins, _rig.Wallet.totalPrice);
        Assert.Equal(["PlaneUIUpdate=False", "PlaneUIUpdate=False", "PlaneUIUpdate=False"], _rig.UiEvents);
        Assert.Empty(_rig.LevelUps);
        // Three free levels lead from 1 to 4, the first level with a part, so the chest raises
        // that event just as a purchase does.
        Assert.Equal([3f], _rig.PartsDelays);
        Assert.Empty(_rig.MenuEvents);
    }

    [Fact]
    public void Without_a_current_plane_the_plane_button_and_the_chest_do_nothing()
    {
        var system = _rig.CreateSystem();
        // Removed after the system exists, so the check for a plane has to happen at each upgrade,
        // not just at creation.
        PlaneManager.instance!.currentPlane = null;

        system.PlaneUpgradeClicked();
        system.FreeUpgradePlane();

        Assert.Equal(1, _rig.Plane.currentLevel);
        Assert.Equal(int.MaxValue, _rig.Wallet.totalPrice);
        Assert.Empty(_rig.MenuEvents);
    }

    [Fact]
    public void The_plane_builds_its_powerup_each_time_it_becomes_active()
    {
        var plane = PlaneManager.instance!.currentPlane!;
        var first = PlaneManager.instance.PlanePowerUp;

        plane.SetActive(false);
        plane.SetActive(true);

        Assert.IsType<UpgradePlane>(first);
        // Switching the plane on again builds a new powerup object, but around the same data and
        // event, so the level, which is kept in that data, isn't lost.
        Assert.NotSame(first, PlaneManager.instance.PlanePowerUp);
        Assert.Same(_rig.Plane, PlaneManager.instance.PlanePowerUp!.powerupMeta);
        Assert.Same(_rig.PlaneEvent, PlaneManager.instance.PlaneBoolEvent);
    }
}
