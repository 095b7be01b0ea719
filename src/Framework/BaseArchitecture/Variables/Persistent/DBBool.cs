namespace BaseArchitecture.Variables;

/// <summary>
/// A <see cref="Bool"/> kept in the preference store under <see cref="Key"/> as int 1 or 0: loaded
/// when enabled, saved and flushed on every change. With nothing stored it starts from
/// <see cref="Bool.DefaultValue"/> when <see cref="Bool.ResetToDefaultOnPlay"/> is set, else false.
/// </summary>
public class DBBool : Bool, IDBVariable
{
    /// <summary>The preference key; unique in the store and none of the fixed keys of <c>PreferenceHandler</c>.</summary>
    public string Key = "";

    public override void SetValue(bool value)
    {
        base.SetValue(value);
        DBManager.SetBool(this, Key, Value);
    }

    /// <summary>Import: an int sets true exactly when it is 1, a bool sets itself; anything else saves the current value again.</summary>
    public virtual void Update(object? value) => SetValue(value switch
    {
        int i => i == 1,
        long l => l == 1,
        bool b => b,
        _ => Value,
    });

    object? IDBVariable.GetValue() => StoredBool.Encode(Value);

    protected override void OnEnable() =>
        Value = !string.IsNullOrEmpty(Key) && DBManager.HasKey(this, Key) ? DBManager.GetBool(this, Key)
            : ResetToDefaultOnPlay && DefaultValue;
}
