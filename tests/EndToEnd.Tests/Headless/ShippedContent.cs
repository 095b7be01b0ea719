/*
 * Walks up from the test binaries' folder to the first "content" folder that holds services.json,
 * so another folder that merely has that name is passed over.
 */
namespace Skyfling.EndToEnd.Tests.Headless;

/// <summary>The repository's content folder, found upwards from the test binaries.</summary>
internal static class ShippedContent
{
    /// <summary>
    /// The search runs once, when the type is initialised; later reads reuse the result.
    /// </summary>
    public static string Directory { get; } = Find();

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
