namespace BaseArchitecture.Variables;

/// <summary>
/// A shared 32-bit int. Read it through <see cref="GetValue"/> and change it through the virtual
/// operations, which persistent subclasses extend. No bounds: arithmetic wraps like C# int.
/// </summary>
public class Int : DataAsset
{
    public int Value;
    public int DefaultValue;

    /// <summary>When set, every enable starts the value over from <see cref="DefaultValue"/>.</summary>
    public bool ResetToDefaultOnPlay;

    public Int() => ResetToDefaultOnPlay = true;

    public static implicit operator int(Int variable) => variable.Value;

    public virtual int GetValue() => Value;

    public virtual void SetValue(int value) => Value = value;

    /// <summary>Copies <paramref name="value"/>'s current value; later changes of it do not show here.</summary>
    public virtual void SetValue(Int value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetValue(value.Value);
    }

    /// <summary>Adds <paramref name="amount"/>; a negative amount subtracts.</summary>
    public virtual void ApplyChange(int amount) => Value += amount;

    public virtual void ApplyChange(Int amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        ApplyChange(amount.Value);
    }

    protected override void OnEnable()
    {
        if (ResetToDefaultOnPlay) Value = DefaultValue;
    }
}
