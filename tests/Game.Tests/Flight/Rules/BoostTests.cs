using Skyfling.Game.Tests.Slingshot;

namespace Skyfling.Game.Tests.Flight.Rules;

/// <summary>The boost: one at a time, its length and push read from the preferences on every frame.</summary>
public sealed class BoostTests : IDisposable
{
    private readonly SlingshotRig _rig = new(planeLevel: 7);
    private int _starts;
    private int _ends;

    public BoostTests()
    {
        PlaneController.OnBoosterStart += CountStart;
        PlaneController.OnBoosterEnd += CountEnd;
        // Nose along +x, so the push shows apart from the flight along z.
        _rig.StartControlledFlight(Quaternion.Euler(0f, 90f, 0f), Vector3.Zero);
    }

    public void Dispose()
    {
        PlaneController.OnBoosterStart -= CountStart;
        PlaneController.OnBoosterEnd -= CountEnd;
        _rig.Dispose();
    }

    [Fact]
    public void A_second_press_during_a_boost_does_nothing_and_a_press_after_it_starts_another()
    {
        _rig.Controller.OnPress_Booster();
        _rig.Harness.Step();
        _rig.Controller.OnPress_Booster();

        Assert.Equal(1, _starts);
        Assert.Equal(["OnPlaySound:TierUpgradeCharge"], _rig.Sounds);

        _rig.Harness.StepSeconds(1.4f);
        Assert.Equal(0, _ends);
        _rig.Harness.StepSeconds(0.2f);
        Assert.Equal(1, _ends);

        _rig.Controller.OnPress_Booster();
        Assert.Equal(2, _starts);
    }

    [Fact]
    public void The_boost_pushes_along_the_nose_with_the_stored_force_read_every_frame()
    {
        PreferenceHandler.BoosterForce = 7f;
        _rig.Controller.OnPress_Booster();
        _rig.Harness.Step(10);
        // Each frame a continuous force for one 0.02 s step: Δv = 7 · 0.02 / 3.5 = 0.04 (less a little drag).
        Assert.InRange(_rig.Body.velocity.X, 0.395f, 0.4f);

        PreferenceHandler.BoosterForce = 14f;
        // The push queued at the end of the last frame still carries the old force.
        _rig.Harness.Step();
        float before = _rig.Body.velocity.X;
        _rig.Harness.Step(10);

        Assert.InRange(_rig.Body.velocity.X - before, 0.78f, 0.8f);
        Assert.Equal(0f, _rig.Body.velocity.Z, 4);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3.5f)]
    public void The_boost_lasts_the_stored_time(float seconds)
    {
        PreferenceHandler.BoosterTime = seconds;
        _rig.Controller.OnPress_Booster();

        _rig.Harness.StepSeconds(seconds - 0.1f);
        Assert.Equal(0, _ends);
        _rig.Harness.StepSeconds(0.2f);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_boost_goes_on_through_an_engine_stop_and_a_crash()
    {
        _rig.Controller.OnPress_Booster();
        _rig.Harness.Step(5);
        _rig.Controller.DisablePlaneEngine();
        // The crash switches the controller off.
        _rig.Controller.enabled = false;
        float before = _rig.Body.velocity.X;

        _rig.Harness.Step(10);

        Assert.True(_rig.Body.velocity.X > before + 0.3f);
        _rig.Harness.StepSeconds(1.5f);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_boost_of_no_length_ends_at_once_and_does_not_block_the_next()
    {
        PreferenceHandler.BoosterTime = 0f;

        _rig.Controller.OnPress_Booster();
        _rig.Controller.OnPress_Booster();

        Assert.Equal(2, _starts);
        Assert.Equal(2, _ends);
    }

    [Fact]
    public void Space_presses_the_boost_button_while_it_is_shown()
    {
        var button = _rig.Harness.Create("BoosterButton", go =>
        {
            go.AddComponent<Button>().onClick.AddListener(_rig.Controller.OnPress_Booster);
            go.AddComponent<BoostKeyBinding>();
        });
        _rig.Harness.Step();

        _rig.Harness.SetKey(KeyCode.Space, true);
        _rig.Harness.Step();
        Assert.Equal(1, _starts);

        // Hidden, as at the start of a boost: the key does nothing.
        button.SetActive(false);
        _rig.Harness.SetKey(KeyCode.Space, false);
        _rig.Harness.StepSeconds(2f);
        _rig.Harness.SetKey(KeyCode.Space, true);
        _rig.Harness.Step();
        Assert.Equal(1, _starts);
    }

    private void CountStart() => _starts++;

    private void CountEnd() => _ends++;
}
