/*
 * Drives the tuning panel through its button handlers and checks three places together: the live
 * value, the text shown and the stored preference. The live values sit in a shared data asset and,
 * for drag, on the plane's rigidbody. When the panel comes on it waits before applying stored
 * values, so a test stores what it wants applied before building, and changes live values directly
 * only after the build has stepped past that wait. The sandbox holds the preferences and the frame
 * clock for each test.
 */
namespace Skyfling.Game.Tests.Tuning;

/// <summary>The developer tuning panel's steps, what it stores, and what it applies when it comes on.</summary>
public sealed class TuningPanelTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();
    private readonly PlaneUpgradeData _values = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
    private Rigidbody _body = null!;
    private ValuesManager _panel = null!;

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Builds the plane before the panel, so a body exists when the stored values are applied, then
    /// steps past the delay. Preferences meant to be applied must be stored before this call.
    /// </summary>
    private ValuesManager Build(float drag = 0.12f)
    {
        _sandbox.Harness.Create("Plane", go =>
        {
            _body = go.AddComponent<Rigidbody>();
            _body.drag = drag;
            var controller = go.AddComponent<PlaneController>();
            // Switched off so that the controller's own updates do not run while the tests read
            // the body.
            controller.enabled = false;
        });
        _sandbox.Harness.Create("DevTuning", go =>
        {
            _panel = go.AddComponent<ValuesManager>();
            _panel.planeUpgradeData = _values;
            _panel.maxForceText = UIFactory.CreateText("Force", go.transform, "");
            _panel.yThreshHoldText = UIFactory.CreateText("Threshold", go.transform, "");
            _panel.dragText = UIFactory.CreateText("Drag", go.transform, "");
            _panel.panelGo = UIFactory.CreateRect("Panel", go.transform).gameObject;
            // The panel is a child of the object holding the component, so hiding it leaves the
            // component active.
            _panel.panelGo.SetActive(false);
        });
        _sandbox.Harness.StepSeconds(ValuesManager.DelaySeconds + 0.05f);
        return _panel;
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults_of_every_key()
    {
        Assert.Equal(80, PreferenceStoreManager.PlaneMaxForce);
        Assert.Equal(0.1f, PreferenceStoreManager.PlaneYThreshHold);
        Assert.Equal(60, PreferenceStoreManager.PlaneRotationValue);
        Assert.Equal(15, PreferenceStoreManager.PlaneHorizontalForce);
        Assert.Equal(0, PreferenceStoreManager.PlaneVerticalForce);
        Assert.Equal(0.05f, PreferenceStoreManager.PlaneDrag);
        Assert.Equal("Guest", PreferenceStoreManager.PlayerName);
        Assert.Equal(1f, PreferenceStoreManager.Volume);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Audio_reads_enabled_when_absent_and_otherwise_only_for_1(int? stored, bool enabled)
    {
        // Null stores nothing and so tests the absent key; a stored 2 reads as disabled, like 0.
        if (stored is { } value) Prefs.SetInt(PreferenceStoreManager.IsAudioEnabledKey, value);

        Assert.Equal(enabled, PreferenceStoreManager.IsAudioEnabled);
    }

    [Fact]
    public void Plus_force_adds_2_to_the_live_value_shows_it_and_stores_it_truncated()
    {
        var panel = Build();
        // Set after the build, so the step starts from the live value: 81.5 + 2 = 83.5 is shown,
        // and the integer preference keeps 83.
        _values.slingshotForce = 81.5f;

        panel.OnPress_PlusMaxForce();

        Assert.Equal(83.5f, _values.slingshotForce);
        Assert.Equal("83.5", panel.maxForceText!.text);
        Assert.Equal(83, Prefs.GetInt(PreferenceStoreManager.MaxForceKey));
    }

    [Fact]
    public void Minus_threshold_takes_a_twentieth_and_stores_the_float()
    {
        var panel = Build();
        _values.yRotationThreshold = 0.3f;

        panel.OnPress_MinusYThreshHold();

        // 0.3 - 0.05 = 0.25, compared to five decimals because neither number is exact in binary
        // floating point.
        Assert.Equal(0.25f, _values.yRotationThreshold, 5);
        Assert.Equal(0.25f, PreferenceStoreManager.PlaneYThreshHold, 5);
    }

    [Fact]
    public void Minus_drag_at_a_twentieth_leaves_no_drag_and_stores_0_and_it_never_goes_below()
    {
        // Drag starts at exactly one step, so the first press reaches zero and the second would go
        // to -0.05 without a floor.
        var panel = Build(drag: 0.05f);

        panel.OnPress_MinusDrag();
        Assert.Equal(0f, _body.drag, 5);
        Assert.Equal(0f, PreferenceStoreManager.PlaneDrag, 5);
        panel.OnPress_MinusDrag();

        // Exact this time: the clamped value must be zero itself, with no rounding remainder, and
        // its text a plain 0.
        Assert.Equal(0f, _body.drag);
        Assert.Equal("0", panel.dragText!.text);
    }

    [Fact]
    public void Stored_values_are_applied_half_a_second_after_the_panel_comes_on_and_untuned_ones_are_left_alone()
    {
        PreferenceStoreManager.PlaneMaxForce = 120;
        PreferenceStoreManager.PlaneDrag = 0.3f;
        // No rotation preference is stored, so 52 must survive; applying the default of 60 would
        // fail here.
        _values.planeRotation = 52f;

        Build();

        Assert.Equal(120f, _values.slingshotForce);
        Assert.Equal(52f, _values.planeRotation);
        Assert.Equal(0.3f, _body.drag, 5);
        Assert.Equal("120", _panel.maxForceText!.text);
        Assert.Equal("0.3", _panel.dragText!.text);
    }

    [Fact]
    public void Nothing_is_applied_before_the_half_second()
    {
        PreferenceStoreManager.PlaneMaxForce = 120;
        // Built by hand because the shared builder steps past the delay. The texts, panel and
        // plane are left out, so applying has to cope without them.
        _sandbox.Harness.Create("DevTuning", go =>
        {
            _panel = go.AddComponent<ValuesManager>();
            _panel.planeUpgradeData = _values;
        });
        // Stops 0.1 s short of the delay; the next 0.2 s carries the clock 0.1 s beyond it.
        _sandbox.Harness.StepSeconds(ValuesManager.DelaySeconds - 0.1f);
        Assert.NotEqual(120f, _values.slingshotForce);
        _sandbox.Harness.StepSeconds(0.2f);
        Assert.Equal(120f, _values.slingshotForce);
    }

    [Fact]
    public void Tuned_values_survive_a_restart_of_the_store()
    {
        var panel = Build();
        _values.slingshotForce = 60f;
        panel.OnPress_PlusMaxForce();
        // Written out before the simulated kill, so the test does not depend on when the store
        // would save by itself.
        Prefs.Flush();

        _sandbox.KillAndRestart();

        // 60 + 2 = 62, read back from the restarted store.
        Assert.Equal(62, PreferenceStoreManager.PlaneMaxForce);
    }

    [Fact]
    public void Show_hide_flips_the_panel()
    {
        var panel = Build();

        panel.OnPress_ShowHide();
        Assert.True(panel.panelGo!.activeSelf);
        panel.OnPress_ShowHide();
        Assert.False(panel.panelGo.activeSelf);
    }

    [Fact]
    public void The_developer_key_shows_and_hides_the_panel()
    {
        var panel = Build();
        panel.gameObject.AddComponent<DeveloperPanelKey>().panel = panel;
        _sandbox.Harness.Step();

        _sandbox.Harness.SetKey(KeyCode.F2, true);
        _sandbox.Harness.Step();
        Assert.True(panel.panelGo!.activeSelf);
        // A further frame with the key still held must not toggle again; the press counts, not the
        // held state.
        _sandbox.Harness.Step();
        Assert.True(panel.panelGo.activeSelf);
        _sandbox.Harness.SetKey(KeyCode.F2, false);
        // The release needs a frame of its own, or the second press would look like one long hold.
        _sandbox.Harness.Step();
        _sandbox.Harness.SetKey(KeyCode.F2, true);
        _sandbox.Harness.Step();

        Assert.False(panel.panelGo.activeSelf);
    }

    [Fact]
    public void Deleting_a_setting_brings_back_its_default()
    {
        PreferenceStoreManager.PlaneRotationValue = 70;

        PreferenceStoreManager.DeleteSetting(PreferenceStoreManager.PlaneRotationKey);
        // Deleting a key that was never stored must pass without an exception.
        PreferenceStoreManager.DeleteSetting("never-stored");

        Assert.Equal(60, PreferenceStoreManager.PlaneRotationValue);
    }
}
