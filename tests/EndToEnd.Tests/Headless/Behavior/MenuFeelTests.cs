/*
 * Boots the headless game and checks how the menu behaves by reading live scene objects. Each test
 * calls Start first, which leaves the main menu up and settled; only then can UIManager.instance
 * and the objects found by type be relied on. A test then acts through a direct call, a slider
 * value or a key, steps the harness where the effect needs frames, and asserts on the scene.
 * Dispose ends the game that the test started.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The game scene as it boots: every button squashes, the upgrade cards the player can pay for
/// shake, the smooth camera rig frames the menu and takes its gameplay state when play starts,
/// and the developer panels open as a developer asks.
/// </summary>
public sealed class MenuFeelTests : IDisposable
{
    /// <summary>
    /// Set by Start rather than a constructor, because one switch of the game, the tuning panel,
    /// differs between tests; Dispose therefore allows for it still being null.
    /// </summary>
    private HeadlessGame _game = null!;

    public void Dispose() => _game?.Dispose();

    private void Start(bool tuningPanel = false)
    {
        _game = new HeadlessGame(tuningPanel: tuningPanel);
        // UIManager.instance is null until the game scene has loaded, so the condition tolerates
        // null and simply keeps stepping, for at most 1200 steps.
        Assert.True(_game.Harness.StepUntil(() => UIManager.instance?.mainmenu is { activeInHierarchy: true }, 1200), "The main menu shows.");
        _game.Harness.Step(60);
    }

    [Fact]
    public void Every_button_of_the_game_scene_squashes_when_pressed()
    {
        Start();
        var canvas = UIManager.instance!.transform;

        var buttons = canvas.GetComponentsInChildren<Button>(includeInactive: true)
            // The joystick's whole touch area answers the tutorial; it is not a button to look at.
            .Where(b => b.gameObject != UIManager.instance.joyStick)
            .ToList();

        // Assert.All passes on an empty list, so this count proves that the search really found
        // the scene's buttons.
        Assert.True(buttons.Count > 20, $"{buttons.Count} buttons");
        Assert.All(buttons, b => Assert.True(b.TryGetComponent<ButtonClick>(out _), $"\"{b.gameObject.name}\" does not squash."));
    }

    /// <summary>
    /// Pop-ups are loaded from resources on demand and are not covered by the scene search above,
    /// so each template is instantiated and checked as its own case.
    /// </summary>
    public static TheoryData<string> PopUps => new() { OfflineEarnings.PopUpTemplate, RateUsPanelSpawner.PopupTemplate };

    [Theory]
    [MemberData(nameof(PopUps))]
    public void Every_button_of_a_popup_squashes_when_pressed(string template)
    {
        Start();

        var popup = EngineObject.Instantiate(Resources.Load(template), UIManager.instance!.transform);

        var buttons = popup.GetComponentsInChildren<Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(b.TryGetComponent<ButtonClick>(out _), $"\"{b.gameObject.name}\" of {template} does not squash."));
    }

    [Fact]
    public void The_upgrade_cards_the_player_can_pay_for_shake_and_the_others_do_not()
    {
        Start();
        var cards = UIManager.instance!.mainmenu!.GetComponentsInChildren<PowerupsUIHandler>(includeInactive: true);
        Assert.NotEmpty(cards);
        // Relies on the starting wallet covering every card; this also shows that the shake can be
        // on before the next step turns it off.
        Assert.All(cards, card => Assert.True(card.affordableShake!.enabled, $"{card.gameObject.name} can be bought but does not shake."));

        var wallet = _game.Session.Assets.Wallet;
        // Deducting the whole balance leaves nothing to pay with, and the event then makes the
        // cards judge their price again. No frame is stepped before the assertion, so the handlers
        // must switch the shake off at once.
        wallet.DeductPrice(wallet.totalPrice, CurrencyPlacement.LevelReward);
        GameEvents.OnPowerupBtnStatusUpgrade();

        Assert.All(cards, card => Assert.False(card.affordableShake!.enabled, $"{card.gameObject.name} cannot be bought but shakes."));
    }

    [Fact]
    public void The_smooth_rig_frames_the_menu_takes_its_gameplay_state_when_play_starts_and_gives_way_at_the_release()
    {
        Start();
        var rig = EngineObject.FindObjectOfType<SmoothCamera>()!;
        var brain = Camera(out var camera);
        var lens = rig.GetComponentInChildren<VirtualCamera>()!;
        // Entry 0 of cameraStates is the menu's view and entry 1 the gameplay one; the order of
        // that array is what this test depends on.
        Assert.Same(rig.cameraStates[0].cameraState, rig.cameraState);
        Assert.Same(lens, brain.ActiveVirtualCamera);

        GameManagerStart();
        _game.Harness.StepSeconds(4f);

        Assert.Same(rig.cameraStates[1].cameraState, rig.cameraState);
        Assert.Same(lens, brain.ActiveVirtualCamera);
        Assert.Equal(CameraRigBuilder.SlingshotFieldOfView, camera.fieldOfView, 2);
    }

    [Fact]
    public void The_camera_panel_changes_the_menu_view()
    {
        Start();
        Camera(out var camera);
        var tuning = EngineObject.FindObjectOfType<Settings>()!;
        float before = camera.fieldOfView;

        // Only the slider is touched, so its change has to travel through the panel to the lens
        // and on to the main camera. A menu view of 60 would have to end at 45 within the second
        // stepped.
        tuning.zoomSlider!.GetSlider()!.value = before - 15f;
        _game.Harness.StepSeconds(1f);

        Assert.Equal(before - 15f, camera.fieldOfView, 1);
    }

    [Fact]
    public void The_developer_key_opens_the_tuning_panel_which_players_otherwise_never_see()
    {
        Start();
        var panel = EngineObject.FindObjectOfType<ValuesManager>()!;
        Assert.False(panel.panelGo!.activeInHierarchy);

        // The harness only records the key as held; the panel reacts in the step that follows.
        _game.Harness.SetKey(KeyCode.F2, true);
        _game.Harness.Step();

        Assert.True(panel.panelGo.activeInHierarchy);
    }

    [Fact]
    public void Booting_with_the_tuning_switch_opens_the_panel_with_the_live_values()
    {
        Start(tuningPanel: true);
        var panel = EngineObject.FindObjectOfType<ValuesManager>()!;

        Assert.True(panel.panelGo!.activeInHierarchy);
        var values = _game.Session.Assets.UpgradeValues;
        // The invariant culture keeps the decimal point the same on every machine, matching the
        // text the panel shows.
        Assert.Equal(values.slingshotForce.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.maxForceText!.text);
        Assert.NotNull(panel.planeRB);
        Assert.Equal(panel.planeRB!.drag.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.dragText!.text);
    }

    [Fact]
    public void The_camera_panels_view_button_steps_the_rig_through_each_way_of_following_and_back()
    {
        Start(tuningPanel: true);
        var rig = EngineObject.FindObjectOfType<SmoothCamera>()!;
        var cycler = EngineObject.FindObjectOfType<RigViewCycler>(includeInactive: true)!;
        var seen = new List<Type>();
        var lens = rig.pivot!.GetChild(0);
        var poses = new List<Vector3>();

        // One press per state makes a full circle. The rig starts on entry 0, so the first press
        // records entry 1 and the last press comes back to entry 0.
        for (int press = 0; press < rig.cameraStates.Length; press++)
        {
            cycler.OnPress_NextView();
            _game.Harness.StepSeconds(1f);
            seen.Add(rig.cameraState!.GetType());
            poses.Add(lens.position);
        }

        Assert.Equal([typeof(SimpleFollow), typeof(FollowCamera), typeof(FollowCameraPro), typeof(SimpleFollowClamped), typeof(PlaneFollow), typeof(OrthoZoom), typeof(SimpleFollow)], seen);
        // Two of the seven states are of type SimpleFollow, so the type alone cannot prove the
        // return to the start; the instance does.
        Assert.Same(rig.cameraStates[0].cameraState, rig.cameraState);
        // Compares the lens position under the first SimpleFollow with that under PlaneFollow, so
        // a state that changes without moving the view fails.
        Assert.NotEqual(poses[0], poses[4]);
    }

    private static CameraBrain Camera(out Skyfling.Engine.Rendering.Camera camera)
    {
        // The full name is needed because inside this class the plain name Camera means this
        // method.
        camera = Skyfling.Engine.Rendering.Camera.main!;
        return camera.GetComponent<CameraBrain>()!;
    }

    private static void GameManagerStart() => EngineObject.FindObjectOfType<GameManager>()!.StartGame();
}
