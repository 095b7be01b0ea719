/*
 * Checks what slingshot levels do beyond the purchase: which visual stage shows, how much force
 * and rotation the table adds, and what survives a restart. xUnit creates the class anew for each
 * test, so each gets its own rig and disposes it. The wallet holds int.MaxValue coins, so every
 * press is paid at once and no video step is needed.
 */
namespace Skyfling.Game.Tests.PowerUps.Behavior;

public sealed class SlingshotUpgradeTests : IDisposable
{
    private readonly PowerupRig _rig = new(coins: int.MaxValue);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The 29 presses give stages 1 to 21 and then 21 eight more times, from level 23 to 30. The
    /// rig has stages up to 24, so the stop at 21 is a rule and not the end of the list.
    /// </summary>
    [Fact]
    public void The_visual_stage_follows_the_level_to_entry_21_and_stays_there()
    {
        var system = _rig.CreateSystem();
        var shown = new List<int>();

        for (int level = 2; level <= 30; level++)
        {
            system.OnSlingshotClicked();
            shown.Add(_rig.ShownStage);
        }

        Assert.Equal(Enumerable.Range(1, 21).Concat(Enumerable.Repeat(21, 8)), shown);
        Assert.Equal(21, PreferenceHandler.SlingshotUpgrade);
    }

    [Fact]
    public void Each_level_up_to_24_adds_its_entry_and_moves_the_ramp_and_later_levels_only_move_the_ramp()
    {
        var system = _rig.CreateSystem();
        for (int level = 2; level <= 24; level++) system.OnSlingshotClicked();
        float at24 = _rig.Values.slingshotForce;

        // Levels 25 and 26 would need entries 24 and 25, but the table ends at 23. Force stays at
        // 355, while the ramp count goes from 23 to 25.
        system.OnSlingshotClicked();
        system.OnSlingshotClicked();

        // Entry k adds 1 + k; levels 2 to 24 add entries 1 to 23.
        Assert.Equal(56f + Enumerable.Range(1, 23).Sum(k => 1f + k), at24);
        Assert.Equal(at24, _rig.Values.slingshotForce);
        Assert.Equal(48f + 23 * 0.5f, _rig.Values.planeRotation, 3);
        Assert.Equal(25, _rig.Ramps);
        Assert.Equal(0, _rig.BoosterRefreshes);
    }

    [Fact]
    public void The_menu_restores_the_stage_of_the_saved_level_and_a_restart_keeps_levels_and_values()
    {
        var system = _rig.CreateSystem();
        for (int i = 0; i < 5; i++) system.OnSlingshotClicked();
        float force = _rig.Values.slingshotForce;
        EngineObject.DestroyImmediate(system.gameObject);
        // With every stage hidden, the stage seen later can only have been switched on by the new
        // system.
        foreach (var stage in _rig.StageObjects) stage.SetActive(false);

        _rig.KillAndRestart();
        var slingshot = DataAsset.Create<SlingShotRewards>("Slingshot", s => s.powerupName = "Slingshot");
        var values = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
        // The callback runs after the rig's defaults, so the fresh definition replaces the old
        // one.
        _rig.CreateSystem(s => s.slingshotData = slingshot);

        Assert.Equal(6, slingshot.currentLevel);
        Assert.Equal(5, _rig.ShownStage);
        Assert.Equal(force, values.slingshotForce);
    }

    /// <summary>
    /// Only stages 0 to 2 are supplied. Levels 4 and 5 ask for stages 3 and 4, so stage 2 stays
    /// visible while the force still reaches 70.
    /// </summary>
    [Fact]
    public void A_missing_stage_list_or_a_short_one_changes_no_look_and_values_still_come()
    {
        var system = _rig.CreateSystem(s => s.rewardedSlingshotParts = _rig.Stages.Take(3).ToList());

        for (int i = 0; i < 4; i++) system.OnSlingshotClicked();

        Assert.Equal(2, _rig.ShownStage);
        Assert.Equal(5, _rig.Slingshot.currentLevel);
        Assert.Equal(56f + 2 + 3 + 4 + 5, _rig.Values.slingshotForce);
        Assert.Contains(_rig.Harness.Log.Lines, l => l.Contains("no visual stage 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike a table that has run out, an empty one does not even move the ramp.
    /// </summary>
    [Fact]
    public void An_empty_slingshot_table_raises_the_level_only()
    {
        using var rig = new PowerupRig(coins: 10_000, slingshotEntries: 0);
        var system = rig.CreateSystem();
        int stageAtStart = rig.ShownStage;

        system.OnSlingshotClicked();

        Assert.Equal(2, rig.Slingshot.currentLevel);
        Assert.Equal((0, 56f, stageAtStart), (rig.Ramps, rig.Values.slingshotForce, rig.ShownStage));
    }
}
