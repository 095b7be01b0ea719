namespace Skyfling.Backend.Raylib.Inputs;

/// <summary>Which kind of control a <see cref="DeviceEvent"/> changed.</summary>
internal enum DeviceControl
{
    MouseButton,
    Key,
}
