namespace BaseArchitecture.Events;

/// <summary>
/// Forwards <see cref="GameEvent"/> to the responses configured on its scene object, exactly while
/// it is active.
/// </summary>
public class GameEventListener : Behaviour
{
    public GameEvent? GameEvent;

    // The asset subscribed to, so a field changed while active still gets its handler back.
    private GameEvent? _subscribed;

    /// <summary>The configured responses, run in the order they were added.</summary>
    public event Action? OnGameEventEvent;

    protected override void OnEnable()
    {
        _subscribed = EventAssetReference.Require(GameEvent, this, nameof(GameEvent));
        _subscribed.Handler += OnEvent;
    }

    protected override void OnDisable()
    {
        if (_subscribed == null) return;
        _subscribed.Handler -= OnEvent;
        _subscribed = null;
    }

    private void OnEvent() => OnGameEventEvent?.Invoke();
}
