/*
 * Drives an UpgradeCam through its reveal on a stepped clock and reads the outcome off the menu,
 * the camera shots, two particle objects, the recorded sounds and the part's renderer. Part builds
 * a hidden plane part wired to the shared close-up and particles, and switching it on starts the
 * sequence. Tests about timing then step to just before and just after an expected change. Others
 * set a preference key beforehand, or switch the part off midway, to reach the paths that skip or
 * cut short the reveal.
 */
using Skyfling.Game.Tests.UI;

namespace Skyfling.Game.Tests.Cameras;

/// <summary>The close-up that reveals a new plane part the first time it appears, once per installation.</summary>
public sealed class UpgradeCloseUpTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly SoundRecorder _sounds = new();
    private readonly ShotRig _shots;
    private readonly VirtualCamera _closeUp;
    private readonly GameObject _charge;
    private readonly GameObject _burst;

    /// <summary>
    /// xUnit makes a new instance for each test. Several tests expect a first reveal of WingStage2,
    /// so each has to start without that part's key in the preferences.
    /// </summary>
    public UpgradeCloseUpTests()
    {
        _ui.Build();
        _shots = new ShotRig(_ui.Harness);
        // The close-up starts inactive, so the menu shot is live until a reveal switches this
        // object on.
        _closeUp = ShotRig.Shot(_ui.Harness, "CM CloseUp", active: false, new Vector3(2f, 1f, 2f), priority: 20);
        _charge = _ui.Harness.Create("ChargeParticle", go => go.SetActive(false));
        _burst = _ui.Harness.Create("BurstParticle", go => go.SetActive(false));
        _ui.Harness.Step();
    }

    public void Dispose()
    {
        _sounds.Dispose();
        _ui.Dispose();
    }

    [Fact]
    public void The_first_reveal_hides_the_menu_holds_charges_bursts_and_gives_control_back_after_four_seconds()
    {
        var (part, renderer) = Part("WingStage2");

        part.SetActive(true);
        Assert.False(_ui.MainMenu.activeSelf);
        Assert.Same(_closeUp, _shots.LiveAfterFrame());

        // The steps bracket each change: 0.85 s is too early for the charge and 1.05 s is late
        // enough, which puts its start near one second.
        _ui.Harness.StepSeconds(0.85f);
        Assert.False(_charge.activeSelf);
        _ui.Harness.StepSeconds(0.2f);
        Assert.True(_charge.activeSelf);
        Assert.Equal(["TierUpgradeCharge"], _sounds.Played);
        Assert.False(renderer.enabled);

        // The clock now reads 2.9 s and then 3.1 s, so charge, burst and renderer swap near three
        // seconds. The part becomes visible together with the burst.
        _ui.Harness.StepSeconds(1.85f);
        Assert.False(_burst.activeSelf);
        _ui.Harness.StepSeconds(0.2f);
        Assert.False(_charge.activeSelf);
        Assert.True(_burst.activeSelf);
        Assert.Equal(["TierUpgradeCharge", "Explosion1"], _sounds.Played);
        Assert.True(renderer.enabled);

        // At 3.95 s the menu is still hidden and at 4.15 s it is back, which bounds the end of the
        // close-up near four seconds.
        _ui.Harness.StepSeconds(0.85f);
        Assert.False(_ui.MainMenu.activeSelf);
        _ui.Harness.StepSeconds(0.2f);
        Assert.False(_burst.activeSelf);
        Assert.False(_closeUp.gameObject.activeSelf);
        Assert.True(_ui.MainMenu.activeSelf);
        Assert.Same(_shots.MenuShot, _shots.LiveAfterFrame());
    }

    [Fact]
    public void The_reveal_is_remembered_on_disk_under_the_part_name_and_first_time()
    {
        var (part, _) = Part("TailStage3");

        part.SetActive(true);
        // No time is stepped between the reveal and the restart, so the key has to be saved as the
        // part is switched on, not when the sequence ends.
        _ui.Sandbox.KillAndRestart();

        Assert.Equal(1, Prefs.GetInt("TailStage3_FirstTime"));
        Assert.Equal("TailStage3_FirstTime", part.GetComponent<UpgradeCam>()!.partKey);
    }

    [Fact]
    public void A_part_already_revealed_shows_at_once_without_close_up_effects_or_sounds()
    {
        var (part, renderer) = Part("WingStage2");
        part.SetActive(true);
        // 4.5 s outlasts the four-second reveal, so the second activation starts from a finished
        // one.
        _ui.Harness.StepSeconds(4.5f);
        part.SetActive(false);
        // Resetting the renderer and the sound list makes the later asserts speak for the second
        // activation alone.
        renderer.enabled = false;
        _sounds.Played.Clear();

        part.SetActive(true);
        _ui.Harness.StepSeconds(5f);

        Assert.True(renderer.enabled);
        Assert.True(_ui.MainMenu.activeSelf);
        Assert.False(_closeUp.gameObject.activeSelf);
        Assert.False(_charge.activeSelf);
        Assert.False(_burst.activeSelf);
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void A_part_revealed_in_an_earlier_session_gets_no_close_up()
    {
        Prefs.SetInt("CockpitStage2_FirstTime", 1);
        var (part, renderer) = Part("CockpitStage2");
        // Switched on by hand so that the assert below proves the component turns it off, which an
        // object left inactive could not show.
        _closeUp.gameObject.SetActive(true);

        part.SetActive(true);

        Assert.False(_closeUp.gameObject.activeSelf);
        Assert.True(renderer.enabled);
        Assert.True(_ui.MainMenu.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_colour_only_part_never_has_its_renderer_switched_on(bool revealedBefore)
    {
        // With the key set the reveal is skipped, without it the full sequence runs; neither path
        // may enable the renderer.
        if (revealedBefore) Prefs.SetInt("colorChange_FirstTime", 1);
        var (part, renderer) = Part("colorChange");

        part.SetActive(true);
        _ui.Harness.StepSeconds(4.5f);

        Assert.False(renderer.enabled);
    }

    [Fact]
    public void Without_a_charge_time_the_charge_is_silent()
    {
        var (part, _) = Part("BoosterStage1", cam => cam.particleDelay = 0f);

        part.SetActive(true);
        // The charge fills about two of the usual four seconds, so without it the reveal has ended
        // by 2.5 s.
        _ui.Harness.StepSeconds(2.5f);

        Assert.Equal(["Explosion1"], _sounds.Played);
        Assert.True(_ui.MainMenu.activeSelf);
    }

    [Fact]
    public void A_part_switched_off_mid_reveal_gives_the_menu_back_and_ends_the_close_up()
    {
        var (part, _) = Part("WingStage2");
        part.SetActive(true);
        // Two seconds falls inside the charge, between its start near one second and the burst
        // near three, so there is a running effect to stop.
        _ui.Harness.StepSeconds(2f);

        part.SetActive(false);

        Assert.True(_ui.MainMenu.activeSelf);
        Assert.False(_closeUp.gameObject.activeSelf);
        Assert.False(_charge.activeSelf);
        Assert.Same(_shots.MenuShot, _shots.LiveAfterFrame());
    }

    [Fact]
    public void Without_effects_or_a_close_up_the_part_still_appears_on_time()
    {
        var (part, renderer) = Part("WingStage4", cam =>
        {
            cam.virtualCamera = null;
            cam.particle1 = null;
            cam.particle2 = null;
        });

        part.SetActive(true);
        // The part is due near three seconds as in the full reveal: hidden at 2.9 s, visible at
        // 3.1 s.
        _ui.Harness.StepSeconds(2.9f);
        Assert.False(renderer.enabled);
        _ui.Harness.StepSeconds(0.2f);

        Assert.True(renderer.enabled);
    }

    /// <summary>A part of a new stage, built hidden as the stage's parts are until they are revealed.</summary>
    private (GameObject Part, MeshRenderer Renderer) Part(string name, Action<UpgradeCam>? configure = null)
    {
        // Assigned inside the callback, so Create has to run it before returning or the tuple
        // would carry null.
        MeshRenderer renderer = null!;
        var part = _ui.Harness.Create(name, go =>
        {
            renderer = go.AddComponent<MeshRenderer>();
            renderer.enabled = false;
            var cam = go.AddComponent<UpgradeCam>();
            cam.virtualCamera = _closeUp.gameObject;
            cam.particle1 = _charge;
            cam.particle2 = _burst;
            // Runs after the default wiring so that a test can overwrite it, for example with
            // nulls or a zero particleDelay.
            configure?.Invoke(cam);
            go.SetActive(false);
        });
        return (part, renderer);
    }
}
