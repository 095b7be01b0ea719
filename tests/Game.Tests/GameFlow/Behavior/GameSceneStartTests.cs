/*
 * Loads a registered "Gameplay" scene and checks what its start sets up and reports, then how the
 * first use of the joystick is reported. The constructor only registers the builder; objects exist
 * once a test loads the scene, and loading it again builds a new set. A stored preference flag
 * limits the joystick report to one per run of the scene.
 */
namespace Skyfling.Game.Tests.GameFlow.Behavior;

/// <summary>The game scene as the content builds it: a game manager and the flight joystick, switched off until controlled flight.</summary>
public sealed class GameSceneStartTests : IDisposable
{
    private readonly FlowRecorder _flow = new();

    public GameSceneStartTests() => SceneManager.Register("Gameplay", _ =>
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        var joystick = new GameObject("Joystick");
        joystick.AddComponent<JoystickLog>();
        joystick.SetActive(false);
    });

    public void Dispose() => _flow.Dispose();

    private void LoadGameScene()
    {
        SceneManager.LoadScene("Gameplay");
        _flow.Sandbox.Harness.Step(2);
    }

    private void UseJoystick()
    {
        // GameObject.Find passes over inactive objects, so the search goes through inactive
        // transforms too. Single also fails if a reload left an old joystick behind.
        GameObject.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.gameObject.name == "Joystick").gameObject.SetActive(true);
        _flow.Sandbox.Harness.Step();
    }

    [Fact]
    public void The_scene_starts_at_60_fps_with_the_ambience_in_the_main_menu_without_announcing_it()
    {
        LoadGameScene();

        var manager = EngineObject.FindObjectOfType<GameManager>()!;
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(GameState.MainMenu, manager.currentState);
        // The recorder would also log "onMainMenuStart", so this single entry proves that the menu
        // callback is not raised at scene start.
        Assert.Equal(["music Ambience"], _flow.Log);
        Assert.Equal(["MainMenu:Show", "OnBoarding:Level:0:TapToFly"], _flow.Analytics.DesignEvents);
    }

    [Fact]
    public void The_first_use_of_the_joystick_in_a_scene_is_reported_once()
    {
        LoadGameScene();

        UseJoystick();
        var joystick = GameObject.Find("Joystick")!;
        // Off and on again enables the joystick a second time, which must not send a second event
        // while the flag is 1.
        joystick.SetActive(false);
        joystick.SetActive(true);
        _flow.Sandbox.Harness.Step();

        Assert.Equal(1, PreferenceHandler.JoystickHoldFirstTime);
        Assert.Single(_flow.Analytics.DesignEvents, e => e.EndsWith(":ControlPlane"));
    }

    [Fact]
    public void Every_start_of_the_game_scene_resets_the_joystick_flag_so_each_run_reports_it()
    {
        LoadGameScene();
        UseJoystick();
        // Changes the level number in the event name from 0 to 1, so the two runs can be told
        // apart below.
        PreferenceHandler.SessionCount = 1;

        LoadGameScene();
        Assert.Equal(0, PreferenceHandler.JoystickHoldFirstTime);
        UseJoystick();

        Assert.Equal(["OnBoarding:Level:0:ControlPlane", "OnBoarding:Level:1:ControlPlane"], _flow.Analytics.DesignEvents.Where(e => e.EndsWith(":ControlPlane")));
        Assert.Equal(1, PreferenceHandler.JoystickHoldFirstTime);
    }
}
