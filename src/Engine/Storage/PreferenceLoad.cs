using System.Globalization;

namespace Skyfling.Engine.Storage;

/// <summary>
/// Reads the preferences file for <see cref="PreferenceStore.Open"/>: every entry that reads is
/// kept; what does not is reported, with the original file kept beside it. What cannot be fixed
/// from here (a pipe, a directory or a dangling link where the file or its temp file belongs)
/// makes the store read-only, so nothing is overwritten and the game still plays.
/// </summary>
internal sealed class PreferenceLoad
{
    private const string CorruptInfix = ".corrupt-";

    private readonly Func<DateTime> _clock;
    private byte[]? _original;
    private string? _keptCopy;

    private PreferenceLoad(string filePath, Func<DateTime> clock)
    {
        FilePath = filePath;
        _clock = clock;
    }

    /// <summary>Where saves go: the file, or the regular file its link points at.</summary>
    public string FilePath { get; }

    public PreferenceValues Values { get; private set; } = new();

    /// <summary>Why nothing may be written; null when saving works.</summary>
    public string? ReadOnlyReason { get; private set; }

    /// <exception cref="NewerPreferenceFileException">A newer program wrote the file; nothing was changed.</exception>
    public static PreferenceLoad Read(string directory, Func<DateTime> clock)
    {
        var path = Path.GetFullPath(Path.Combine(directory, PreferenceStore.FileName));
        var load = new PreferenceLoad(ResolveLink(path), clock);
        load.ReadFile(path);
        return load;
    }

    /// <summary>
    /// Writes the file as it was read next to it, once, so that a value the game cannot use is not
    /// lost when the next save replaces the file. Null when there is nothing to keep or it failed (said).
    /// </summary>
    public string? KeepOriginal()
    {
        if (_keptCopy != null || _original == null) return _keptCopy;
        var aside = FreeAsidePath();
        try
        {
            using var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write);
            copy.Write(_original);
            copy.Flush(flushToDisk: true);
            _keptCopy = aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a copy of {FilePath} at {aside}: {e.Message}");
        }
        return _keptCopy;
    }

    private static string ResolveLink(string path)
    {
        // A link to a real file is written through, so the file stays where the player put it.
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: true } target && RegularFile.Problem(target.FullName) == null
                ? target.FullName
                : path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    private void ReadFile(string path)
    {
        var temp = FilePath + PreferenceStore.TempSuffix;
        if (RegularFile.Problem(temp) is { } tempProblem)
        {
            ReadOnlyReason = $"{temp} is {tempProblem}; remove it so that progress can be saved";
        }
        else
        {
            try
            {
                // A temp file only survives a writer killed before its rename; the previous file is still whole.
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ReadOnlyReason = $"{temp} cannot be removed ({e.Message})";
            }
        }

        if (RegularFile.Problem(path) is { } problem)
        {
            ReadOnlyReason = $"{path} is {problem}, not a file of saved progress; the game starts from defaults and writes nothing";
            return;
        }
        if (!File.Exists(FilePath)) return;
        try
        {
            _original = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReadOnlyReason = $"{FilePath} cannot be read ({e.Message}); the game starts from defaults and writes nothing";
            return;
        }
        try
        {
            var contents = PreferenceFile.Parse(_original);
            Values = contents.Values;
            if (contents.Problems.Count > 0) ReportUnreadEntries(contents.Problems);
        }
        catch (InvalidDataException e)
        {
            MoveAside(e.Message);
        }
    }

    private void ReportUnreadEntries(IReadOnlyList<string> problems)
    {
        var copy = KeepOriginal();
        var count = problems.Count == 1 ? "1 entry" : $"{problems.Count} entries";
        var kept = copy != null ? $"The file as it was is kept at {copy}." : "No copy of the file could be kept.";
        StorageNotices.Post(PreferenceStore.NoticeTopic + ".entries",
            $"Saved progress in {FilePath}: {count} could not be read and start from defaults ({string.Join("; ", problems)}); everything else was kept. {kept}");
    }

    private void MoveAside(string why)
    {
        var aside = FreeAsidePath();
        try
        {
            // overwrite: false, so an earlier corrupt copy is never replaced.
            File.Move(FilePath, aside, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReadOnlyReason = $"{FilePath} is unreadable ({why}) and cannot be moved aside ({e.Message})";
            return;
        }
        _keptCopy = aside;
        StorageNotices.Post(PreferenceStore.NoticeTopic + ".file",
            $"Saved progress in {FilePath} is unreadable ({why}); moved it to {aside} and starting from defaults.");
    }

    private string FreeAsidePath()
    {
        var stem = FilePath + CorruptInfix + _clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }
}
