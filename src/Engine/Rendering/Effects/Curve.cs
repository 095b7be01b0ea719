namespace Skyfling.Engine.Rendering.Effects;

/// <summary>A number over 0…1 (a particle's life): values at points, linear between them and held past the ends.</summary>
public sealed class Curve
{
    private readonly KeyTimes _times;
    private readonly float[] _values;

    /// <summary>Keys in any order; at least one.</summary>
    public Curve(params (float time, float value)[] keys)
    {
        _times = new KeyTimes(keys.Select(k => k.time), out int[] order);
        _values = order.Select(i => keys[i].value).ToArray();
    }

    public static Curve Constant(float value) => new((0f, value));

    public static Curve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        int i = _times.Locate(t, out float fraction);
        return fraction == 0f ? _values[i] : Mathf.LerpUnclamped(_values[i], _values[i + 1], fraction);
    }
}
