using System.Globalization;

namespace Skyfling.Engine.UI.Graphics;

/// <summary>
/// The texts of the whole numbers 0…upTo followed by a fixed suffix ("12 M"), made once per
/// process: a counter that changes every frame (metres, km/h, per cent) shows a kept string
/// instead of making one. A number outside the range is made when asked.
/// </summary>
public sealed class NumberLabels
{
    private static readonly Dictionary<(string Suffix, int UpTo), NumberLabels> Made = new();

    private readonly string _suffix;
    private readonly string[] _texts;

    private NumberLabels(string suffix, int upTo)
    {
        _suffix = suffix;
        _texts = new string[upTo + 1];
        for (int i = 0; i <= upTo; i++) _texts[i] = Make(i);
    }

    /// <summary>The labels of 0…<paramref name="upTo"/> with this suffix; ask while a scene is built (the first ask makes them all).</summary>
    public static NumberLabels Of(string suffix, int upTo)
    {
        ArgumentNullException.ThrowIfNull(suffix);
        ArgumentOutOfRangeException.ThrowIfNegative(upTo);
        if (!Made.TryGetValue((suffix, upTo), out var labels)) Made[(suffix, upTo)] = labels = new NumberLabels(suffix, upTo);
        return labels;
    }

    public string For(int value) => (uint)value < (uint)_texts.Length ? _texts[value] : Make(value);

    private string Make(int value) => value.ToString(CultureInfo.InvariantCulture) + _suffix;
}
