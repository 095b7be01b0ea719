using System.Globalization;
using System.Text.Json;

namespace BaseArchitecture.Variables;

/// <summary>
/// The JSON side of the variable database. Export writes whole floats with a decimal point and
/// import reads numbers with a point or exponent as doubles, so an exported float comes back as a
/// float and an int as an int.
/// </summary>
internal static class VariableDatabaseJson
{
    public static string Write(IReadOnlyDictionary<string, IDBVariable> variables)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, variable) in variables)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, variable.GetValue());
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Turns an element of a parsed JSON object into the CLR value import understands; other values pass unchanged.</summary>
    public static object? Normalize(object? value) => value is JsonElement element ? FromElement(element) : value;

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case int i: writer.WriteNumberValue(i); break;
            case float f when float.IsFinite(f): writer.WriteRawValue(FloatText(f)); break;
            // JSON has no NaN or infinity; the text form keeps the export readable and is ignored on import.
            case float f: writer.WriteStringValue(f.ToString(CultureInfo.InvariantCulture)); break;
            case string s: writer.WriteStringValue(s); break;
            case null: writer.WriteNullValue(); break;
            default: throw new InvalidOperationException($"A persistent variable exported a {value.GetType().Name}.");
        }
    }

    private static string FloatText(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text;
    }

    private static object? FromElement(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        JsonValueKind.Number => FromNumber(element),
        _ => element,
    };

    private static object FromNumber(JsonElement number)
    {
        if (number.GetRawText().AsSpan().IndexOfAny(".eE") < 0)
        {
            if (number.TryGetInt32(out var i)) return i;
            if (number.TryGetInt64(out var l)) return l;
        }
        return number.GetDouble();
    }
}
