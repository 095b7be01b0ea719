namespace BaseArchitecture.Variables;

/// <summary>A shared 32-bit float; change it through the virtual operations, which persistent subclasses extend.</summary>
public class Float : DataAsset
{
    public float Value;
    public float DefaultValue;

    /// <summary>When set, every enable starts the value over from <see cref="DefaultValue"/>.</summary>
    public bool ResetToDefaultOnPlay;

    public Float() => ResetToDefaultOnPlay = true;

    public static implicit operator float(Float variable) => variable.Value;

    public float GetValue() => Value;

    public virtual void SetValue(float value) => Value = value;

    /// <summary>Copies <paramref name="value"/>'s current value; later changes of it do not show here.</summary>
    public virtual void SetValue(Float value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetValue(value.Value);
    }

    /// <summary>Adds <paramref name="amount"/>; a negative amount subtracts.</summary>
    public virtual void ApplyChange(float amount) => Value += amount;

    public virtual void ApplyChange(Float amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        ApplyChange(amount.Value);
    }

    protected override void OnEnable()
    {
        if (ResetToDefaultOnPlay) Value = DefaultValue;
    }
}
