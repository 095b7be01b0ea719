using BaseArchitecture.Events;

namespace BaseArchitecture.Variables;

/// <summary>A <see cref="DBBool"/> that raises <see cref="ValueChanged"/> after every save, changed or not; loading raises nothing.</summary>
public class DBBoolWithEvent : DBBool
{
    /// <summary>Must reference an event asset.</summary>
    public GameEvent? ValueChanged;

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
