/*
 * Converts preferences to and from JSON bytes. Write walks the values by index and has WriteEntry
 * tag each with its type; Parse checks the root in ReadRoot, which has ReadValue turn each entry
 * back into a typed value. Both directions share the constants for type names and non-finite
 * spellings, so changing one makes files already on disk unreadable. Reading is all or nothing: a
 * single entry that ReadValue answers with null rejects the whole file.
 */
using System.Text.Json;

namespace Skyfling.Engine;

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

    /// <exception cref="InvalidDataException">The bytes are not JSON or not of this shape.</exception>
    public static PreferenceValues Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            // The result holds only numbers and strings of its own, so it outlives the document
            // disposed here.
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

    private static PreferenceValues ReadRoot(JsonElement root)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, so the kind
        // is checked before it is called.
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not an object");
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number != Version)
            throw new InvalidDataException($"\"version\" is not {Version}");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("\"values\" is not an object");

        var values = new PreferenceValues();
        // Set overwrites, so if a key occurs twice the later entry wins.
        foreach (var entry in entries.EnumerateObject())
            values.Set(entry.Name, ReadValue(entry.Value)
                ?? throw new InvalidDataException($"the entry \"{entry.Name}\" is not a typed value"));
        return values;
    }

    private static PreferenceValue? ReadValue(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || !entry.TryGetProperty("value", out var value))
            return null;

        // The type name and the JSON kind must agree, and the kind is matched before a number is
        // read. With type "int", 5 gives the int 5, while 5.5 or 3000000000 fails TryGetInt32 and
        // gives null; with type "float", 5 gives 5f.
        return (type.ValueKind == JsonValueKind.String ? type.GetString() : null, value.ValueKind) switch
        {
            (IntType, JsonValueKind.Number) => value.TryGetInt32(out var i) ? PreferenceValue.Of(i) : null,
            (FloatType, JsonValueKind.Number) => value.TryGetSingle(out var f) ? PreferenceValue.Of(f) : null,
            (FloatType, JsonValueKind.String) => ParseNonFinite(value.GetString()),
            (StringType, JsonValueKind.String) => PreferenceValue.Of(value.GetString()!),
            _ => null,
        };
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
