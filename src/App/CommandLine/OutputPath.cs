namespace Skyfling.App.CommandLine;

/// <summary>
/// Checks a path the run will write to (<c>--screenshot</c>, <c>--shots</c>) before anything
/// starts, so a run is never played through only to fail at its end.
/// </summary>
public static class OutputPath
{
    /// <summary>Why <paramref name="path"/> cannot take the file (or, with <paramref name="folder"/>, the folder) the run writes; null when it can.</summary>
    public static string? Problem(string path, bool folder)
    {
        string full = Path.GetFullPath(path);
        if (folder && File.Exists(full)) return "is a file, not a folder";
        if (!folder)
        {
            if (Directory.Exists(full)) return "is a folder, not a file";
            if (RegularFile.Problem(full) is { } what) return $"is {what}";
            if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "does not end in .png";
        }
        var ancestor = folder ? full : Path.GetDirectoryName(full)!;
        while (!Directory.Exists(ancestor))
        {
            if (File.Exists(ancestor)) return $"cannot be made: {ancestor} is a file";
            ancestor = Path.GetDirectoryName(ancestor) ?? "";
            if (ancestor.Length == 0) return "has no existing folder above it";
        }
        return CanWriteIn(ancestor) ? null : $"cannot be written: the folder {ancestor} does not take new files";
    }

    private static bool CanWriteIn(string directory)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(directory, $".skyfling-write-check-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
