namespace Skyfling.Backend.Raylib.Inputs;

/// <summary>
/// Presses and releases in the order they happened, handed to the game one change per control
/// a frame: a click whose press and release arrive between two frames becomes a press in one
/// frame and a release in the next, and a key tapped faster than a frame still shows as down
/// once. Everything after a deferred change waits with it, so the game sees the events in order.
/// </summary>
internal sealed class InputEventQueue
{
    private readonly Queue<DeviceEvent> _events = new();
    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _keys = new bool[(int)KeyCode.Count];
    private readonly bool[] _mouseChanged = new bool[3];
    private readonly bool[] _keyChanged = new bool[(int)KeyCode.Count];

    public int Pending => _events.Count;

    public void Enqueue(DeviceEvent e)
    {
        int count = e.Control == DeviceControl.MouseButton ? _mouse.Length : _keys.Length;
        if (e.Code < 0 || e.Code >= count) return;
        _events.Enqueue(e);
    }

    /// <summary>
    /// Applies this frame's share of the queue to the button and key state of
    /// <paramref name="input"/>; returns where the last applied mouse change happened (window
    /// pixels, origin top left), or null when no mouse button changed this frame.
    /// </summary>
    public Vector2? Apply(InputState input)
    {
        Array.Clear(_mouseChanged);
        Array.Clear(_keyChanged);
        Vector2? mouseAt = null;
        while (_events.TryPeek(out var e))
        {
            bool mouse = e.Control == DeviceControl.MouseButton;
            bool[] state = mouse ? _mouse : _keys;
            bool[] changed = mouse ? _mouseChanged : _keyChanged;
            if (state[e.Code] != e.Down)
            {
                if (changed[e.Code]) break;
                state[e.Code] = e.Down;
                changed[e.Code] = true;
                if (mouse) mouseAt = e.Position;
            }
            _events.Dequeue();
        }
        Array.Copy(_mouse, input.MouseButtons, _mouse.Length);
        Array.Copy(_keys, input.Keys, _keys.Length);
        return mouseAt;
    }
}
