namespace BaseArchitecture.Variables;

/// <summary>
/// A <see cref="String"/> kept in the preference store under <see cref="Key"/>: loaded when enabled,
/// written on every change but not flushed. With nothing stored it starts from
/// <see cref="String.DefaultValue"/> when <see cref="String.ResetToDefaultOnPlay"/> is set, else empty
/// text. A null value is stored as empty text.
/// </summary>
public class DBString : String, IDBVariable
{
    /// <summary>The preference key; unique in the store and none of the fixed keys of <c>PreferenceHandler</c>.</summary>
    public string Key = "";

    public override void SetValue(string? value)
    {
        base.SetValue(value);
        Save();
    }

    /// <summary>Import: a text sets the value; anything else is ignored.</summary>
    public virtual void Update(object? value)
    {
        if (value is string s) SetValue(s);
    }

    object? IDBVariable.GetValue() => Value;

    /// <summary>Writes the current text under <see cref="Key"/> (no flush).</summary>
    public virtual void Save() => DBManager.SetString(this, Key, Value);

    public virtual void Load() =>
        Value = !string.IsNullOrEmpty(Key) && DBManager.HasKey(this, Key) ? DBManager.GetString(this, Key)
            : ResetToDefaultOnPlay ? DefaultValue : "";

    /// <summary>Loads the text again from the store.</summary>
    public void Refresh() => Load();

    protected override void OnEnable() => Load();
}
