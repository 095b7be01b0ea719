using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyfling.Services.Sinks;

/// <summary>
/// An append-only file of one JSON object per line: <c>{"seq":…,"time":…,"kind":…, fields…}</c>.
/// <c>seq</c> counts the lines this process wrote, from 1; <c>time</c> is the engine's unscaled
/// time in seconds. Every line is flushed as it is written, so a killed process keeps all it
/// reported. The file opens on the first line and rotates to <c>&lt;path&gt;.1</c> at
/// <paramref name="maxBytes"/>. When it cannot be written (full disk, not a regular file) the sink
/// says so once in the log and drops later lines; the game goes on.
/// </summary>
public sealed class JsonlSink : IDisposable
{
    /// <summary>Size at which a sink's file is rotated.</summary>
    public const long DefaultMaxBytes = 16L << 20;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ArrayBufferWriter<byte> _buffer = new();
    private Utf8JsonWriter? _writer;
    private readonly AppendOnlyFile _file;
    private bool _broken;
    private bool _disposed;

    public JsonlSink(string path, long maxBytes = DefaultMaxBytes)
    {
        _file = new AppendOnlyFile(path, maxBytes);
    }

    public string Path => _file.Path;

    /// <summary>Lines written so far; the next line's <c>seq</c> is one more.</summary>
    public long Count { get; private set; }

    /// <summary>Appends one line of <paramref name="kind"/>; <paramref name="fields"/> writes the rest of the object.</summary>
    public void Write(string kind, Action<Utf8JsonWriter> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        Write(kind, fields, static (json, write) => write(json));
    }

    /// <summary>
    /// As <see cref="Write(string, Action{Utf8JsonWriter})"/>, with what the fields need handed to
    /// them: a static <paramref name="fields"/> then captures nothing, and the line makes no garbage.
    /// </summary>
    public void Write<TState>(string kind, TState state, Action<Utf8JsonWriter, TState> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (_broken || _disposed) return;
        _buffer.Clear();
        // One writer for every line: reset, it starts again on the emptied buffer.
        var json = _writer ??= new Utf8JsonWriter(_buffer, WriterOptions);
        json.Reset();
        json.WriteStartObject();
        json.WriteNumber("seq", Count + 1);
        json.WriteNumber("time", Math.Round(Time.unscaledTimeAsDouble, 3));
        json.WriteString("kind", kind);
        fields(json, state);
        json.WriteEndObject();
        json.Flush();
        _buffer.Write("\n"u8);
        if (_file.Append(_buffer.WrittenSpan))
        {
            Count++;
            return;
        }
        _broken = true;
        Log.Error($"{_file.Problem}; later lines of this file are dropped, and the game goes on.");
    }

    public void Dispose()
    {
        _disposed = true;
        _writer?.Dispose();
        _file.Dispose();
    }
}
