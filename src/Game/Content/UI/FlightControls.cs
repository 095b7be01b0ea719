namespace Skyfling.Game.Content.UI;

/// <summary>The steering widgets that <see cref="FlightControlsBuilder"/> lays out.</summary>
/// <param name="Joystick">The flight joystick, on the UI manager's <c>joyStick</c> object (hidden until controlled flight).</param>
/// <param name="JoystickHand">The joystick tutorial hand (<c>joyStickHand</c>), hidden.</param>
/// <param name="TutorialDone">Clicked the first time the player lets go of the stick; bind the tutorial's completion to it.</param>
public sealed record FlightControls(Joystick Joystick, GameObject JoystickHand, Button TutorialDone);
