namespace Skyfling.Backend.Raylib.Inputs;

/// <summary>
/// One press or release as the window system reported it: <paramref name="Code"/> is the mouse
/// button (0 left, 1 right, 2 middle) or the engine's key code; <paramref name="Position"/> is the
/// pointer in window pixels (origin top left) when it happened.
/// </summary>
internal readonly record struct DeviceEvent(DeviceControl Control, int Code, bool Down, Vector2 Position);
