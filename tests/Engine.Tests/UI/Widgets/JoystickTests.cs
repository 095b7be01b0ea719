/*
 * Checks how a joystick turns fingers, keys and a gamepad into a direction of length one at most,
 * and how its three types place their background. Make builds a 540×960 scene and steps one frame,
 * so the stick is in place before any input. Most tests then drag from the stick's centre in
 * multiples of the on-screen radius and compare the axes, the knob or the background. Positions
 * are in screen pixels, while the knob's anchored position is in reference pixels, twice as many
 * at this scale.
 */
namespace Skyfling.Engine.Tests.UI.Widgets;

public class JoystickTests
{
    // At 540×960 the canvas scale is 0.5: a 400-reference-pixel background has a 100-pixel radius on screen.
    private const float Radius = 100f;
    private static readonly Vector2 Center = new(270f, 480f);

    /// <summary>
    /// The touch area of 1000 reference pixels is 500 on screen, covering x 20…520 and y 230…730
    /// around the centre. The caller must dispose the scene.
    /// </summary>
    private static (UiScene Ui, Joystick Stick) Make(float deadZone = 0f, JoystickType type = JoystickType.Fixed)
    {
        var ui = new UiScene(540, 960);
        var canvas = ui.Canvas("HUD");
        var stick = UIFactory.CreateJoystick("Joystick", canvas.transform, new Vector2(1000f, 1000f), 400f, type);
        stick.deadZone = deadZone;
        ui.Harness.Step();
        return (ui, stick);
    }

    /// <summary>
    /// Drags longer than the radius keep their direction and are cut to length one: (1.2, -1.6) has
    /// length 2 and gives (0.6, -0.8). The dead zone works on the length, so (0.05, 0.05), about
    /// 0.07 long, reads zero. Past it the value is not rescaled: 0.3 stays 0.3 with a dead zone of
    /// 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0.5f, 0f)]
    [InlineData(-0.6f, 0.8f, 0f, -0.6f, 0.8f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    [InlineData(1.2f, -1.6f, 0f, 0.6f, -0.8f)]
    [InlineData(0.05f, 0.05f, 0.1f, 0f, 0f)]
    [InlineData(0.3f, 0f, 0.1f, 0.3f, 0f)]
    public void ADragFromTheCentreGivesTheAxesInRadii(float dx, float dy, float deadZone, float expectedX, float expectedY)
    {
        var (ui, stick) = Make(deadZone);
        using var _ = ui;
        ui.DragHeld(Center, Center + new Vector2(dx, dy) * Radius);

        Assert.Equal(expectedX, stick.horizontal, 3);
        Assert.Equal(expectedY, stick.vertical, 3);
        // The knob shows the value, the background radius (200 reference pixels) out at full deflection.
        Assert.Equal(new Vector2(expectedX, expectedY) * 200f, stick.handle!.anchoredPosition);
    }

    [Fact]
    public void ReleasingCentresTheStick()
    {
        var (ui, stick) = Make();
        using var _ = ui;
        ui.DragHeld(Center, Center + new Vector2(80f, 0f));
        Assert.True(stick.isHeld);
        ui.Harness.PointerUp();
        ui.Harness.Step();
        Assert.False(stick.isHeld);
        Assert.Equal(Vector2.Zero, stick.direction);
        Assert.Equal(Vector2.Zero, stick.handle!.anchoredPosition);
    }

    /// <summary>
    /// Two keys at right angles give (1, 1) scaled to length one, hence 0.7071 on each axis.
    /// Opposite keys cancel out.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.D }, 1f, 0f)]
    [InlineData(new[] { KeyCode.LeftArrow }, -1f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { KeyCode.S, KeyCode.W }, 0f, 0f)]
    public void KeysDriveTheStickWhenNoFingerDoes(KeyCode[] keys, float expectedX, float expectedY)
    {
        var (ui, stick) = Make();
        using var _ = ui;
        foreach (var key in keys) ui.Harness.SetKey(key, true);
        ui.Harness.Step();
        Assert.Equal(expectedX, stick.horizontal, 3);
        Assert.Equal(expectedY, stick.vertical, 3);
    }

    [Fact]
    public void AFingerWinsOverTheKeysAndAHiddenStickReadsZero()
    {
        var (ui, stick) = Make();
        using var _ = ui;
        ui.Harness.SetKey(KeyCode.D, true);
        ui.DragHeld(Center, Center + new Vector2(0f, 50f));
        // D alone would give 1 here, so zero shows that the finger replaces the keys and is not
        // added to them.
        Assert.Equal(0f, stick.horizontal, 3);
        Assert.Equal(0.5f, stick.vertical, 3);

        ui.Harness.PointerUp();
        ui.Harness.Step();
        // D is still down, so the keys take over on the frame after the release.
        Assert.Equal(1f, stick.horizontal);

        stick.gameObject.SetActive(false);
        // No frame is stepped after hiding, so the direction must read zero at once, even with D
        // held.
        Assert.Equal(Vector2.Zero, stick.direction);
    }

    [Fact]
    public void GamepadStickGoesThroughTheDeadZone()
    {
        var (ui, stick) = Make(deadZone: 0.2f);
        using var _ = ui;
        ui.Harness.Devices.GamepadConnected = true;
        // A length of 0.15 is below the dead zone of 0.2 and reads zero; 0.6 below is above it and
        // passes unchanged.
        ui.Harness.Devices.GamepadStick = new Vector2(0.15f, 0f);
        ui.Harness.Step();
        Assert.Equal(0f, stick.horizontal);
        ui.Harness.Devices.GamepadStick = new Vector2(0f, -0.6f);
        ui.Harness.Step();
        Assert.Equal(-0.6f, stick.vertical, 3);
    }

    [Fact]
    public void AFloatingStickAppearsWhereThePressLands()
    {
        var (ui, stick) = Make(type: JoystickType.Floating);
        using var _ = ui;
        Assert.False(stick.background!.gameObject.activeSelf);
        // This is (120, 360) on screen, off the centre but still inside the touch area. The value
        // is then measured from the press: 50 pixels of drag are half a radius.
        var press = Center + new Vector2(-150f, -120f);

        ui.DragHeld(press, press + new Vector2(50f, 0f));

        Assert.True(stick.background.gameObject.activeSelf);
        Assert.Equal(press, UiScene.Center(stick.background));
        Assert.Equal(0.5f, stick.horizontal, 3);
        ui.Harness.PointerUp();
        ui.Harness.Step();
        Assert.False(stick.background.gameObject.activeSelf);
    }

    [Fact]
    public void ADynamicStickFollowsAFingerBeyondTheRim()
    {
        var (ui, stick) = Make(type: JoystickType.Dynamic);
        using var _ = ui;
        ui.DragHeld(Center, Center + new Vector2(300f, 0f));
        Assert.Equal(1f, stick.horizontal, 3);
        // The finger ends 300 pixels out, and the background trails it by one radius of 100, so
        // its centre has moved by 200.
        Assert.Equal(Center.X + 200f, UiScene.Center(stick.background!).X, 1);
    }

    [Fact]
    public void A_finger_already_down_when_the_stick_appears_takes_it_over()
    {
        var (ui, stick) = Make();
        using var _ = ui;
        stick.gameObject.SetActive(false);
        ui.Harness.Step();
        // Pressed while the stick was hidden (nothing under the finger), still held when it shows.
        ui.Harness.PointerDown(Center + new Vector2(0f, 60f));
        ui.Harness.Step();
        stick.gameObject.SetActive(true);
        ui.Harness.Step();

        Assert.True(stick.isHeld);
        // The finger has not moved since the press, so 0.6 can only come from its distance to the
        // stick's centre, 60 of 100 pixels.
        Assert.Equal(0.6f, stick.vertical, 3);

        ui.Harness.PointerMove(Center + new Vector2(-50f, 0f));
        ui.Harness.Step();
        Assert.Equal(-0.5f, stick.horizontal, 3);
        Assert.Equal(0f, stick.vertical, 3);

        ui.Harness.PointerUp();
        ui.Harness.Step();
        Assert.False(stick.isHeld);
        Assert.Equal(Vector2.Zero, stick.direction);
    }

    [Fact]
    public void A_finger_held_on_another_control_or_off_the_stick_is_not_taken()
    {
        var (ui, stick) = Make();
        using var _ = ui;
        // The button is 350 screen pixels above the centre, at y 780…880, clear of the stick's
        // area, which ends at 730.
        var button = ui.Box("Other", stick.transform.parent!, new Vector2(0f, 700f), new Vector2(200f, 200f)).gameObject.AddComponent<Button>();
        stick.gameObject.SetActive(false);
        ui.Harness.Step();
        ui.Harness.PointerDown(UiScene.Center(button.GetComponent<RectTransform>()!));
        ui.Harness.Step();
        stick.gameObject.SetActive(true);
        ui.Harness.Step();
        Assert.False(stick.isHeld);

        // The first finger is lifted and given a frame, so that the second press starts fresh.
        ui.Harness.PointerUp();
        ui.Harness.Step();
        stick.gameObject.SetActive(false);
        ui.Harness.Step();
        // This point is outside both the stick and the button, so the finger is held on neither
        // when the stick comes back.
        ui.Harness.PointerDown(new Vector2(5f, 950f));
        ui.Harness.Step();
        stick.gameObject.SetActive(true);
        ui.Harness.Step();
        Assert.False(stick.isHeld);
    }
}
