namespace BaseArchitecture.Variables;

/// <summary>A shared run-time map; every enable starts it empty.</summary>
public class RuntimeDictionary<K, V> : DataAsset where K : notnull
{
    public Dictionary<K, V> KeyValuePairs = new();

    /// <summary>Caller's duty: reading needs a present key.</summary>
    public V this[K key]
    {
        get => KeyValuePairs[key];
        set => KeyValuePairs[key] = value;
    }

    public void Clear() => KeyValuePairs.Clear();

    /// <summary>Inserts only when <paramref name="key"/> is absent; an existing value stays. True when inserted.</summary>
    public bool Add(K key, V value) => KeyValuePairs.TryAdd(key, value);

    public void AddOrUpdate(K key, V value) => KeyValuePairs[key] = value;

    public bool Remove(K key) => KeyValuePairs.Remove(key);

    protected override void OnEnable() => KeyValuePairs = new();
}
