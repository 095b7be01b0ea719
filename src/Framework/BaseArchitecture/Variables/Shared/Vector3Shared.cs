/// <summary>A shared 3D vector; arithmetic is per component.</summary>
/// <remarks>In the global namespace with the game's own variables, though the framework's tilt reader writes it.</remarks>
public class Vector3Shared : DataAsset
{
    public Vector3 Value;
    public Vector3 DefaultValue;

    /// <summary>When set, every enable starts the value over from <see cref="DefaultValue"/>.</summary>
    public bool ResetToDefaultOnPlay;

    public Vector3Shared() => ResetToDefaultOnPlay = true;

    public static implicit operator Vector3(Vector3Shared variable) => variable.Value;

    public Vector3 GetValue() => Value;

    public virtual void SetValue(Vector3 value) => Value = value;

    /// <summary>Copies <paramref name="value"/>'s current vector.</summary>
    public virtual void SetValue(Vector3Shared value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetValue(value.Value);
    }

    public virtual void ApplyChange(Vector3 amount) => Value += amount;

    public virtual void ApplyChange(Vector3Shared amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        ApplyChange(amount.Value);
    }

    protected override void OnEnable()
    {
        if (ResetToDefaultOnPlay) Value = DefaultValue;
    }
}
