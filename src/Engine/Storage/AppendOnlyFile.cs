namespace Skyfling.Engine.Storage;

/// <summary>
/// A file that only grows by whole records (the log, the analytics lines), flushed at every append
/// so a killed process keeps what it wrote. At <see cref="MaxBytes"/> it is renamed to
/// <c>&lt;path&gt;.1</c> (replacing the older one) and started afresh, so it never grows without end.
/// A path that is not a regular file is never opened, and a write that fails (full disk, no
/// permission) stops the file for good with <see cref="Problem"/> set; it never throws.
/// </summary>
public sealed class AppendOnlyFile : IDisposable
{
    public const string RotatedSuffix = ".1";

    private FileStream? _stream;
    private bool _disposed;

    /// <param name="maxBytes">Size at which the file is rotated; a record larger than this still goes in whole.</param>
    public AppendOnlyFile(string path, long maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>Why nothing more is written (a sentence fragment); null while the file works.</summary>
    public string? Problem { get; private set; }

    /// <summary>Opens the file now rather than at the first record, to learn early whether it works.</summary>
    public bool Open() => Stream() != null;

    /// <summary>Appends <paramref name="record"/> and flushes it.</summary>
    /// <returns>False when the file does not work (see <see cref="Problem"/>); the record is dropped.</returns>
    public bool Append(ReadOnlySpan<byte> record)
    {
        if (Stream() is not { } stream) return false;
        long start = -1;
        try
        {
            if (stream.Length > 0 && stream.Length + record.Length > MaxBytes) stream = Rotate(stream);
            start = stream.Length;
            stream.Write(record);
            stream.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DropPartial(start);
            Fail(e.Message);
            return false;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        Close();
    }

    private FileStream? Stream()
    {
        if (_stream != null || Problem != null || _disposed) return _stream;
        if (RegularFile.Problem(Path) is { } what)
        {
            Problem = $"{Path} is {what}";
            return null;
        }
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            // Unbuffered: each record goes to the OS whole or fails there, where it can be cut off again.
            _stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"{Path} cannot be opened ({e.Message})";
        }
        return _stream;
    }

    private FileStream Rotate(FileStream stream)
    {
        stream.Dispose();
        _stream = null;
        var old = Path + RotatedSuffix;
        if (RegularFile.Problem(old) != null) throw new IOException($"{old} is in the way of the rotation");
        File.Move(Path, old, overwrite: true);
        return Stream() ?? throw new IOException(Problem);
    }

    // A record cut off by a full disk would spoil the line the next run appends.
    private void DropPartial(long start)
    {
        if (start < 0 || _stream == null) return;
        try
        {
            _stream.SetLength(start);
        }
        catch (IOException)
        {
            // Shrinking needs no room; if even that fails, the file ends in a torn line.
        }
    }

    private void Fail(string why)
    {
        Problem ??= $"{Path} cannot be written ({why})";
        Close();
    }

    private void Close()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // Every record was flushed as it came; a failing close loses nothing.
        }
        _stream = null;
    }
}
