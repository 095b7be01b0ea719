namespace BaseArchitecture.Variables;

/// <summary>A shared 2D vector; arithmetic is per component.</summary>
public class Vector2Shared : DataAsset
{
    public Vector2 Value;
    public Vector2 DefaultValue;

    /// <summary>When set, every enable starts the value over from <see cref="DefaultValue"/>.</summary>
    public bool ResetToDefaultOnPlay;

    public Vector2Shared() => ResetToDefaultOnPlay = true;

    public static implicit operator Vector2(Vector2Shared variable) => variable.Value;

    public Vector2 GetValue() => Value;

    public virtual void SetValue(Vector2 value) => Value = value;

    /// <summary>Copies <paramref name="value"/>'s current vector.</summary>
    public virtual void SetValue(Vector2Shared value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetValue(value.Value);
    }

    public virtual void ApplyChange(Vector2 amount) => Value += amount;

    public virtual void ApplyChange(Vector2Shared amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        ApplyChange(amount.Value);
    }

    protected override void OnEnable()
    {
        if (ResetToDefaultOnPlay) Value = DefaultValue;
    }
}
