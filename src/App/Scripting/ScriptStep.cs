namespace Skyfling.App.Scripting;

/// <summary>
/// One scripted input: a left click at <see cref="Position"/> (window pixels from the top left,
/// as in a screenshot) or a key tap, pressed on <see cref="Frame"/> and released on the next; or,
/// with <see cref="Pause"/>, the application paused (true) or resumed (false) on that frame.
/// </summary>
public readonly record struct ScriptStep(int Frame, Vector2? Position, KeyCode Key, bool? Pause = null)
{
    public bool IsClick => Position.HasValue;
}
