namespace BaseArchitecture.Variables;

/// <summary>
/// The persistent variables' view of the preference store (<see cref="Prefs"/>). Int and bool writes
/// flush at once; float and text writes wait for the next flush.
/// </summary>
public class Database : DataAsset
{
    public virtual bool HasKey(string key) => Prefs.HasKey(key);

    public virtual void Save() => Prefs.Save();

    public virtual void SetInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        Save();
    }

    public virtual int GetInt(string key) => Prefs.GetInt(key);

    public virtual void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public virtual float GetFloat(string key) => Prefs.GetFloat(key);

    public virtual void SetBool(string key, bool value)
    {
        Prefs.SetInt(key, StoredBool.Encode(value));
        Save();
    }

    public virtual bool GetBool(string key) => StoredBool.Decode(Prefs.GetInt(key));

    /// <summary>Stores the text; a null text is stored as empty text, the zero value of a text variable.</summary>
    public virtual void SetString(string key, string? value) => Prefs.SetString(key, value ?? "");

    public virtual string GetString(string key) => Prefs.GetString(key);
}
