namespace BaseArchitecture.Variables;

/// <summary>
/// The one way persistent variables reach the preference store. Every operation first registers
/// the variable it is given under the key (the first variable seen under a key keeps it), so the
/// registered variables can be exported and imported together.
/// </summary>
public static class DBManager
{
    private static Database? _database;
    private static readonly Dictionary<string, IDBVariable> _dbVariables = new(StringComparer.Ordinal);

    private static Database Store => _database ??= DataAsset.Create<Database>(nameof(Database));

    public static bool HasKey(IDBVariable? dBVariable, string key)
    {
        TrackVariable(dBVariable, key);
        return Store.HasKey(key);
    }

    public static void SetInt(IDBVariable? dBVariable, string key, int value)
    {
        if (!CanSave(dBVariable, key)) return;
        TrackVariable(dBVariable, key);
        Store.SetInt(key, value);
    }

    public static int GetInt(IDBVariable? dBVariable, string key)
    {
        TrackVariable(dBVariable, key);
        return Store.GetInt(key);
    }

    public static void SetFloat(IDBVariable? dBVariable, string key, float value)
    {
        if (!CanSave(dBVariable, key)) return;
        TrackVariable(dBVariable, key);
        Store.SetFloat(key, value);
    }

    public static float GetFloat(IDBVariable? dBVariable, string key)
    {
        TrackVariable(dBVariable, key);
        return Store.GetFloat(key);
    }

    public static void SetBool(IDBVariable? dBVariable, string key, bool value)
    {
        if (!CanSave(dBVariable, key)) return;
        TrackVariable(dBVariable, key);
        Store.SetBool(key, value);
    }

    public static bool GetBool(IDBVariable? dBVariable, string key)
    {
        TrackVariable(dBVariable, key);
        return Store.GetBool(key);
    }

    public static void SetString(IDBVariable? dBVariable, string key, string? value)
    {
        if (!CanSave(dBVariable, key)) return;
        TrackVariable(dBVariable, key);
        Store.SetString(key, value);
    }

    public static string GetString(IDBVariable? dBVariable, string key)
    {
        TrackVariable(dBVariable, key);
        return Store.GetString(key);
    }

    /// <summary>
    /// Imports <paramref name="jsonDict"/> entry by entry: a registered key goes to its variable's
    /// <see cref="IDBVariable.Update"/>, any other key straight to the store. Values may be CLR
    /// values or the elements of a parsed JSON object. The first failure stops the import; the
    /// entries before it stay applied. Nothing is thrown: problems go to the log.
    /// </summary>
    public static void LoadJsonData(Dictionary<string, object?> jsonDict)
    {
        try
        {
            foreach (var (key, raw) in jsonDict)
            {
                var value = VariableDatabaseJson.Normalize(raw);
                if (_dbVariables.TryGetValue(key, out var variable)) variable.Update(value);
                else StoreUnregistered(key, value);
            }
        }
        catch (Exception e)
        {
            Log.Error("Error saving data : " + e.Message);
        }
    }

    /// <summary>Every registered variable's current value as a JSON object keyed by its key.</summary>
    public static string GetJsonData() => VariableDatabaseJson.Write(_dbVariables);

    /// <summary>Forgets the registered variables, as a fresh process would; for tests.</summary>
    internal static void ResetRegistry() => _dbVariables.Clear();

    private static void StoreUnregistered(string key, object? value)
    {
        switch (value)
        {
            case int i: SetInt(null, key, i); break;
            case long l: SetInt(null, key, checked((int)l)); break;
            case float f: SetFloat(null, key, f); break;
            case double d: SetFloat(null, key, (float)d); break;
            case string s: SetString(null, key, s); break;
            case bool b: SetInt(null, key, StoredBool.Encode(b)); break;
            default: Log.Error("[ERR][DBM] Error saving data " + key); break;
        }
    }

    private static void TrackVariable(IDBVariable? dBVariable, string key)
    {
        if (dBVariable != null && !string.IsNullOrEmpty(key)) _dbVariables.TryAdd(key, dBVariable);
    }

    // Without a key every such variable would share the one empty-named entry of the store.
    private static bool CanSave(IDBVariable? dBVariable, string key)
    {
        if (!string.IsNullOrEmpty(key)) return true;
        Log.Warning($"Not saving {dBVariable?.ToString() ?? "a value"}: it has no key.");
        return false;
    }
}
