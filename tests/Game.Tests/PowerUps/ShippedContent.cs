/*
 * Finds the content folder once, when the class is first used, and keeps the result for the tests.
 */
namespace Skyfling.Game.Tests.PowerUps;

/// <summary>The repository's <c>content</c> folder, found upwards from the test binaries.</summary>
internal static class ShippedContent
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            // A folder merely called "content" is passed over unless it also holds the tables'
            // subfolder.
            if (Directory.Exists(Path.Combine(candidate, UpgradeTableLoader.FolderName))) return candidate;
        }
        throw new DirectoryNotFoundException($"No content/{UpgradeTableLoader.FolderName} folder above {AppContext.BaseDirectory}.");
    }
}
