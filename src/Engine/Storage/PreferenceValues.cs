using System.Runtime.InteropServices;

namespace Skyfling.Engine.Storage;

/// <summary>
/// Preferences by key, with the keys kept in ordinal order as they come and go, so that writing
/// them in order needs no sort (and no allocation) at each save.
/// </summary>
internal sealed class PreferenceValues
{
    private readonly Dictionary<string, PreferenceValue> _byKey = new(StringComparer.Ordinal);
    private readonly List<string> _orderedKeys = new();

    public int Count => _orderedKeys.Count;

    /// <summary>The key at <paramref name="index"/> in ordinal order.</summary>
    public string KeyAt(int index) => _orderedKeys[index];

    /// <summary>The value of a key that is present.</summary>
    public PreferenceValue this[string key] => _byKey[key];

    public bool TryGet(string key, out PreferenceValue value) => _byKey.TryGetValue(key, out value);

    public bool ContainsKey(string key) => _byKey.ContainsKey(key);

    public void Set(string key, PreferenceValue value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_byKey, key, out var existed);
        slot = value;
        if (!existed) _orderedKeys.Insert(~_orderedKeys.BinarySearch(key, StringComparer.Ordinal), key);
    }

    public bool Remove(string key)
    {
        if (!_byKey.Remove(key)) return false;
        _orderedKeys.RemoveAt(_orderedKeys.BinarySearch(key, StringComparer.Ordinal));
        return true;
    }

    public void Clear()
    {
        _byKey.Clear();
        _orderedKeys.Clear();
    }
}
