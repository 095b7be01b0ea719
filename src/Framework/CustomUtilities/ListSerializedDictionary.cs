namespace CustomUtilities;

/// <summary>
/// A map that is saved as two parallel lists, for storage that only knows lists. Call
/// <see cref="OnBeforeSerialize"/> before saving it and <see cref="OnAfterDeserialize"/> after loading.
/// </summary>
public class ListSerializedDictionary<K, V> : Dictionary<K, V> where K : notnull
{
    public List<K> keyData = new();
    public List<V> valueData = new();

    /// <summary>Refills both lists with the entries in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>Rebuilds the map from the pairs both lists have: a later duplicate key wins, surplus items of the longer list are dropped.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        var pairs = Math.Min(keyData.Count, valueData.Count);
        for (var i = 0; i < pairs; i++) this[keyData[i]] = valueData[i];
    }
}
