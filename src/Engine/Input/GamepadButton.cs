/*
 * Indexes the gamepad button arrays of InputState, whose length is Count.
 */
namespace Skyfling.Engine;

public enum GamepadButton
{
    South,
    East,
    West,
    North,
    Start,
    Back,
    Count,
}
