/*
 * Checks how PlaneOneParts turns a plane's level into visible parts and a paint, both on waking
 * and after an upgrade event. The constructor defines the stages before any test calls Show,
 * because Show hangs the parts made so far under the plane and hands the stages to the handler.
 * The number of the stage last applied is kept in PreferenceHandler.PlaneUpgrade, and the handler
 * falls back on it when the current level has no stage.
 */
namespace Skyfling.Game.Tests.PlaneParts.Behavior;

/// <summary>
/// Plane 1's handler on stages at levels 1 (body), 4 (adds a wing, paint 1) and 7 (replaces the
/// wing by a big wing, paint 2), with glass from level 4.
/// </summary>
public sealed class PartStageTests : IDisposable
{
    private readonly PartsRig<PlaneOneParts> _rig = new();

    public PartStageTests()
    {
        _rig.Stage(0, ["Body"], [], 0);
        _rig.Stage(1, ["Body"], [], 0);
        _rig.Stage(4, ["Body", "Wing", "Glass"], [], 1);
        _rig.Stage(7, ["Body", "BigWing", "Glass"], ["Wing"], 2);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Level 12 lies past the last entry, 7, so the stored number decides. On a fresh store that is
    /// 0, which selects entry 0 and stays stored.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { "Body" }, "Paint0")]
    [InlineData(4, 4, new[] { "Body", "Wing", "Glass" }, "Paint1")]
    [InlineData(7, 7, new[] { "Body", "BigWing", "Glass" }, "Paint2")]
    [InlineData(12, 0, new[] { "Body" }, "Paint0")]
    public void Shown_plane_has_its_levels_stage_by_the_next_frame(int level, int storedAfter, string[] shown, string bodyPaint)
    {
        _rig.Show(level);
        _rig.Harness.Step();

        Assert.Equal(shown.OrderBy(n => n), new[] { "Body", "Wing", "BigWing", "Glass" }.Where(_rig.Shown).OrderBy(n => n));
        Assert.Equal(bodyPaint, _rig.PaintOf("Body"));
        Assert.Equal(storedAfter, PreferenceHandler.PlaneUpgrade);
    }

    [Fact]
    public void A_level_between_stages_keeps_the_stage_stored_last_and_leaves_it_stored()
    {
        // Entries 5 and 6 exist but are empty, made as fillers when stage 7 was added. Level 6
        // therefore falls back on the stored 4.
        PreferenceHandler.PlaneUpgrade = 4;
        _rig.Show(6);
        _rig.Harness.Step();

        Assert.True(_rig.Shown("Wing"));
        Assert.Equal("Paint1", _rig.PaintOf("Wing"));
        Assert.Equal(4, PreferenceHandler.PlaneUpgrade);
    }

    [Fact]
    public void The_glass_is_never_repainted()
    {
        _rig.Show(7);
        _rig.Harness.Step();
        Assert.Equal("Paint0", _rig.PaintOf("Glass"));
        Assert.Equal("Paint2", _rig.PaintOf("BigWing"));
    }

    [Fact]
    public void An_upgrade_shows_the_new_parts_at_once_and_hides_and_repaints_after_the_delay()
    {
        _rig.Show(4);
        _rig.Harness.Step();
        // The event carries only the delay, so the new level must be in the definition before it
        // is raised.
        _rig.Definition.currentLevel = 7;

        GameEvents.PlanePartsUpgrade(3f);
        _rig.Harness.Step();
        Assert.True(_rig.Shown("BigWing"));
        Assert.True(_rig.Shown("Wing"));
        Assert.Equal("Paint1", _rig.PaintOf("Body"));

        // One frame and 2.8 seconds stay short of the 3-second delay. The further 0.3 seconds pass
        // it.
        _rig.Harness.StepSeconds(2.8f);
        Assert.True(_rig.Shown("Wing"));

        _rig.Harness.StepSeconds(0.3f);
        Assert.False(_rig.Shown("Wing"));
        Assert.Equal("Paint2", _rig.PaintOf("Body"));
        Assert.Equal(7, PreferenceHandler.PlaneUpgrade);
    }

    [Fact]
    public void Two_part_events_in_quick_succession_each_finish_their_own_change()
    {
        _rig.Show(4);
        _rig.Harness.Step();
        _rig.Definition.currentLevel = 7;
        GameEvents.PlanePartsUpgrade(3f);
        _rig.Harness.StepSeconds(1f);
        GameEvents.PlanePartsUpgrade(3f);

        // The first change is due at 3 seconds and the second at 4. At about 3.1 seconds the first
        // must be complete, so the second event may not cancel or restart it.
        _rig.Harness.StepSeconds(2.1f);
        Assert.False(_rig.Shown("Wing"));
        Assert.Equal("Paint2", _rig.PaintOf("Body"));
        _rig.Harness.StepSeconds(1f);
        Assert.False(_rig.Shown("Wing"));
        Assert.True(_rig.Shown("BigWing"));
    }

    [Fact]
    public void A_hidden_plane_stops_listening_for_part_events()
    {
        _rig.Show(4);
        _rig.Harness.Step();
        _rig.Handler.gameObject.SetActive(false);
        _rig.Definition.currentLevel = 7;

        // With no delay, one frame would be enough for the change to show if the handler were
        // still listening.
        GameEvents.PlanePartsUpgrade(0f);
        _rig.Harness.Step();

        Assert.False(_rig.Shown("BigWing"));
        Assert.Equal(4, PreferenceHandler.PlaneUpgrade);
    }

    [Fact]
    public void The_stored_stage_survives_a_restart()
    {
        _rig.Show(7);
        _rig.Harness.Step();
        _rig.KillAndRestart();
        Assert.Equal(7, PreferenceHandler.PlaneUpgrade);
    }
}
