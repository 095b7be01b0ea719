namespace BaseArchitecture.Events;

/// <summary>Raises <see cref="GameEvent"/> every time it becomes active.</summary>
public class GameEventRaiserOnEnable : Behaviour
{
    public GameEvent? GameEvent;

    protected override void OnEnable() => EventAssetReference.Require(GameEvent, this, nameof(GameEvent)).Invoke();
}
