using System.Text.Json;

namespace Skyfling.Engine;

/// <summary>
/// The on-disk form of the preference store:
/// <c>{"version":1,"values":{"Coins":{"type":"int","value":5}, ...}}</c>.
/// Values are boxed <see cref="int"/>, <see cref="float"/> or <see cref="string"/>.
/// </summary>
internal static class PreferenceFile
{
    private const int Version = 1;
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";
    private const string NaN = "NaN";
    private const string Infinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static void Write(Stream stream, IReadOnlyDictionary<string, object> values)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("values");
        // Sorted so the file only changes where a value did.
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (value)
            {
                case int i:
                    writer.WriteString("type", IntType);
                    writer.WriteNumber("value", i);
                    break;
                case float f when float.IsFinite(f):
                    writer.WriteString("type", FloatType);
                    writer.WriteNumber("value", f);
                    break;
                case float f:
                    // JSON numbers cannot hold NaN or infinities.
                    writer.WriteString("type", FloatType);
                    writer.WriteString("value", float.IsNaN(f) ? NaN : f > 0 ? Infinity : NegativeInfinity);
                    break;
                case string s:
                    writer.WriteString("type", StringType);
                    writer.WriteString("value", s);
                    break;
                default:
                    throw new InvalidOperationException($"Preference '{key}' holds an unsupported {value.GetType()}.");
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <exception cref="InvalidDataException">The bytes are not JSON or not of this shape.</exception>
    public static Dictionary<string, object> Parse(byte[] bytes)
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

    private static Dictionary<string, object> ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not an object");
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number != Version)
            throw new InvalidDataException($"\"version\" is not {Version}");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("\"values\" is not an object");

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
            values[entry.Name] = ReadValue(entry.Value)
                ?? throw new InvalidDataException($"the entry \"{entry.Name}\" is not a typed value");
        return values;
    }

    private static object? ReadValue(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || !entry.TryGetProperty("value", out var value))
            return null;

        return (type.ValueKind == JsonValueKind.String ? type.GetString() : null, value.ValueKind) switch
        {
            (IntType, JsonValueKind.Number) => value.TryGetInt32(out var i) ? i : null,
            (FloatType, JsonValueKind.Number) => value.TryGetSingle(out var f) ? f : null,
            (FloatType, JsonValueKind.String) => ParseNonFinite(value.GetString()),
            (StringType, JsonValueKind.String) => value.GetString(),
            _ => null,
        };
    }

    private static object? ParseNonFinite(string? text) => text switch
    {
        NaN => float.NaN,
        Infinity => float.PositiveInfinity,
        NegativeInfinity => float.NegativeInfinity,
        _ => null,
    };
}
