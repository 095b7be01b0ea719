/*
 * Drives the powerup tutorial through a menu built in a headless scene. Whether it runs depends on
 * two stored values: SessionCount must be 2, the third visit counted from 0, and PowerupTutorial
 * holds the step to show, counted from 1. Tests set these before BuildMenu, because the tutorial
 * decides while the menu comes up. Presses then advance the stored step, and AssertShowing and
 * AssertEnded compare the overlay, button canvases and hands with the expected state.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.PowerUps.Tutorial;

public sealed class PowerupTutorialTests : IDisposable
{
    private readonly PowerupRig _rig = new(coins: 1000, sessionCount: 0);
    private readonly List<int> _upgrades = [];
    private GameObject _menu = null!;
    private Button[] _buttons = [];

    public void Dispose() => _rig.Dispose();

    private HeadlessHarness Harness => _rig.Harness;

    [Fact]
    public void A_new_player_on_the_third_visit_is_walked_through_each_button_in_turn()
    {
        PreferenceHandler.SessionCount = 2;
        var tutorial = BuildMenu(3);

        for (int step = 0; step < 3; step++)
        {
            AssertShowing(tutorial, step);
            _buttons[step].onClick.Invoke();
            // Step indexes start at 0 and stored progress at 1, so pressing button 0 moves the
            // progress from 1 to 2. After the third press it is 4, past the last step, which ends
            // the tutorial.
            Assert.Equal(step + 2, PreferenceHandler.PowerupTutorial);
        }

        AssertEnded(tutorial);
        Assert.Equal([0, 1, 2], _upgrades);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void An_interrupted_tutorial_resumes_at_its_stored_step(int progress, int step)
    {
        PreferenceHandler.SessionCount = 2;
        PreferenceHandler.PowerupTutorial = progress;

        AssertShowing(BuildMenu(3), step);
    }

    /// <summary>
    /// In order: first visit, second visit, fourth visit with the tutorial half done, progress just
    /// past three steps, progress far past them, and progress 3 in a menu of only two steps.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(1, 1, 3)]
    [InlineData(3, 2, 3)]
    [InlineData(2, 4, 3)]
    [InlineData(2, 9, 3)]
    [InlineData(2, 3, 2)]
    public void Any_other_visit_a_finished_tutorial_or_a_step_past_the_last_ends_it(int sessionCount, int progress, int steps)
    {
        PreferenceHandler.SessionCount = sessionCount;
        PreferenceHandler.PowerupTutorial = progress;

        AssertEnded(BuildMenu(steps));
    }

    [Fact]
    public void An_upgrade_on_the_second_visit_cancels_the_tutorial_before_it_shows()
    {
        PreferenceHandler.SessionCount = 1;
        // A real upgrade through the powerup system, made one visit early. The menu on the third
        // visit, which would otherwise show step 0, must then stay plain.
        _rig.CreateSystem().OnSlingshotClicked();
        PreferenceHandler.SessionCount = 2;

        AssertEnded(BuildMenu(3));
    }

    [Fact]
    public void A_menu_shown_again_counts_one_press_once()
    {
        PreferenceHandler.SessionCount = 2;
        var tutorial = BuildMenu(3);
        // Hiding and showing runs the menu's enable path twice. If that added a second press
        // listener, one press would move the progress to 3 instead of 2.
        _menu.SetActive(false);
        _menu.SetActive(true);
        AssertShowing(tutorial, 0);

        _buttons[0].onClick.Invoke();

        Assert.Equal(2, PreferenceHandler.PowerupTutorial);
        AssertShowing(tutorial, 1);
    }

    [Fact]
    public void Only_the_lifted_button_takes_a_press_through_the_dim()
    {
        PreferenceHandler.SessionCount = 2;
        BuildMenu(3);
        Harness.Step();

        // The dimmed button is tapped first: had its press come through, _upgrades would no longer
        // be empty. Taps go through the pointer here, since onClick.Invoke would bypass the
        // overlay altogether.
        Tap(_buttons[1]);
        Assert.Empty(_upgrades);
        Tap(_buttons[0]);

        Assert.Equal([0], _upgrades);
    }

    /// <summary>
    /// Presses the centre of the button's screen rectangle. Down and up each get a frame of their
    /// own, so the input code sees a press followed by a release.
    /// </summary>
    private void Tap(Button button)
    {
        var box = button.rectTransform.GetScreenRect();
        Harness.PointerDown(new Vector2(box.x + box.width / 2f, box.y + box.height / 2f));
        Harness.Step();
        Harness.PointerUp();
        Harness.Step();
    }

    private PowerupTutorial BuildMenu(int steps)
    {
        PowerupTutorial tutorial = null!;
        _menu = Harness.Create("MainMenu", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
            _buttons = Enumerable.Range(0, steps).Select(i =>
            {
                var button = UIFactory.CreateButton($"Upgrade{i}", go.transform, "UP", new Vector2(300f, 300f), Color.white);
                // Centres lie 340 apart and buttons are 300 wide, leaving a gap of 40, so a tap at
                // one centre cannot land on a neighbour.
                button.rectTransform.anchoredPosition = new Vector2((i - 1) * 340f, -600f);
                // The index i is a parameter of the lambda, so each listener records its own
                // button.
                button.onClick.AddListener(() => _upgrades.Add(i));
                return button;
            }).ToArray();
            tutorial = PowerupTutorialBuilder.Build(go, _buttons);
        });
        Harness.Step();
        return tutorial;
    }

    /// <summary>
    /// While the tutorial runs, all step buttons sort on their own canvases: the current one at 5,
    /// the others at -1. Checking every step also catches a previous button left raised or a hand
    /// left visible.
    /// </summary>
    private static void AssertShowing(PowerupTutorial tutorial, int step)
    {
        Assert.True(tutorial.tutorialOverlay!.activeSelf);
        for (int i = 0; i < tutorial.tutorialSteps.Count; i++)
        {
            var s = tutorial.tutorialSteps[i];
            Assert.True(s.buttonCanvas!.overrideSorting);
            Assert.Equal(i == step ? 5 : -1, s.buttonCanvas.sortingOrder);
            Assert.Equal(i == step, s.handTutorial!.activeSelf);
        }
        Assert.Same(tutorial.tutorialSteps[step], tutorial.CurrentStep());
    }

    private static void AssertEnded(PowerupTutorial tutorial)
    {
        Assert.False(tutorial.tutorialOverlay!.activeSelf);
        Assert.All(tutorial.tutorialSteps, s =>
        {
            Assert.False(s.buttonCanvas!.overrideSorting);
            Assert.False(s.handTutorial!.activeSelf);
        });
        Assert.Null(tutorial.CurrentStep());
    }
}
