namespace Skyfling.Engine.Simulation;

/// <summary>The collider pairs of this step and of the last one, to tell enters and exits apart.</summary>
internal sealed class PairSet
{
    private HashSet<ulong> _previous = new();
    private HashSet<ulong> _current = new();

    public HashSet<ulong> Previous => _previous;

    public HashSet<ulong> Current => _current;

    /// <summary>This step's pairs become the last step's; the new step starts empty.</summary>
    public void Begin()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>True when the pair is new this step.</summary>
    public bool Add(ulong key) => _current.Add(key) && !_previous.Contains(key);

    public void CollectEntered(List<ulong> into)
    {
        foreach (var key in _current)
        {
            if (!_previous.Contains(key)) into.Add(key);
        }
    }

    public void CollectExited(List<ulong> into)
    {
        foreach (var key in _previous)
        {
            if (!_current.Contains(key)) into.Add(key);
        }
    }
}
