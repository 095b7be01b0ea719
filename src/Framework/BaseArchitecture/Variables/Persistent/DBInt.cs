namespace BaseArchitecture.Variables;

/// <summary>
/// An <see cref="Int"/> kept in the preference store under <see cref="Key"/>: loaded when enabled,
/// saved and flushed on every change. With nothing stored it starts from <see cref="Int.DefaultValue"/>
/// when <see cref="Int.ResetToDefaultOnPlay"/> is set, else from 0.
/// </summary>
public class DBInt : Int, IDBVariable
{
    /// <summary>The preference key; unique in the store and none of the fixed keys of <c>PreferenceHandler</c>.</summary>
    public string Key = "";

    public string PreferenceStoreKey => Key;

    public string GetKey() => Key;

    /// <summary>Replaces the key without loading or saving.</summary>
    public void SetKey(string key) => Key = key;

    /// <summary>Loads the value again from the store.</summary>
    public void Refresh() => Load();

    public override void SetValue(int value)
    {
        base.SetValue(value);
        Save();
    }

    public override void ApplyChange(int amount)
    {
        base.ApplyChange(amount);
        Save();
    }

    /// <summary>Import: an int (or a 64-bit int within range) sets the value; anything else saves the current one again.</summary>
    /// <exception cref="OverflowException">A 64-bit value outside the int range.</exception>
    public virtual void Update(object? value) => SetValue(value switch
    {
        int i => i,
        long l => checked((int)l),
        _ => Value,
    });

    object? IDBVariable.GetValue() => GetValue();

    protected override void OnEnable() => Load();

    // Reads Value, never GetValue(): subclasses may do work there.
    private void Save() => DBManager.SetInt(this, Key, Value);

    private void Load() =>
        Value = !string.IsNullOrEmpty(Key) && DBManager.HasKey(this, Key) ? DBManager.GetInt(this, Key)
            : ResetToDefaultOnPlay ? DefaultValue : 0;
}
