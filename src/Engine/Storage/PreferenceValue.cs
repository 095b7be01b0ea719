namespace Skyfling.Engine.Storage;

/// <summary>One stored preference, held unboxed so that changing a number allocates nothing.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceValueKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public PreferenceValueKind Kind { get; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="PreferenceValueKind.Int"/>.</summary>
    public int Int { get; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="PreferenceValueKind.Float"/>.</summary>
    public float Float { get; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="PreferenceValueKind.String"/>; null otherwise.</summary>
    public string? Text { get; }

    public static PreferenceValue Of(int value) => new(PreferenceValueKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceValueKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceValueKind.String, 0, 0f, value);
}
