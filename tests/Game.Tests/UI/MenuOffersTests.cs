/*
 * Checks which offers the interface makes from stored progress: the in-flight booster button, the
 * booster upgrade, the plane panel entry and the pending chest. Progress is stored and the plane
 * is added before the interface is built, because several offers are settled during or shortly
 * after its start. Later changes are then driven by game events. Where a result could match the
 * starting state by chance, the object is first put in the opposite state, or a row is included
 * whose state must be kept.
 */
namespace Skyfling.Game.Tests.UI;

/// <summary>What the menu and the flight offer depending on the stored progress: booster, plane panel, chest.</summary>
public sealed class MenuOffersTests : IDisposable
{
    private readonly UIFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// With booster level 0 the button keeps its state, as the first two rows show in both
    /// directions. From level 1 the plane decides: level 6 hides the button and level 7 shows it.
    /// </summary>
    public static TheoryData<int, int, bool, bool> BoosterButtonCases => new()
    {
        // booster level, plane level, shown before, shown after
        { 0, 9, false, false },
        { 0, 3, true, true },
        { 1, 6, true, false },
        { 1, 7, false, true },
        { 3, 12, false, true },
    };

    [Theory]
    [MemberData(nameof(BoosterButtonCases))]
    public void A_plane_swap_in_a_run_shows_the_booster_button_only_once_the_booster_is_bought_and_the_plane_is_level_seven(
        int boosterLevel, int planeLevel, bool before, bool after)
    {
        PreferenceHandler.BoosterLevel = boosterLevel;
        _fixture.WithPlane(planeLevel);
        _fixture.Build();
        _fixture.Harness.Step();
        GameEvents.OnGameplayActionInvoke();
        // Set after the gameplay event, so the row's starting state is in place just before the
        // swap.
        _fixture.BoosterButton.SetActive(before);

        GameEvents.InvokeOnPlabeSwap();

        Assert.Equal(after, _fixture.BoosterButton.activeSelf);
    }

    [Theory]
    [MemberData(nameof(BoosterButtonCases))]
    public void The_launch_applies_the_same_booster_rule(int boosterLevel, int planeLevel, bool before, bool after)
    {
        PreferenceHandler.BoosterLevel = boosterLevel;
        _fixture.WithPlane(planeLevel);
        _fixture.Build();
        _fixture.Harness.Step();
        GameEvents.OnGameplayActionInvoke();
        _fixture.BoosterButton.SetActive(before);

        // The same table through a different entry point, so the launch and the plane swap cannot
        // drift apart.
        _fixture.UI.EnableUI();

        Assert.Equal(after, _fixture.BoosterButton.activeSelf);
    }

    [Fact]
    public void The_boost_button_waits_for_the_launch_it_is_not_shown_for_the_pull()
    {
        PreferenceHandler.BoosterLevel = 2;
        _fixture.WithPlane(9);
        _fixture.Build();
        _fixture.Harness.Step();

        GameEvents.OnGameplayActionInvoke();
        // Two seconds leave time for anything the start of gameplay brings up late.
        _fixture.Harness.StepSeconds(2f);

        Assert.False(_fixture.BoosterButton.activeSelf);
    }

    [Fact]
    public void A_plane_swap_on_the_main_menu_leaves_the_in_flight_booster_button_off()
    {
        PreferenceHandler.BoosterLevel = 3;
        _fixture.WithPlane(12);
        _fixture.Build();
        _fixture.Harness.Step();

        // No gameplay start was raised, so the swap must not show the button even though booster 3
        // and plane 12 both qualify.
        GameEvents.InvokeOnPlabeSwap();

        Assert.False(_fixture.BoosterButton.activeSelf);
    }

    [Fact]
    public void Without_a_plane_the_booster_button_keeps_its_state()
    {
        PreferenceHandler.BoosterLevel = 2;
        // Built without a plane, so there is no level to judge by; the button is turned on below
        // to show that the swap does not hide it.
        _fixture.Build();
        _fixture.Harness.Step();
        _fixture.BoosterButton.SetActive(true);

        GameEvents.InvokeOnPlabeSwap();

        Assert.True(_fixture.BoosterButton.activeSelf);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_booster_upgrade_follows_the_plane_level_half_a_second_after_start(int planeLevel, bool shown)
    {
        _fixture.WithPlane(planeLevel);
        // Starts in the opposite state, so the expected result has to come from the delayed check.
        _fixture.Build(ui => ui.boosterUpgrade!.SetActive(!shown));

        _fixture.Harness.StepSeconds(0.4f);
        Assert.Equal(!shown, _fixture.UI.boosterUpgrade!.activeSelf);
        // 0.4 s is still before the half second and 0.6 s is after it.
        _fixture.Harness.StepSeconds(0.2f);

        Assert.Equal(shown, _fixture.UI.boosterUpgrade!.activeSelf);
    }

    [Fact]
    public void The_booster_upgrade_follows_a_change_of_plane()
    {
        var plane = _fixture.WithPlane(3);
        _fixture.Build();
        _fixture.Harness.StepSeconds(1f);
        Assert.False(_fixture.UI.boosterUpgrade!.activeSelf);

        // A new level has no effect in this test until the event asks for the upgrade to be judged
        // again; 3 is below the threshold of seven and 8 is above it.
        plane.currentLevel = 8;
        GameEvents.OnBoosterUpgradeEnable();

        Assert.True(_fixture.UI.boosterUpgrade!.activeSelf);
    }

    /// <summary>
    /// At 0 and 1 sessions the configured state stands, shown for 1 with both values; from 2 the
    /// entry opens even when configured off.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(7, false, true)]
    public void The_plane_panel_entry_opens_after_the_first_run_and_keeps_its_configured_state_before(int sessions, bool configured, bool shown)
    {
        PreferenceHandler.SessionCount = sessions;
        _fixture.Build(ui => ui.planeSwap!.SetActive(configured));

        _fixture.Harness.Step();

        Assert.Equal(shown, _fixture.UI.planeSwap!.activeSelf);
    }

    /// <summary>
    /// The value acts as a flag that must equal 1; 2 offers nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_pending_chest_is_offered_a_tenth_of_a_second_after_start(int showChest, bool offered)
    {
        PreferenceHandler.ShowChest = showChest;
        _fixture.Build();

        _fixture.Harness.Step();
        // One frame after the start is still too early; the next 0.15 s passes the tenth of a
        // second.
        Assert.False(_fixture.UI.chest!.activeSelf);
        _fixture.Harness.StepSeconds(0.15f);

        Assert.Equal(offered, _fixture.UI.chest!.activeSelf);
    }
}
