namespace BaseArchitecture.Variables;

/// <summary>A shared run-time list of distinct items (<see cref="Add"/> skips items already present).</summary>
public class Array<T> : DataAsset
{
    public List<T> list = new();

    /// <summary>When set, every enable empties the list.</summary>
    public bool ResetToDefaultOnPlay;

    public Array() => ResetToDefaultOnPlay = true;

    public int Count => list.Count;

    /// <summary>Caller's duty: <paramref name="index"/> is within <see cref="Count"/>.</summary>
    public T this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public void Clear() => list.Clear();

    /// <summary>Appends <paramref name="t"/> unless the list holds it already; true when appended.</summary>
    public bool Add(T t)
    {
        if (list.Contains(t)) return false;
        list.Add(t);
        return true;
    }

    /// <summary>Inserts at <paramref name="index"/> even when the item is already present.</summary>
    public void InsertAtIndex(int index, T t) => list.Insert(index, t);

    /// <summary>Removes the first equal item; true when one was found.</summary>
    public bool Remove(T t) => list.Remove(t);

    protected override void OnEnable()
    {
        if (ResetToDefaultOnPlay) list.Clear();
    }
}
