namespace BaseArchitecture.Events;

/// <summary>An event with one parameter; its handler list follows the rules of <see cref="GameEvent"/>.</summary>
public class GameEventWithParam<T> : DataAsset
{
    public event GameEventHandlerWithParam<T>? Handler;

    /// <summary>Calls every handler in order with <paramref name="t"/>; no handler, nothing happens.</summary>
    public virtual void Raise(T t) => Handler?.Invoke(t);
}
