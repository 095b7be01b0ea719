namespace Skyfling.Engine.Inputs;

/// <summary>
/// Input for the frame: the left mouse button is the single touch, escape is the back key,
/// arrows/WASD and the gamepad stick give the move axes, space or the south button is boost.
/// </summary>
public static class Input
{
    private static readonly InputState Current = new();
    private static readonly InputState Previous = new();
    private static readonly Touch[] NoTouches = [];
    private static readonly Touch[] OneTouch = new Touch[1];
    private static Vector2 _touchStartPosition;

    public static Vector2 mousePosition => Current.MousePosition;

    public static float mouseScrollDelta => Current.Scroll;

    public static int touchCount { get; private set; }

    public static ReadOnlySpan<Touch> touches => touchCount == 0 ? NoTouches : OneTouch;

    public static Touch GetTouch(int index) =>
        index < touchCount ? OneTouch[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "No such touch this frame.");

    public static bool GetMouseButton(int button) => Current.MouseButtons[button];

    public static bool GetMouseButtonDown(int button) => Current.MouseButtons[button] && !Previous.MouseButtons[button];

    public static bool GetMouseButtonUp(int button) => !Current.MouseButtons[button] && Previous.MouseButtons[button];

    public static bool GetKey(KeyCode key) => Current.Keys[(int)key];

    public static bool GetKeyDown(KeyCode key) => Current.Keys[(int)key] && !Previous.Keys[(int)key];

    public static bool GetKeyUp(KeyCode key) => !Current.Keys[(int)key] && Previous.Keys[(int)key];

    /// <summary>The back key of a phone: escape on the desktop, or the gamepad's back button.</summary>
    public static bool backPressed => GetKeyDown(KeyCode.Escape) || GamepadDown(GamepadButton.Back);

    public static bool gamepadConnected => Current.GamepadConnected;

    public static bool GetGamepadButton(GamepadButton button) => Current.GamepadButtons[(int)button];

    public static bool GetGamepadButtonDown(GamepadButton button) => GamepadDown(button);

    /// <summary>Keyboard and gamepad steering, each axis in −1…1 (x right, y up).</summary>
    public static Vector2 moveAxis
    {
        get
        {
            float x = Axis(KeyCode.LeftArrow, KeyCode.A, KeyCode.RightArrow, KeyCode.D);
            float y = Axis(KeyCode.DownArrow, KeyCode.S, KeyCode.UpArrow, KeyCode.W);
            var keys = new Vector2(x, y);
            if (keys.LengthSquared() > 1f) keys = Vector2.Normalize(keys);
            var stick = Current.GamepadConnected ? Current.GamepadStick : Vector2.Zero;
            return MathF.Abs(stick.X) + MathF.Abs(stick.Y) > MathF.Abs(keys.X) + MathF.Abs(keys.Y) ? stick : keys;
        }
    }

    /// <summary>The boost button went down this frame.</summary>
    public static bool boostPressed => GetKeyDown(KeyCode.Space) || GamepadDown(GamepadButton.South);

    /// <summary>The input step of the frame: takes the devices' state and derives edges and the touch phase.</summary>
    internal static void BeginFrame(InputState devices)
    {
        Current.CopyTo(Previous);
        devices.CopyTo(Current);
        bool down = Current.MouseButtons[0], wasDown = Previous.MouseButtons[0];
        Vector2 position = Current.MousePosition;
        Vector2 delta = position - Previous.MousePosition;
        if (down && !wasDown)
        {
            _touchStartPosition = position;
            Set(new Touch(0, position, Vector2.Zero, TouchPhase.Began));
        }
        else if (down)
        {
            Set(new Touch(0, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else if (wasDown)
        {
            Set(new Touch(0, position, delta, TouchPhase.Ended));
        }
        else
        {
            touchCount = 0;
        }
    }

    /// <summary>Where the current touch began.</summary>
    public static Vector2 touchStartPosition => _touchStartPosition;

    internal static void Reset()
    {
        Current.Clear();
        Previous.Clear();
        touchCount = 0;
    }

    private static void Set(Touch touch)
    {
        OneTouch[0] = touch;
        touchCount = 1;
    }

    private static bool GamepadDown(GamepadButton b) => Current.GamepadButtons[(int)b] && !Previous.GamepadButtons[(int)b];

    private static float Axis(KeyCode negA, KeyCode negB, KeyCode posA, KeyCode posB) =>
        (GetKey(posA) || GetKey(posB) ? 1f : 0f) - (GetKey(negA) || GetKey(negB) ? 1f : 0f);
}
