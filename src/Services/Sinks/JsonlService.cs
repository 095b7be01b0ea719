using System.Text.Json;

namespace Skyfling.Services.Sinks;

/// <summary>
/// Base of the desktop services that report to a JSONL file: it owns the <see cref="JsonlSink"/>
/// and closes it when disposed (later lines are then dropped).
/// </summary>
public abstract class JsonlService : IDisposable
{
    private protected JsonlService(JsonlSink sink)
    {
        Sink = sink ?? throw new ArgumentNullException(nameof(sink));
    }

    /// <summary>Record properties by their camel-case names, in declaration order, nulls kept.</summary>
    private static readonly JsonSerializerOptions RecordFields = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string FilePath => Sink.Path;

    private protected JsonlSink Sink { get; }

    public void Dispose() => Sink.Dispose();

    /// <summary>Writes <paramref name="texts"/> as an object of strings in their order, or null when there are none.</summary>
    private protected static void WriteTexts(Utf8JsonWriter json, string name, IEnumerable<KeyValuePair<string, string>>? texts)
    {
        if (texts == null)
        {
            json.WriteNull(name);
            return;
        }
        json.WriteStartObject(name);
        foreach (var (key, value) in texts) json.WriteString(key, value);
        json.WriteEndObject();
    }

    /// <summary>Writes each property of <paramref name="record"/> as a field of the object being written.</summary>
    private protected static void WriteFields<T>(Utf8JsonWriter json, T record)
    {
        foreach (var field in JsonSerializer.SerializeToElement(record, RecordFields).EnumerateObject()) field.WriteTo(json);
    }

    /// <summary>Writes <paramref name="record"/> as the object <paramref name="name"/>.</summary>
    private protected static void WriteObject<T>(Utf8JsonWriter json, string name, T record)
    {
        json.WritePropertyName(name);
        JsonSerializer.Serialize(json, record, RecordFields);
    }
}
