/*
 * Builds the flight controls on a bare canvas, shows the joystick and its hand, then holds one key
 * down and looks at the hand one frame later. The two arrow keys must hide it and Space must leave
 * it.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.UI;

/// <summary>The "DRAG TO STEER" hint leaves as soon as the player steers, by any means.</summary>
public sealed class SteeringHintTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    private HeadlessHarness Harness => _sandbox.Harness;

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(KeyCode.LeftArrow, true)]
    [InlineData(KeyCode.DownArrow, true)]
    [InlineData(KeyCode.Space, false)]
    public void Steering_sends_the_hint_away_and_other_keys_leave_it(KeyCode key, bool steers)
    {
        FlightControls controls = null!;
        Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
            controls = FlightControlsBuilder.Build(go.transform);
        });
        controls.Joystick.gameObject.SetActive(true);
        controls.JoystickHand.SetActive(true);
        // Half a second without input shows that the hand does not leave by itself, so its going
        // can be put down to the key.
        Harness.StepSeconds(0.5f);
        Assert.True(controls.JoystickHand.activeSelf);

        Harness.SetKey(key, true);
        Harness.Step();

        Assert.Equal(!steers, controls.JoystickHand.activeSelf);
    }
}
