namespace BaseArchitecture.Events;

/// <summary>Forwards <see cref="GameEventWithInt"/> with its value to the responses configured on its scene object, exactly while it is active.</summary>
public class GameEventWithIntListener : Behaviour
{
    public GameEventWithInt? GameEvent;

    private GameEventWithInt? _subscribed;

    /// <summary>The configured responses, run in the order they were added.</summary>
    public event Action<int>? OnGameEventEvent;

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

    private void OnEvent(int value) => OnGameEventEvent?.Invoke(value);
}
