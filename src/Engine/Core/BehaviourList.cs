namespace Skyfling.Engine.Core;

/// <summary>
/// The behaviours that receive one per-frame callback. Safe to change while it is being walked:
/// removals leave a hole that is compacted afterwards, additions are appended.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new();
    private int _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b) => _items.Add(b);

    public void Remove(Behaviour b)
    {
        int index = _items.IndexOf(b);
        if (index < 0) return;
        _items[index] = null;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        _items.RemoveAll(b => b is null);
        _holes = 0;
    }

    public void Clear()
    {
        _items.Clear();
        _holes = 0;
    }
}
