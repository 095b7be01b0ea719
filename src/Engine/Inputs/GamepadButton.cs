/*
 * Values index the gamepad button arrays in Input, so order matters.
 */
namespace Skyfling.Engine.Inputs;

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
