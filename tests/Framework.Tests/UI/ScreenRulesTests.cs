/*
 * Covers three separate pieces of screen behaviour: the quit-level view, the settings button and
 * the low-memory notice. A sandbox with 10 ms frames hosts the components, and close reasons sent
 * through a shared event are collected in a list. The quit-level tests get their view from one
 * helper that wires the parts and flags. The other tests build their component in place, step time
 * by hand and look at its state before and after a limit.
 */
using BaseArchitecture.Events;
using BaseArchitecture.UI;
using BaseArchitecture.Variables;
using CustomUtilities;

namespace Skyfling.Framework.Tests.UI;

/// <summary>The screens' own rules: what the quit-level view says and where quitting goes, the settings button's timing, the low-memory notice.</summary>
public sealed class ScreenRulesTests : IDisposable
{
    /// <summary>
    /// Short frames let the settings test tell 0.09 s from 0.11 s.
    /// </summary>
    private readonly PrefsSandbox _sandbox = new(frameDelta: 0.01f);
    private readonly GameEventWithInt _closed = DataAsset.Create<GameEventWithInt>("Closed");
    private readonly List<UICloseReasons> _reasons = new();

    /// <summary>
    /// The event carries a plain int, so it is cast back to the enum for readable comparisons.
    /// </summary>
    public ScreenRulesTests() => _closed.Handler += r => _reasons.Add((UICloseReasons)r);

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(true, true, UICloseReasons.Game, false, 5)]
    [InlineData(true, false, UICloseReasons.Home, false, 5)]
    [InlineData(false, false, UICloseReasons.Game, false, 0)]
    public void Quitting_a_level_goes_where_the_challenge_it_belongs_to_says(bool dailyChallenge, bool fromFullScreenPlacement, UICloseReasons expected, bool flagAfter, int cascadeAfter)
    {
        // Both cascade counters start at 5, so 5 afterwards means untouched and 0 means reset.
        // Quitting a daily challenge keeps them, and closes with Game or Home depending on the
        // full-screen flag; quitting an ordinary level sets both to 0.
        var view = QuitLevel(dailyChallenge, fromFullScreenPlacement, infiniteLives: false);

        view.QuitButtonPressed();

        Assert.Equal([expected], _reasons);
        // The first case starts with the flag set, so false here shows that quitting clears it.
        Assert.Equal(flagAfter, view.WasDCStartedFromFSP!.Value);
        Assert.Equal((cascadeAfter, cascadeAfter), (view.CurrentCascadeIndex!.Value, view.CompletedCascadeIndex!.Value));
    }

    [Fact]
    public void With_infinite_lives_in_a_daily_challenge_the_plant_and_the_infinite_heart_show_and_no_life_is_at_stake()
    {
        var view = QuitLevel(dailyChallenge: true, fromFullScreenPlacement: false, infiniteLives: true);

        // Read in the order plant, heart, broken heart, infinite heart. No frame is stepped first:
        // the view has applied its flags by the time the helper returns.
        Assert.Equal((true, false, false, true), (view.FailPlantObject!.activeSelf, view.HeartObject!.activeSelf, view.QuitButtonBrokenHeartObject!.activeSelf, view.QuitButtonInfiniteHeartObject!.activeSelf));
        Assert.Equal(QuitLevelView.ProgressOnly, view.DescriptionText!.text);
        Assert.False(view.LevelNumberText!.gameObject.activeSelf);
    }

    [Fact]
    public void Outside_a_challenge_the_level_number_and_the_life_at_stake_show()
    {
        var view = QuitLevel(dailyChallenge: false, fromFullScreenPlacement: false, infiniteLives: false);

        // The 7 is the default of the GameLevel asset the helper creates.
        Assert.Equal("LEVEL 7", view.LevelNumberText!.text);
        Assert.Equal(QuitLevelView.LifeAndProgress, view.DescriptionText!.text);
        Assert.Equal((false, true, true), (view.FailPlantObject!.activeSelf, view.HeartObject!.activeSelf, view.LeftHeart!.activeSelf));
        view.BackButtonPressed();
        Assert.Equal([UICloseReasons.ResumeGame], _reasons);
    }

    [Fact]
    public void The_settings_event_follows_a_press_by_a_tenth_of_a_second_even_with_the_game_time_stopped()
    {
        var raised = new List<bool>();
        var settings = DataAsset.Create<GameEventWithBool>("Settings");
        settings.Handler += raised.Add;
        var button = _sandbox.Harness.Create("Settings", go =>
        {
            var b = go.AddComponent<SettingsButton>();
            b.Button = go.AddComponent<Button>();
            b.SettingsEvent = settings;
            b.HideAdvancedOptions = true;
        }).GetComponent<SettingsButton>()!;
        // Stops game time, so the delays checked below can only pass if the button counts unscaled
        // time.
        Time.timeScale = 0f;

        button.OnButtonPressed();
        // At 0.09 s nothing is raised and the button is locked; at 0.11 s the event has come once;
        // at 0.16 s the button can be pressed again.
        _sandbox.Harness.StepSeconds(0.09f);
        Assert.Empty(raised);
        Assert.False(button.Button!.interactable);
        _sandbox.Harness.StepSeconds(0.02f);
        Assert.Equal([true], raised);
        _sandbox.Harness.StepSeconds(0.05f);
        Assert.True(button.Button.interactable);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_low_memory_warning_shows_the_notice_only_with_the_debugger_on(bool debugger, float alpha)
    {
        var changed = DataAsset.Create<GameEvent>("Changed");
        var enabled = DataAsset.Create<BoolWithEvent>("Debugger", v => { v.ValueChanged = changed; v.DefaultValue = debugger; });
        var warning = _sandbox.Harness.Create("Notice", go =>
        {
            var w = go.AddComponent<LowMemoryWarning>();
            w.LowMemoryWarningCanvasGroup = go.AddComponent<CanvasGroup>();
            w.LowMemoryWarningCanvasGroup.alpha = 0f;
            w.MemoryDebuggerEnabled = enabled;
        }).GetComponent<LowMemoryWarning>()!;
        long load = 10;
        // The lambda reads the local variable on each call, so assigning load later changes what
        // the probe reports without replacing it.
        MemoryPressure.Probe = () => (load, 100);
        _sandbox.Harness.StepSeconds(1.1f);
        // A load of 10 against 100 keeps the notice hidden in both cases, so the alpha checked at
        // the end comes from the rise to 150.
        Assert.Equal(0f, warning.LowMemoryWarningCanvasGroup!.alpha);

        load = 150;
        _sandbox.Harness.StepSeconds(1.1f);

        Assert.Equal(alpha, warning.LowMemoryWarningCanvasGroup.alpha);
    }

    [Fact]
    public void The_low_memory_signal_comes_once_per_crossing_of_the_threshold()
    {
        int signals = 0;
        Application.lowMemory += () => signals++;
        long load = 50;
        MemoryPressure.Probe = () => (load, 100);
        // Each load is held for 1.05 s so that the check sees it. Going from 50 to 120 gives the
        // first signal and 130 adds none; the drop to 40 arms it again and 110 gives the second.
        // 90 and 95 stay below 100.
        foreach (long step in new long[] { 120, 130, 40, 110, 90, 95 })
        {
            load = step;
            _sandbox.Harness.StepSeconds(1.05f);
        }

        Assert.Equal(2, signals);
    }

    /// <summary>
    /// Builds a quit-level view with all its parts assigned inside the create callback, because the
    /// view reads them before Create returns. Closing it raises the shared event through the state,
    /// which is how its reason reaches the list.
    /// </summary>
    private QuitLevelView QuitLevel(bool dailyChallenge, bool fromFullScreenPlacement, bool infiniteLives)
    {
        var state = DataAsset.Create<QuitLevelState>("QuitLevel", s => s.EventWithCloseReason = _closed);
        return _sandbox.Harness.Create("QuitLevelView", go =>
        {
            var v = go.AddComponent<QuitLevelView>();
            v.QuitLevelState = state;
            v.LevelNumberText = UIFactory.CreateText("Level", go.transform, "");
            v.DescriptionText = UIFactory.CreateText("Description", go.transform, "");
            // Nothing is stored under this key, so the view reads the default, 7.
            v.GameLevel = DataAsset.Create<DBInt>("Level", l => { l.Key = "Test.Level"; l.DefaultValue = 7; });
            v.DailyChallengeHasStarted = Flag(dailyChallenge);
            v.WasDCStartedFromFSP = Flag(fromFullScreenPlacement);
            v.IsInfiniteLivesBoostActive = Flag(infiniteLives);
            v.SideHeartsHidden = Flag(false);
            v.CurrentCascadeIndex = DataAsset.Create<Int>("Cascade", c => c.DefaultValue = 5);
            v.CompletedCascadeIndex = DataAsset.Create<DBInt>("Completed", c => { c.Key = "Test.Completed"; c.DefaultValue = 5; });
            // Each part is a separate child object, so a test can read the activeSelf of one
            // without another affecting it.
            foreach (var name in new[] { "Heart", "Plant", "Broken", "Infinite", "Left", "Right" })
            {
                var part = new GameObject(name, go.transform);
                switch (name)
                {
                    case "Heart": v.HeartObject = part; break;
                    case "Plant": v.FailPlantObject = part; break;
                    case "Broken": v.QuitButtonBrokenHeartObject = part; break;
                    case "Infinite": v.QuitButtonInfiniteHeartObject = part; break;
                    case "Left": v.LeftHeart = part; break;
                    case "Right": v.RightHeart = part; break;
                }
            }
        }).GetComponent<QuitLevelView>()!;
    }

    /// <summary>
    /// Sets the default only, which is the value the flag starts with; what the view writes later
    /// goes to Value.
    /// </summary>
    private static Bool Flag(bool value) => DataAsset.Create<Bool>("Flag", f => f.DefaultValue = value);
}
