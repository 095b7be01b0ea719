namespace Skyfling.Engine.Rendering.Effects;

/// <summary>The sorted key times of a <see cref="Gradient"/> or <see cref="Curve"/>, and where a point falls between them.</summary>
internal sealed class KeyTimes
{
    private readonly float[] _times;

    /// <summary>Sorts the times and returns the order the values must follow.</summary>
    public KeyTimes(IEnumerable<float> times, out int[] order)
    {
        float[] all = times.ToArray();
        if (all.Length == 0) throw new ArgumentException("At least one key is needed.", nameof(times));
        order = Enumerable.Range(0, all.Length).OrderBy(i => all[i]).ToArray();
        _times = order.Select(i => all[i]).ToArray();
    }

    /// <summary>The key at or before <paramref name="t"/> and how far (0…1) it is toward the next; held past the ends.</summary>
    public int Locate(float t, out float fraction)
    {
        fraction = 0f;
        if (t <= _times[0]) return 0;
        for (int i = 1; i < _times.Length; i++)
        {
            if (t > _times[i]) continue;
            float span = _times[i] - _times[i - 1];
            if (span <= 0f) return i;
            fraction = (t - _times[i - 1]) / span;
            return i - 1;
        }
        return _times.Length - 1;
    }
}
