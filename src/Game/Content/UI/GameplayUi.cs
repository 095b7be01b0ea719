namespace Skyfling.Game.Content.UI;

/// <summary>The game scene's UI as <see cref="GameplayUiBuilder"/> built it: the wired UI manager and the widgets the rest of the scene is wired to.</summary>
/// <param name="Manager">The UI manager, every field set.</param>
/// <param name="Speedometer">The in-flight UI; the speedometer's component goes on its <see cref="Speedometer.ReleasePlaneUI"/>.</param>
/// <param name="Controls">The flight joystick and its tutorial.</param>
/// <param name="Reward">The reward screen (the UI manager's <c>reward</c>).</param>
/// <param name="Canvas">The canvas everything is on.</param>
public sealed record GameplayUi(UIManager Manager, Speedometer Speedometer, FlightControls Controls, Reward Reward, Canvas Canvas);
