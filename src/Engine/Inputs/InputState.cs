namespace Skyfling.Engine.Inputs;

/// <summary>The raw devices as the backend (or a test) sees them this frame.</summary>
public sealed class InputState
{
    /// <summary>Screen pixels, origin bottom left, y up.</summary>
    public Vector2 MousePosition;

    public readonly bool[] MouseButtons = new bool[3];

    public float Scroll;

    public readonly bool[] Keys = new bool[(int)KeyCode.Count];

    public bool GamepadConnected;

    /// <summary>Left stick, x right and y up, each in −1…1.</summary>
    public Vector2 GamepadStick;

    public readonly bool[] GamepadButtons = new bool[(int)GamepadButton.Count];

    public void CopyTo(InputState other)
    {
        other.MousePosition = MousePosition;
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        other.Scroll = Scroll;
        Array.Copy(Keys, other.Keys, Keys.Length);
        other.GamepadConnected = GamepadConnected;
        other.GamepadStick = GamepadStick;
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
    }

    public void Clear() => new InputState().CopyTo(this);
}
