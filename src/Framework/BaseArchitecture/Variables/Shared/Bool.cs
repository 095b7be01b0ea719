namespace BaseArchitecture.Variables;

/// <summary>
/// A shared bool. Change it through the virtual <see cref="SetValue(bool)"/> so persistent and
/// event-raising subclasses see every write.
/// </summary>
public class Bool : DataAsset
{
    public bool Value;
    public bool DefaultValue;

    /// <summary>When set, every enable starts the value over from <see cref="DefaultValue"/>.</summary>
    public bool ResetToDefaultOnPlay;

    public Bool() => ResetToDefaultOnPlay = true;

    public static implicit operator bool(Bool variable) => variable.Value;

    public bool GetValue() => Value;

    public virtual void SetValue(bool value) => Value = value;

    /// <summary>Copies <paramref name="value"/>'s current value; later changes of it do not show here.</summary>
    public virtual void SetValue(Bool value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetValue(value.Value);
    }

    protected override void OnEnable()
    {
        if (ResetToDefaultOnPlay) Value = DefaultValue;
    }
}
