namespace Skyfling.Engine.UI.Widgets;

/// <summary>
/// An ordered list of handlers for a control's event. Adding or removing replaces the list
/// whole, so an invoke runs the handlers as they were when it began; a handler that fails is
/// logged and the rest still run.
/// </summary>
public abstract class UIEventBase<THandler> where THandler : Delegate
{
    private THandler[] _handlers = [];

    public int listenerCount => _handlers.Length;

    public void AddListener(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new THandler[_handlers.Length + 1];
        _handlers.CopyTo(next, 0);
        next[^1] = handler;
        _handlers = next;
    }

    /// <summary>Removes the last handler equal to <paramref name="handler"/>; nothing when there is none.</summary>
    public void RemoveListener(THandler handler)
    {
        int index = Array.LastIndexOf(_handlers, handler);
        if (index < 0) return;
        var next = new THandler[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, index);
        Array.Copy(_handlers, index + 1, next, index, next.Length - index);
        _handlers = next;
    }

    public void RemoveAllListeners() => _handlers = [];

    /// <summary>Runs each handler of the current list through <paramref name="call"/>.</summary>
    protected void InvokeEach<TArg>(Action<THandler, TArg> call, TArg arg)
    {
        var snapshot = _handlers;
        foreach (var handler in snapshot)
        {
            try
            {
                call(handler, arg);
            }
            catch (Exception ex) when (!Callbacks.RethrowErrors)
            {
                Log.Error($"UI event handler {handler.Method.DeclaringType?.Name}.{handler.Method.Name} failed: {ex}");
            }
        }
    }
}
