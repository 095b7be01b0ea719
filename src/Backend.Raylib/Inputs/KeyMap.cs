/*
 * Holds one table, indexed by engine key code, that serves both directions. ToRaylib reads it
 * directly when keys are polled, and FromRaylib inverts it into a dictionary for the window hook,
 * whose callback receives raylib's numbers. Build fills it once, when the class is first used.
 */
using Raylib_cs;

namespace Skyfling.Backend.Raylib.Inputs;

/// <summary>The engine's key codes as raylib's keyboard keys.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] Keys = Build();

    public static KeyboardKey ToRaylib(KeyCode key) => Keys[(int)key];

    /// <summary>raylib's key numbers (the window library's) to the engine's codes, for the keys the engine knows.</summary>
    public static Dictionary<int, KeyCode> FromRaylib()
    {
        var codes = new Dictionary<int, KeyCode>();
        // Starts past None. A code that Build leaves unset holds 0, so such codes would share that
        // one entry, the last winning.
        for (int key = (int)KeyCode.None + 1; key < (int)KeyCode.Count; key++) codes[(int)Keys[key]] = (KeyCode)key;
        return codes;
    }

    private static KeyboardKey[] Build()
    {
        var keys = new KeyboardKey[(int)KeyCode.Count];
        // Needs the letters to be consecutive in both enums: KeyCode.A + 2 pairs with
        // KeyboardKey.A + 2, which is C. The digit and function key loops rely on the same.
        for (int i = 0; i < 26; i++) keys[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) keys[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) keys[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        keys[(int)KeyCode.Space] = KeyboardKey.Space;
        keys[(int)KeyCode.Return] = KeyboardKey.Enter;
        keys[(int)KeyCode.Escape] = KeyboardKey.Escape;
        keys[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        keys[(int)KeyCode.Tab] = KeyboardKey.Tab;
        keys[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        keys[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        keys[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        keys[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        keys[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        keys[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        keys[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        keys[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        keys[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        keys[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
        return keys;
    }
}
