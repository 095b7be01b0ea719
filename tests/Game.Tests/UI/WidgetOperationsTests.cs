/*
 * Calls the UI manager's methods directly and checks what they leave behind: active panels, a
 * text's position, a played sound, a stored preference. xUnit makes a new instance for each test,
 * so every test gets its own fixture, built and stepped one frame before its body runs and
 * disposed after it.
 */
namespace Skyfling.Game.Tests.UI;

/// <summary>The operations other features call through the UI manager's instance, and the bound buttons.</summary>
public sealed class WidgetOperationsTests : IDisposable
{
    private readonly UIFixture _fixture = new();

    public WidgetOperationsTests()
    {
        _fixture.Build();
        // Build only wakes the manager. This frame lets it start, so the tests act on a running
        // scene and its start-up work cannot undo what they set.
        _fixture.Harness.Step();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_instance_is_the_scene_ui_manager()
    {
        Assert.Same(_fixture.UI, UIManager.instance);
    }

    [Fact]
    public void The_distance_text_rises_to_the_top_in_half_a_second_at_an_even_pace()
    {
        var text = _fixture.UI.distanceText!.transform;
        text.localPosition = new Vector3(0f, 335f, 0f);

        _fixture.UI.MoveDistanceTextUp();
        // A quarter of a second is half the move, so at an even pace the text has covered half of
        // the 400 units from 335 to 735: 335 + 200 = 535. The half-unit tolerance leaves room for
        // stepping in whole frames.
        _fixture.Harness.StepSeconds(0.25f);
        Assert.Equal(535f, text.localPosition.Y, 0.5f);
        // Brings the total to 0.55 s, just past the end, so the exact comparison below also
        // catches an overshoot or a last frame that stops short.
        _fixture.Harness.StepSeconds(0.3f);

        Assert.Equal(new Vector3(0f, 735f, 0f), text.localPosition);
    }

    [Fact]
    public void The_joystick_tutorial_hand_follows_its_status_and_completing_it_is_remembered()
    {
        _fixture.UI.JoystickTutorial(true);
        Assert.True(_fixture.UI.joyStickHand!.activeSelf);

        _fixture.UI.OnJoystickTutorialCompleted();

        Assert.False(_fixture.UI.joyStickHand!.activeSelf);
        Assert.Equal(1, PreferenceHandler.JoystickTutorial);
    }

    [Fact]
    public void The_meter_follows_its_status()
    {
        _fixture.UI.MeterStatus(true);
        Assert.True(_fixture.UI.meter!.activeSelf);

        _fixture.UI.MeterStatus(false);
        Assert.False(_fixture.UI.meter!.activeSelf);
    }

    [Fact]
    public void Settings_open_with_the_tap_sound()
    {
        using var sounds = new SoundRecorder();

        _fixture.UI.OpenSettings();

        Assert.True(_fixture.UI.settingsPanel!.activeSelf);
        Assert.Equal(["TapToPlay"], sounds.Played);
    }

    [Fact]
    public void A_visual_upgrade_hides_the_menu_and_gives_it_back()
    {
        _fixture.UI.DisableUIForVisualUpgrade();
        Assert.False(_fixture.MainMenu.activeSelf);

        _fixture.UI.EnableUIForVisualUpgrade();
        Assert.True(_fixture.MainMenu.activeSelf);
    }

    [Fact]
    public void A_widget_left_out_of_the_scene_is_skipped()
    {
        // The widgets are removed after the start, so the calls below meet the nulls themselves.
        _fixture.UI.joyStickHand = null;
        _fixture.UI.meter = null;
        _fixture.UI.mainmenu = null;

        _fixture.UI.JoystickTutorial(true);
        _fixture.UI.MeterStatus(true);
        GameEvents.OnGameplayActionInvoke();
        _fixture.Harness.StepSeconds(1.2f);

        // The fixture builds this button hidden. Finding it active shows that the gameplay event
        // was handled to this point despite the missing menu.
        Assert.True(_fixture.BackBtn.activeSelf);
    }
}
