using BaseArchitecture.UI;

namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// Once the end of the run takes the camera the flight is over: its pause control no longer opens
/// the quit question, so the reward screen is never covered by it, and the flight's HUD is gone.
/// </summary>
public sealed class RewardScreenHudTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Pressing_pause_as_the_reward_screen_comes_up_opens_nothing_and_the_flow_goes_back_to_the_menu()
    {
        var flow = _game.Session.Assets.Flow;
        _game.PlayUntil(() => UIManager.instance?.reward is { activeInHierarchy: true }, 120f, "the reward screen of the first run");
        var pause = EngineObject.FindObjectsOfType<Button>().Single(b => b.gameObject.name == FlightHudBuilder.PauseButtonName);
        Assert.False(pause.IsInteractable());

        _game.Harness.SetKey(KeyCode.P, true);
        _game.Harness.Step();
        _game.Harness.SetKey(KeyCode.P, false);
        _game.Harness.PointerDown(pause.GetComponent<RectTransform>()!.GetScreenRect().center);
        _game.Harness.Step();
        _game.Harness.PointerUp();
        _game.Harness.StepUntil(() => false, 60);

        Assert.Same(flow.Menu, flow.Machine.CurrentState);
        Assert.Null(flow.Flight.Hud);
    }
}
