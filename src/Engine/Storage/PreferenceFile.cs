using System.Text.Json;

namespace Skyfling.Engine.Storage;

/// <summary>
/// The on-disk form of the preference store:
/// <c>{"version":1,"values":{"Coins":{"type":"int","value":5}, ...}}</c>, indented, keys in ordinal order.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// ReadRoot accepts this number alone, so raising it makes Parse reject files written before,
    /// and PreferenceStore then moves them aside and starts empty.
    /// </summary>
    private const int Version = 1;
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";
    private const string NaN = "NaN";
    private const string Infinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    /// <summary>The options a writer given to <see cref="Write"/> must be made with.</summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>Writes the whole file to <paramref name="writer"/>; the caller flushes it. Allocates nothing.</summary>
    public static void Write(Utf8JsonWriter writer, PreferenceValues values)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("values");
        // In order, so the file only changes where a value did.
        for (var i = 0; i < values.Count; i++)
        {
            var key = values.KeyAt(i);
            WriteEntry(writer, key, values[key]);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads every entry that reads; each one that does not is left out and described in
    /// <see cref="PreferenceFileContents.Problems"/>, so one bad entry costs only itself.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not JSON or not of this shape at the top.</exception>
    /// <exception cref="NewerPreferenceFileException">A newer program wrote the file.</exception>
    public static PreferenceFileContents Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
    }

    private static void WriteEntry(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        writer.WriteStartObject(key);
        switch (value.Kind)
        {
            case PreferenceValueKind.Int:
                writer.WriteString("type", IntType);
                writer.WriteNumber("value", value.Int);
                break;
            // Must stay above the unguarded Float case, which takes what this guard turns down.
            case PreferenceValueKind.Float when float.IsFinite(value.Float):
                writer.WriteString("type", FloatType);
                writer.WriteNumber("value", value.Float);
                break;
            case PreferenceValueKind.Float:
                // JSON numbers cannot hold NaN or infinities.
                writer.WriteString("type", FloatType);
                // NaN is tested first because NaN > 0 is false, which would store it as -Infinity.
                writer.WriteString("value", float.IsNaN(value.Float) ? NaN : value.Float > 0 ? Infinity : NegativeInfinity);
                break;
            default:
                writer.WriteString("type", StringType);
                writer.WriteString("value", value.Text);
                break;
        }
        writer.WriteEndObject();
    }

    private static PreferenceFileContents ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not an object");
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number < 1)
            throw new InvalidDataException("\"version\" is not a file version");
        if (number > Version) throw new NewerPreferenceFileException(number, Version);
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("\"values\" is not an object");

        var values = new PreferenceValues();
        var problems = new List<string>();
        foreach (var entry in entries.EnumerateObject())
        {
            if (!TryName(entry, out var name))
                problems.Add("an entry whose name is not valid Unicode");
            else if (ReadValue(entry.Value, out var problem) is { } value)
                values.Set(name, value);
            else
                problems.Add($"\"{name}\" {problem}");
        }
        return new PreferenceFileContents(values, problems);
    }

    private static bool TryName(JsonProperty entry, out string name)
    {
        try
        {
            name = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate such as \ud800 parses as JSON but is no text.
            name = "";
            return false;
        }
    }

    private static PreferenceValue? ReadValue(JsonElement entry, out string problem)
    {
        problem = "is not a typed value";
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || !entry.TryGetProperty("value", out var value))
            return null;

        var typeName = type.ValueKind == JsonValueKind.String ? Text(type) : null;
        problem = typeName is IntType or FloatType or StringType
            ? $"does not hold {(typeName == IntType ? "an" : "a")} {typeName} ({Describe(value)})"
            : "has an unknown type";
        return (typeName, value.ValueKind) switch
        {
            (IntType, JsonValueKind.Number) => value.TryGetInt32(out var i) ? PreferenceValue.Of(i) : null,
            (FloatType, JsonValueKind.Number) => value.TryGetSingle(out var f) && float.IsFinite(f) ? PreferenceValue.Of(f) : null,
            (FloatType, JsonValueKind.String) => ParseNonFinite(Text(value)),
            (StringType, JsonValueKind.String) => Text(value) is { } text ? PreferenceValue.Of(text) : Invalid(out problem),
            _ => null,
        };
    }

    private static PreferenceValue? Invalid(out string problem)
    {
        problem = "holds text that is not valid Unicode";
        return null;
    }

    /// <summary>The string, or null when it is not valid Unicode (a lone surrogate).</summary>
    private static string? Text(JsonElement element)
    {
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Describe(JsonElement value)
    {
        var raw = value.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => "a text",
            JsonValueKind.True or JsonValueKind.False => "a yes/no",
            JsonValueKind.Null => "null",
            _ => value.GetRawText(),
        };
        return raw.Length > 40 ? raw[..40] + "…" : raw;
    }

    /// <summary>
    /// Matches the exact spellings WriteEntry produces, case included: "nan" gives null, and so
    /// does "1.5", since finite floats are stored as JSON numbers.
    /// </summary>
    private static PreferenceValue? ParseNonFinite(string? text) => text switch
    {
        NaN => PreferenceValue.Of(float.NaN),
        Infinity => PreferenceValue.Of(float.PositiveInfinity),
        NegativeInfinity => PreferenceValue.Of(float.NegativeInfinity),
        _ => null,
    };
}
