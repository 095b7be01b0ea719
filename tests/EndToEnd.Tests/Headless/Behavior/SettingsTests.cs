/*
 * Operates the settings with pointer presses at real screen positions and checks the mixer, the
 * saved preferences, the ad network and the how-to-play pager. Start boots a game to its main
 * menu, and OpenSettings taps the gear and returns the handler of the open panel. A restart is
 * made by disposing the game and calling Start again on the same folder. Objects fetched from the
 * old game must then be fetched anew.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The player's settings through the real game: the gear on the main menu opens them, the
/// choices survive a restart of the program on the same saves, and withdrawing consent reaches
/// the ad network, which asks again.
/// </summary>
public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder _data = new();
    private HeadlessGame _game;

    public SettingsTests() => _game = Start();

    public void Dispose()
    {
        // The game goes first, as it works on files in the folder that is removed next.
        _game.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Music_at_zero_and_haptics_off_are_kept_across_a_restart()
    {
        var settings = OpenSettings();
        // The left edge is the slider's lowest value, so a single press there sets the music to 0.
        Press(settings.musicSlider!.rectTransform, atLeftEdge: true);
        Click(settings.hapticToggle!.rectTransform);
        Assert.Equal(0f, settings.musicSlider.value);
        Assert.Equal(SpriteFactory.toggleOff, settings.hapticToggle.sprite);

        _game.Dispose();
        _game = Start();

        Assert.True(SoundManager.instance!.audioMixer!.GetFloat(SoundManager.MusicParameter, out float music));
        // Read before the settings are opened, so the boot itself must have applied the saved
        // volume; a slider at 0 stands for -80 dB in the mixer.
        Assert.Equal(-80f, music);
        settings = OpenSettings();
        Assert.Equal(0f, settings.musicSlider!.value);
        // The effects slider was not touched and keeps 0.75, showing that the two volumes are
        // stored separately.
        Assert.Equal(0.75f, settings.sfxSlider!.value);
        Assert.Equal(SpriteFactory.toggleOff, settings.hapticToggle!.sprite);
        Assert.Equal(0, PreferenceHandler.LoadHaptic());
    }

    [Fact]
    public void Withdrawing_consent_makes_the_ad_network_ask_again_and_a_refusal_reaches_it()
    {
        var network = (LocalAdNetwork)ServiceRegistry.Get<IAdMediation>();
        // Consent has to be there at the start, or the refusal below would prove nothing.
        Assert.True(network.HasUserConsent);
        var settings = OpenSettings();

        Click(Button(settings.transform, "WithdrawConsentButton").rectTransform);

        Assert.False(settings.gameObject.activeSelf);
        var dialog = network.consentDialog;
        Assert.NotNull(dialog);
        Click(dialog!.declineButton.rectTransform);
        Assert.False(network.HasUserConsent);
        Assert.True(network.IsDoNotSell);
    }

    [Fact]
    public void The_how_to_play_pages_turn_on_a_swipe_and_on_the_next_arrow_and_stop_at_the_last()
    {
        var settings = OpenSettings();
        Click(Button(settings.transform, "HowToPlayButton").rectTransform);
        var pager = EngineObject.FindObjectOfType<ScrollNavigation>()!;
        _game.Harness.Step();

        var strip = (RectTransform)pager.transform;
        var rect = strip.GetScreenRect();
        // The swipe starts at 80% of the strip's width and moves left in ten steps of 6%, ending
        // at 20%, so the finger stays inside the strip throughout.
        var from = new System.Numerics.Vector2(rect.x + rect.width * 0.8f, rect.y + rect.height / 2f);
        _game.Harness.PointerDown(from);
        _game.Harness.Step();
        for (int i = 1; i <= 10; i++)
        {
            _game.Harness.PointerMove(from - new System.Numerics.Vector2(rect.width * 0.06f * i, 0f));
            _game.Harness.Step();
        }
        _game.Harness.PointerUp();
        // Leaves time for the strip to settle on a page after the release; page 1 stands at minus
        // one page width.
        _game.Harness.Step(30);

        Assert.Equal(1, pager.currentIndex);
        Assert.Equal(-HowToPlayBuilder.PageWidth, pager.scroll!.anchoredPosition.X, 0);

        var next = EngineObject.FindObjectsOfType<Button>().Single(b => b.gameObject.name == HowToPlayBuilder.NextButtonName);
        Click(next.rectTransform);
        // The first press goes from page 1 to page 2, the last; this second one must leave the
        // pager there.
        Click(next.rectTransform);
        _game.Harness.Step(30);
        Assert.Equal(2, pager.currentIndex);
        Assert.Equal(-2f * HowToPlayBuilder.PageWidth, pager.scroll.anchoredPosition.X, 0);
    }

    private HeadlessGame Start()
    {
        var game = new HeadlessGame(data: _data);
        Assert.True(game.Harness.StepUntil(() => UIManager.instance?.mainmenu is { activeInHierarchy: true }, 1200), "The main menu shows.");
        game.Harness.Step(30);
        return game;
    }

    private SettingsUiHandler OpenSettings()
    {
        var ui = UIManager.instance!;
        Click(Button(ui.mainmenu!.transform, SettingsPanelBuilder.OpenButtonName).rectTransform);
        Assert.True(ui.settingsPanel!.activeInHierarchy, "The gear opens the settings.");
        // Past the panel's pop-in, so every control stands where it is drawn.
        _game.Harness.StepSeconds(0.5f);
        return ui.settingsPanel.GetComponent<SettingsUiHandler>()!;
    }

    /// <summary>
    /// Unlike a search with includeInactive, this finds only active buttons, so the panel holding
    /// the button must already be open.
    /// </summary>
    private static Button Button(Transform root, string name) =>
        root.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    private void Click(RectTransform target) => Press(target, atLeftEdge: false);

    private void Press(RectTransform target, bool atLeftEdge)
    {
        var rect = target.GetScreenRect();
        // One unit inside the left edge keeps the press on the control: for a rectangle at 100
        // with width 200 the press lands at 101, or at 200 for the centre.
        var at = new System.Numerics.Vector2(atLeftEdge ? rect.x + 1f : rect.x + rect.width / 2f, rect.y + rect.height / 2f);
        _game.Harness.PointerDown(at);
        // Down and up fall in separate frames, so the input system sees a press and then a
        // release.
        _game.Harness.Step();
        _game.Harness.PointerUp();
        _game.Harness.Step();
    }
}
