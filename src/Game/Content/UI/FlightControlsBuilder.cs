namespace Skyfling.Game.Content.UI;

/// <summary>
/// The flight joystick at the bottom of the screen (it also follows the arrow keys, WASD and a
/// gamepad while no finger holds it) with the first-use logger on it, and the tutorial hand that
/// swings over the stick with the caption "DRAG TO STEER".
/// </summary>
public static class FlightControlsBuilder
{
    public const string JoystickName = "Joystick";

    private const float Diameter = 400f;
    private static readonly Vector2 AreaSize = new(820f, 660f);
    private static readonly Vector2 AreaPosition = new(0f, 40f);

    public static FlightControls Build(Transform parent)
    {
        var joystick = UIFactory.CreateJoystick(JoystickName, parent, AreaSize, Diameter);
        UIKit.Place(joystick.rectTransform, new Vector2(0.5f, 0f), AreaPosition);
        joystick.deadZone = 0.05f;
        joystick.gameObject.AddComponent<JoystickLog>();
        // Lifting the finger off the stick counts as having learned it.
        var tutorialDone = joystick.gameObject.AddComponent<Button>();
        joystick.gameObject.SetActive(false);

        var hand = BuildHand(parent);
        hand.AddComponent<SteeringHint>().joystick = joystick;
        return new FlightControls(joystick, hand, tutorialDone);
    }

    /// <summary>Reference pixels from the stick's centre to the hand's fingertip.</summary>
    private const float HandReach = 110f;

    /// <summary>A hand on an arm about the stick's centre, swinging left and right over the knob.</summary>
    private static GameObject BuildHand(Transform parent)
    {
        var root = UIKit.Box("JoystickHand", parent, new Vector2(0.5f, 0f), AreaPosition + new Vector2(0f, AreaSize.Y / 2f), Vector2.Zero);
        root.pivot = new Vector2(0.5f, 0.5f);
        var arm = UIFactory.CreateRect("Swing", root, Vector2.Zero);
        arm.localRotation = Quaternion.Euler(0f, 0f, 35f);
        UIKit.Loop(arm.gameObject, TweenAnimationType.LocalRotateZ, -35f, 0.9f, Ease.InOutSine);
        var hand = UIKit.Picture("Hand", arm, SpriteFactory.hand, new Vector2(190f, 190f), new Vector2(0f, HandReach));
        hand.rectTransform.pivot = new Vector2(0.375f, 0.95f);
        var caption = UIKit.Box("Caption", root, new Vector2(0.5f, 0.5f), new Vector2(0f, Diameter / 2f + 70f), new Vector2(700f, 110f));
        UIKit.Card("Card", caption, new Vector2(560f, 100f), UIKit.PanelColor, Vector2.Zero);
        UIKit.Label("Text", caption, "DRAG TO STEER", 58, Color.white, new Vector2(540f, 90f), Vector2.Zero);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
