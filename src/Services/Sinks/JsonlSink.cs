using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyfling.Services;

/// <summary>
/// An append-only file of one JSON object per line: <c>{"seq":…,"time":…,"kind":…, fields…}</c>.
/// <c>seq</c> counts the lines this process wrote, from 1; <c>time</c> is the engine's unscaled
/// time in seconds. Every line is flushed as it is written, so a killed process keeps all it
/// reported. The file opens on the first line. When it cannot be written the sink says so once
/// in the log and drops later lines; the game goes on.
/// </summary>
public sealed class JsonlSink : IDisposable
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ArrayBufferWriter<byte> _buffer = new();
    private FileStream? _file;
    private bool _broken;
    private bool _disposed;

    public JsonlSink(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>Lines written so far; the next line's <c>seq</c> is one more.</summary>
    public long Count { get; private set; }

    /// <summary>Appends one line of <paramref name="kind"/>; <paramref name="fields"/> writes the rest of the object.</summary>
    public void Write(string kind, Action<Utf8JsonWriter> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (_broken || _disposed) return;
        _buffer.Clear();
        using (var json = new Utf8JsonWriter(_buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("seq", Count + 1);
            json.WriteNumber("time", Math.Round(Time.unscaledTimeAsDouble, 3));
            json.WriteString("kind", kind);
            fields(json);
            json.WriteEndObject();
        }
        try
        {
            var file = _file ??= Open();
            file.Write(_buffer.WrittenSpan);
            file.WriteByte((byte)'\n');
            file.Flush();
            Count++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            Log.Error($"Cannot write {Path}: {e.Message}. Later lines of this file are dropped.");
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _file?.Dispose();
        _file = null;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }
}
