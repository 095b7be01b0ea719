namespace Skyfling.Engine.Rendering.Effects;

/// <summary>Colours (alpha included) at points of 0…1, mixed linearly between them and held past the ends.</summary>
public sealed class Gradient
{
    private readonly KeyTimes _times;
    private readonly Color[] _colors;

    /// <summary>Keys in any order; at least one.</summary>
    public Gradient(params (float time, Color color)[] keys)
    {
        _times = new KeyTimes(keys.Select(k => k.time), out int[] order);
        _colors = order.Select(i => keys[i].color).ToArray();
    }

    public static Gradient Constant(Color color) => new((0f, color));

    /// <summary>From <paramref name="from"/> at 0 to <paramref name="to"/> at 1.</summary>
    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        int i = _times.Locate(t, out float fraction);
        return fraction == 0f ? _colors[i] : Color.Lerp(_colors[i], _colors[i + 1], fraction);
    }
}
