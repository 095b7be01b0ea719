using BaseArchitecture.Events;

namespace BaseArchitecture.Variables;

/// <summary>A <see cref="DBInt"/> that raises <see cref="ValueChanged"/> after every save, changed or not; loading raises nothing.</summary>
public class DBIntWithEvent : DBInt
{
    /// <summary>Must reference an event asset.</summary>
    public GameEvent? ValueChanged;

    public override void SetValue(int value)
    {
        base.SetValue(value);
        RaiseValueChanged();
    }

    public override void ApplyChange(int amount)
    {
        base.ApplyChange(amount);
        RaiseValueChanged();
    }

    public void AddListener(GameEventHandler callback) =>
        EventAssetReference.Require(ValueChanged, this, nameof(ValueChanged)).Handler += callback;

    public void RemoveListener(GameEventHandler callback) =>
        EventAssetReference.Require(ValueChanged, this, nameof(ValueChanged)).Handler -= callback;

    private void RaiseValueChanged() => EventAssetReference.Require(ValueChanged, this, nameof(ValueChanged)).Invoke();
}
