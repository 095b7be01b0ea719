/// <summary>
/// On the "DRAG TO STEER" hint: the moment the stick is driven (a finger, the keys or a gamepad)
/// the player has found it, so the hint goes and the tutorial counts as done rather than
/// staying up over the flight.
/// </summary>
public sealed class SteeringHint : Behaviour
{
    /// <summary>The flight joystick the hint points at.</summary>
    public Joystick? joystick;

    protected override void Update()
    {
        if (joystick == null || joystick.direction == Vector2.Zero) return;
        if (UIManager.instance is { IsDestroyed: false } ui) ui.OnJoystickTutorialCompleted();
        else gameObject.SetActive(false);
    }
}
