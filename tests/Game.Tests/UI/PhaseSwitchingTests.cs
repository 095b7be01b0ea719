/*
 * Checks how the interface moves between menu, gameplay and flight as game events arrive. A change
 * of phase hides the old controls at once and shows the new ones a second later, so another event
 * can arrive while a showing is still pending. Several tests raise such an event half a second in
 * and then wait well past the second, to prove that the outdated showing does not come through.
 * The constructor builds the interface and runs one frame, so each test begins with its start
 * done.
 */
namespace Skyfling.Game.Tests.UI;

/// <summary>The panels each phase of play and the plane's release bring up and take down, and when.</summary>
public sealed class PhaseSwitchingTests : IDisposable
{
    private readonly UIFixture _fixture = new();

    public PhaseSwitchingTests()
    {
        _fixture.Build();
        _fixture.Harness.Step();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Gameplay_start_hides_the_menu_at_once_and_shows_the_back_button_and_overlay_a_second_later()
    {
        GameEvents.OnGameplayActionInvoke();

        Assert.False(_fixture.MainMenu.activeSelf);
        // 0.9 s is just before the delayed showing and the further 0.2 s takes the clock to 1.1 s,
        // so both sides of the second are checked.
        _fixture.Harness.StepSeconds(0.9f);
        Assert.False(_fixture.BackBtn.activeSelf);
        Assert.False(_fixture.Holdback.activeSelf);
        _fixture.Harness.StepSeconds(0.2f);

        Assert.True(_fixture.BackBtn.activeSelf);
        Assert.True(_fixture.Holdback.activeSelf);
        Assert.False(_fixture.MainMenu.activeSelf);
    }

    [Fact]
    public void Main_menu_start_hides_the_gameplay_controls_at_once_and_shows_the_menu_a_second_later()
    {
        GameEvents.OnGameplayActionInvoke();
        // Lets the delayed gameplay controls appear first, so that there is something to hide.
        _fixture.Harness.StepSeconds(1.2f);
        // Turned on by hand, since this fixture sets up no plane or booster level that would show
        // it.
        _fixture.BoosterButton.SetActive(true);

        GameEvents.OnMainMenuActionInvoke();

        Assert.False(_fixture.BackBtn.activeSelf);
        Assert.False(_fixture.Holdback.activeSelf);
        Assert.False(_fixture.BoosterButton.activeSelf);
        _fixture.Harness.StepSeconds(0.9f);
        // Still hidden at 0.9 s: for most of a second neither the menu nor the gameplay controls
        // are up.
        Assert.False(_fixture.MainMenu.activeSelf);
        _fixture.Harness.StepSeconds(0.2f);
        Assert.True(_fixture.MainMenu.activeSelf);
    }

    [Fact]
    public void The_release_shows_the_flight_ui_and_takes_the_back_button_and_overlay_away()
    {
        GameEvents.OnGameplayActionInvoke();
        _fixture.Harness.StepSeconds(1.2f);

        StaticEvents.PlaneReleased();

        Assert.True(_fixture.ReleasePlaneUI.activeSelf);
        Assert.False(_fixture.BackBtn.activeSelf);
        Assert.False(_fixture.Holdback.activeSelf);
    }

    [Fact]
    public void A_release_within_the_first_second_keeps_the_back_button_away()
    {
        GameEvents.OnGameplayActionInvoke();
        _fixture.Harness.StepSeconds(0.5f);

        // The release comes while the back button and overlay are still waiting to be shown.
        StaticEvents.PlaneReleased();
        // The clock reaches 2 s from the start, well past the moment the controls would have
        // appeared.
        _fixture.Harness.StepSeconds(1.5f);

        Assert.False(_fixture.BackBtn.activeSelf);
        Assert.False(_fixture.Holdback.activeSelf);
    }

    [Fact]
    public void Going_back_within_the_first_second_ends_in_the_menu_without_the_back_button()
    {
        GameEvents.OnGameplayActionInvoke();
        _fixture.Harness.StepSeconds(0.5f);

        GameEvents.OnMainMenuActionInvoke();
        // Long enough for both delays to end: the gameplay showing pending from the start, which
        // must be dropped, and the menu's own, which must happen.
        _fixture.Harness.StepSeconds(2f);

        Assert.True(_fixture.MainMenu.activeSelf);
        Assert.False(_fixture.BackBtn.activeSelf);
        Assert.False(_fixture.Holdback.activeSelf);
    }

    [Fact]
    public void Starting_again_within_a_second_of_going_back_keeps_the_menu_away()
    {
        GameEvents.OnGameplayActionInvoke();
        _fixture.Harness.StepSeconds(1.2f);
        GameEvents.OnMainMenuActionInvoke();
        // Half of the menu's delay has passed, so its showing is still pending when gameplay
        // starts again.
        _fixture.Harness.StepSeconds(0.5f);

        GameEvents.OnGameplayActionInvoke();
        _fixture.Harness.StepSeconds(2f);

        // The pending menu must be dropped, while the new start's own delay still brings the back
        // button.
        Assert.False(_fixture.MainMenu.activeSelf);
        Assert.True(_fixture.BackBtn.activeSelf);
    }

    [Fact]
    public void The_play_and_back_controls_of_the_game_manager_switch_the_screen_between_menu_and_gameplay()
    {
        // Assigned inside the creation callback, which must have run before the handlers are
        // attached below.
        GameManager manager = null!;
        _fixture.Harness.Create("GameManager", go => manager = go.AddComponent<GameManager>());
        var play = _fixture.MainMenu.AddComponent<Button>();
        // Real buttons are wired to the manager's methods, so the path runs from click through
        // manager to panels without the test raising an event itself.
        play.onClick.AddListener(manager.StartGame);
        var back = _fixture.BackBtn.AddComponent<Button>();
        back.onClick.AddListener(manager.ReturnToMainMenu);

        play.onClick.Invoke();
        _fixture.Harness.StepSeconds(1.2f);
        Assert.False(_fixture.MainMenu.activeSelf);
        Assert.True(_fixture.BackBtn.activeSelf);
        back.onClick.Invoke();

        // Checked with no frame in between: the controls must go within the click itself, while
        // the menu gets its delay below.
        Assert.False(_fixture.BackBtn.activeSelf);
        Assert.False(_fixture.Holdback.activeSelf);
        _fixture.Harness.StepSeconds(1.2f);
        Assert.True(_fixture.MainMenu.activeSelf);
    }

    [Fact]
    public void A_received_chest_shows_its_notice()
    {
        GameEvents.OnChestReceivedInvoke();

        Assert.True(_fixture.UI.receivedChest!.activeSelf);
    }
}
