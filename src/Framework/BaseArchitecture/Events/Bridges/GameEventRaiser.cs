namespace BaseArchitecture.Events;

/// <summary>Raises <see cref="GameEvent"/> when the scene configuration calls <see cref="InvokeEvent"/> (a click, an animation event).</summary>
public class GameEventRaiser : Behaviour
{
    public GameEvent? GameEvent;

    public void InvokeEvent() => EventAssetReference.Require(GameEvent, this, nameof(GameEvent)).Invoke();
}
