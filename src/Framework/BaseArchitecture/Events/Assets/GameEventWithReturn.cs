namespace BaseArchitecture.Events;

/// <summary>
/// An event that asks its handlers for a value. Every handler runs in order and the last one's
/// answer is returned; such an event is always configured with a handler.
/// </summary>
public class GameEventWithReturn<T> : DataAsset
{
    public event GameEventHandlerWithReturn<T>? Handler;

    /// <exception cref="InvalidOperationException">No handler is subscribed.</exception>
    public virtual T Raise()
    {
        var handler = Handler ?? throw new InvalidOperationException($"Event \"{name}\" has no handler to answer it.");
        return handler();
    }
}
