using Raylib_cs;

namespace Skyfling.Backend.Raylib.Inputs;

/// <summary>Reads mouse, keyboard and the first gamepad into the engine's device state.</summary>
internal static class DeviceReader
{
    private const int Gamepad = 0;

    /// <summary>Stick travel below this reads as centred (worn sticks never rest at exactly zero).</summary>
    private const float StickDeadZone = 0.12f;

    /// <summary>
    /// Buttons and keys come from <paramref name="events"/> when the window hook fills it (every
    /// press and release, in order), else from the state at the end of the poll.
    /// </summary>
    public static void Read(InputState input, int screenHeight, InputEventQueue? events)
    {
        Vector2 mouse = RaylibApi.GetMousePosition();
        if (events != null)
        {
            // A click lands where it happened, even if the pointer has moved on since.
            mouse = events.Apply(input) ?? mouse;
        }
        else
        {
            input.MouseButtons[0] = RaylibApi.IsMouseButtonDown(MouseButton.Left);
            input.MouseButtons[1] = RaylibApi.IsMouseButtonDown(MouseButton.Right);
            input.MouseButtons[2] = RaylibApi.IsMouseButtonDown(MouseButton.Middle);
            for (int key = (int)KeyCode.None + 1; key < (int)KeyCode.Count; key++)
                input.Keys[key] = RaylibApi.IsKeyDown(KeyMap.ToRaylib((KeyCode)key));
        }
        input.MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        input.Scroll = RaylibApi.GetMouseWheelMove();
        ReadGamepad(input);
    }

    private static void ReadGamepad(InputState input)
    {
        input.GamepadConnected = RaylibApi.IsGamepadAvailable(Gamepad);
        if (!input.GamepadConnected)
        {
            input.GamepadStick = Vector2.Zero;
            Array.Clear(input.GamepadButtons);
            return;
        }
        // raylib's stick y grows downward.
        var stick = new Vector2(
            RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
            -RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        if (stick.Length() < StickDeadZone)
        {
            // The d-pad steers too when the stick rests.
            stick = new Vector2(
                Pressed(Raylib_cs.GamepadButton.LeftFaceRight) - Pressed(Raylib_cs.GamepadButton.LeftFaceLeft),
                Pressed(Raylib_cs.GamepadButton.LeftFaceUp) - Pressed(Raylib_cs.GamepadButton.LeftFaceDown));
        }
        input.GamepadStick = Vector2.Clamp(stick, -Vector2.One, Vector2.One);
        Set(input, Engine.Inputs.GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown);
        Set(input, Engine.Inputs.GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight);
        Set(input, Engine.Inputs.GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft);
        Set(input, Engine.Inputs.GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp);
        Set(input, Engine.Inputs.GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight);
        Set(input, Engine.Inputs.GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft);
    }

    private static void Set(InputState input, Engine.Inputs.GamepadButton button, Raylib_cs.GamepadButton native) =>
        input.GamepadButtons[(int)button] = RaylibApi.IsGamepadButtonDown(Gamepad, native);

    private static float Pressed(Raylib_cs.GamepadButton button) => RaylibApi.IsGamepadButtonDown(Gamepad, button) ? 1f : 0f;
}
