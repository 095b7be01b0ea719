namespace Skyfling.Engine.Storage;

/// <summary>How a game names its data directory.</summary>
/// <param name="Folder">The folder under the user's data home, e.g. <c>mygame</c>.</param>
/// <param name="OverrideVariable">The environment variable that, when set, is the whole path.</param>
public sealed record DataFolderName(string Folder, string OverrideVariable);
