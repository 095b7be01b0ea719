namespace BaseArchitecture.Variables;

/// <summary>A shared text, which may be null; change it through the virtual operations, which persistent subclasses extend.</summary>
public class String : DataAsset
{
    public string? Value;
    public string? DefaultValue;

    /// <summary>When set, every enable starts the value over from <see cref="DefaultValue"/>.</summary>
    public bool ResetToDefaultOnPlay;

    public String() => ResetToDefaultOnPlay = true;

    public static implicit operator string?(String variable) => variable.Value;

    public string? GetValue() => Value;

    public virtual void SetValue(string? value) => Value = value;

    /// <summary>Copies <paramref name="value"/>'s current text.</summary>
    public virtual void SetValue(String value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetValue(value.Value);
    }

    protected override void OnEnable()
    {
        if (ResetToDefaultOnPlay) Value = DefaultValue;
    }
}
