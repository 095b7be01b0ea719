/*
 * Presses the back key against a state machine that shows UI views and records the reason with
 * which each view closes. The fixture owns the harness, the machine and the list of reasons, and
 * the button component is attached to the same machine. Most tests open a view, hold or tap the
 * key for a set time and count the reasons. xUnit builds a new instance for every test case, so no
 * press or cooldown carries over to the next.
 */
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;
using CustomUtilities;

namespace Skyfling.Framework.Tests.UI;

/// <summary>The back key closes the view on top: one press per 1.5 s of game time while held; nothing without a view.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly ViewFixture _f = new();
    private readonly AndroidBackButton _back;

    /// <summary>
    /// The machine is assigned inside the create callback, so the button has it before the first
    /// frame is stepped.
    /// </summary>
    public BackKeyTests() => _back = _f.Harness.Create("Back", go => go.AddComponent<AndroidBackButton>().StateMachine = _f.Machine).GetComponent<AndroidBackButton>()!;

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1.4f, 1)]
    [InlineData(1.6f, 2)]
    [InlineData(3.1f, 3)]
    public void Holding_the_key_counts_one_press_every_one_and_a_half_seconds(float heldSeconds, int presses)
    {
        // Presses count at 0 s, 1.5 s and 3 s of holding, so 1.4 s gives one, 1.6 s two and 3.1 s
        // three.
        _f.Open();
        _f.Harness.SetKey(KeyCode.Escape, true);
        _f.Harness.StepSeconds(heldSeconds);

        Assert.Equal(presses, _f.Reasons.Count);
        Assert.All(_f.Reasons, r => Assert.Equal(UICloseReasons.Revive, r));
    }

    [Fact]
    public void With_the_game_time_stopped_one_press_counts_until_time_runs_again()
    {
        _f.Open();
        Time.timeScale = 0f;
        Press();
        // These two seconds pass with game time frozen, so the 1.5 s pause between presses never
        // runs out and the second press is ignored. The 1.6 s stepped after time runs again are
        // enough to end it.
        _f.Harness.StepSeconds(2f);
        Press();
        Assert.Single(_f.Reasons);

        Time.timeScale = 1f;
        _f.Harness.StepSeconds(1.6f);
        Press();
        Assert.Equal(2, _f.Reasons.Count);
    }

    [Fact]
    public void The_quit_level_view_closes_with_resume_game()
    {
        var quitLevel = DataAsset.Create<QuitLevelState>("QuitLevel", s => { s.templateName = ViewFixture.Template; s.EventWithCloseReason = _f.Closed; s.PausesPreviousState = true; });
        // The transition carries Home as its close reason, yet the expected result is ResumeGame:
        // for this view the back key does not use the transition's reason.
        _f.Machine.Transition(DataAsset.Create<UIViewTransition>("ToQuitLevel", t => { t.ToState = quitLevel; t.ViewSourceReasonClose = UICloseReasons.Home; }));
        _f.Harness.StepSeconds(1f);

        Press();

        Assert.Equal([UICloseReasons.ResumeGame], _f.Reasons);
    }

    [Fact]
    public void A_gamepads_back_button_is_the_back_key_too()
    {
        _f.Open();
        _f.Harness.Devices.GamepadConnected = true;
        _f.Harness.Devices.GamepadButtons[(int)GamepadButton.Back] = true;
        _f.Harness.Step();

        Assert.Single(_f.Reasons);
    }

    [Fact]
    public void Without_a_view_on_top_the_key_does_nothing()
    {
        Press();
        _f.Harness.Step(3);

        Assert.Empty(_f.Reasons);
        Assert.Same(_f.Base, _f.Machine.CurrentState);
        Assert.Null(_f.Machine.CurrentTransition);
    }

    [Fact]
    public void A_failing_close_is_written_to_the_log_and_the_game_goes_on()
    {
        _f.Open();
        // Throws from within the close event. The error must end up in the log on the same line as
        // the button's own prefix, without escaping from the step or disabling the component.
        _f.Closed.Handler += _ => throw new InvalidOperationException("close failed");
        Press();

        Assert.Contains(_f.Harness.Log.Lines, l => l.Contains("Back Button Pressed : ", StringComparison.Ordinal) && l.Contains("close failed", StringComparison.Ordinal));
        Assert.True(_back.isActiveAndEnabled);
    }

    /// <summary>
    /// Spends one frame with the key down and one with it up, so a later call starts from a
    /// released key.
    /// </summary>
    private void Press()
    {
        _f.Harness.SetKey(KeyCode.Escape, true);
        _f.Harness.Step();
        _f.Harness.SetKey(KeyCode.Escape, false);
        _f.Harness.Step();
    }
}
