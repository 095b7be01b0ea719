namespace Skyfling.Backend.Raylib;

/// <summary>Which kind of control a <see cref="DeviceEvent"/> changed.</summary>
internal enum DeviceControl
{
    MouseButton,
    Key,
}
