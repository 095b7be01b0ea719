using BaseArchitecture.Events;

namespace BaseArchitecture.Variables;

/// <summary>A shared bool that raises <see cref="ValueChanged"/> after every set, changed or not.</summary>
public class BoolWithEvent : Bool
{
    /// <summary>Must reference an event asset.</summary>
    public GameEvent? ValueChanged;

    /// <summary>Stores the value, then raises <see cref="ValueChanged"/>; its handlers already read the new value.</summary>
    public override void SetValue(bool value)
    {
        base.SetValue(value);
        EventAssetReference.Require(ValueChanged, this, nameof(ValueChanged)).Invoke();
    }

    public void AddListener(GameEventHandler callback) =>
        EventAssetReference.Require(ValueChanged, this, nameof(ValueChanged)).Handler += callback;

    public void RemoveListener(GameEventHandler callback) =>
        EventAssetReference.Require(ValueChanged, this, nameof(ValueChanged)).Handler -= callback;
}
