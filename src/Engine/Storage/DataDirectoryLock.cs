namespace Skyfling.Engine.Storage;

/// <summary>
/// One program owns a data directory at a time: it holds an exclusive OS lock on
/// <c>&lt;data&gt;/&lt;folder&gt;.lock</c> (<see cref="FileNameFor"/>) for as long as it runs (the OS lets go when the process ends,
/// however it ends), so two copies of the game never overwrite each other's progress.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    private FileStream? _file;

    private DataDirectoryLock(string path, FileStream? file, string? problem, bool heldByAnother)
    {
        Path = path;
        _file = file;
        Problem = problem;
        HeldByAnother = heldByAnother;
    }

    public string Path { get; }

    /// <summary>The directory is this program's until disposed.</summary>
    public bool Held => _file != null;

    /// <summary>Another running program holds the lock.</summary>
    public bool HeldByAnother { get; }

    /// <summary>Why the lock is not held, as a sentence ending without a full stop; null when held.</summary>
    public string? Problem { get; }

    /// <summary>The lock file's name for the game that <paramref name="name"/> names.</summary>
    public static string FileNameFor(DataFolderName name) => name.Folder + ".lock";

    /// <summary>Tries to take the lock of <paramref name="directory"/>, which must exist; never throws for a file-system reason.</summary>
    public static DataDirectoryLock Take(string directory, DataFolderName name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var path = System.IO.Path.GetFullPath(System.IO.Path.Combine(directory, FileNameFor(name)));
        if (RegularFile.Problem(path) is { } what)
            return new DataDirectoryLock(path, null, $"{path} is {what}", heldByAnother: false);
        try
        {
            // FileShare.None takes an exclusive flock on Unix; a second holder gets an IOException.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataDirectoryLock(path, file, null, heldByAnother: false);
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataDirectoryLock(path, null, $"the data directory {directory} cannot be written ({e.Message})", heldByAnother: false);
        }
        catch (IOException e) when (File.Exists(path) && IsSharingViolation(e))
        {
            return new DataDirectoryLock(path, null, $"another {name.Title} is already using the data directory {directory}", heldByAnother: true);
        }
        catch (IOException e)
        {
            return new DataDirectoryLock(path, null, $"the data directory {directory} cannot be written ({e.Message})", heldByAnother: false);
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    // EWOULDBLOCK from flock, which .NET reports as a sharing violation.
    private static bool IsSharingViolation(IOException e) => (e.HResult & 0xFFFF) == 32 || e.Message.Contains("used by another process", StringComparison.Ordinal);
}
