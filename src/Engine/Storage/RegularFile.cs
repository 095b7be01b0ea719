namespace Skyfling.Engine.Storage;

/// <summary>
/// The game opens only regular files: a named pipe would hang it, a directory or a device fail
/// it. This says what stands at a path before it is opened.
/// </summary>
public static class RegularFile
{
    private const int Fifo = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Directory = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Link = 0xA000;
    private const int Socket = 0xC000;

    /// <summary>
    /// Null when <paramref name="path"/> is a regular file, a link to one, or nothing at all; else
    /// what it is instead, to finish a sentence such as "prefs.json is a directory".
    /// </summary>
    public static string? Problem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux()) return ManagedProblem(path);
        var own = NativeFiles.FileType(path, followLinks: false);
        if (own == null) return null;
        var target = own == Link ? NativeFiles.FileType(path, followLinks: true) : own;
        if (target == null) return $"a link to {LinkTarget(path)}, which does not exist";
        var what = target switch
        {
            Regular => null,
            Directory => "a directory",
            Fifo => "a named pipe",
            CharacterDevice or BlockDevice => "a device",
            Socket => "a socket",
            _ => "not a regular file",
        };
        return what == null || own != Link ? what : $"a link to {what}";
    }

    private static string LinkTarget(string path) => new FileInfo(path).LinkTarget ?? "?";

    private static string? ManagedProblem(string path)
    {
        if (System.IO.Directory.Exists(path)) return "a directory";
        if (File.Exists(path)) return null;
        return new FileInfo(path).LinkTarget is { } target ? $"a link to {target}, which does not exist" : null;
    }
}
