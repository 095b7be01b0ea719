namespace BaseArchitecture.Variables;

/// <summary>
/// A <see cref="Float"/> kept in the preference store under <see cref="Key"/>: loaded when enabled,
/// written on every change but not flushed (a later flush or the quit saves it). With nothing stored
/// it starts from <see cref="Float.DefaultValue"/> when <see cref="Float.ResetToDefaultOnPlay"/> is set, else 0.
/// </summary>
public class DBFloat : Float, IDBVariable
{
    /// <summary>The preference key; unique in the store and none of the fixed keys of <c>PreferenceHandler</c>.</summary>
    public string Key = "";

    public override void SetValue(float value)
    {
        base.SetValue(value);
        DBManager.SetFloat(this, Key, Value);
    }

    public override void ApplyChange(float amount)
    {
        base.ApplyChange(amount);
        DBManager.SetFloat(this, Key, Value);
    }

    /// <summary>Import: a float sets the value, a double is narrowed to float; anything else is ignored.</summary>
    public virtual void Update(object? value)
    {
        if (value is float f) SetValue(f);
        else if (value is double d) SetValue((float)d);
    }

    object? IDBVariable.GetValue() => Value;

    protected override void OnEnable() =>
        Value = !string.IsNullOrEmpty(Key) && DBManager.HasKey(this, Key) ? DBManager.GetFloat(this, Key)
            : ResetToDefaultOnPlay ? DefaultValue : 0f;
}
