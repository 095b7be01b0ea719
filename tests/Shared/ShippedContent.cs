namespace Skyfling.Tests.Shared;

/// <summary>The repository's content folder, found upwards from the test binaries.</summary>
internal static class ShippedContent
{
    public static string Directory { get; } = Find();

    /// <summary>The repository's root, the folder that holds <see cref="Directory"/>.</summary>
    public static string Repository => Path.GetDirectoryName(Directory)!;

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "services.json"))) return candidate;
        }
        throw new DirectoryNotFoundException($"No content/services.json above {AppContext.BaseDirectory}.");
    }
}
