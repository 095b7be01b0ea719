namespace BaseArchitecture.Events;

/// <summary>An event with three parameters; its handler list follows the rules of <see cref="GameEvent"/>.</summary>
public class GameEventWithParam<T, U, V> : DataAsset
{
    public event GameEventHandlerWithParam<T, U, V>? Handler;

    /// <summary>Calls every handler in order with the three arguments; no handler, nothing happens.</summary>
    public virtual void Raise(T t, U u, V v) => Handler?.Invoke(t, u, v);
}
