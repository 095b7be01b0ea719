namespace Skyfling.Engine.Storage;

/// <summary>How a game names its data directory.</summary>
/// <param name="Folder">The folder under the user's data home, e.g. <c>mygame</c>; also names the lock file.</param>
/// <param name="OverrideVariable">The environment variable that, when set, is the whole path.</param>
/// <param name="Title">The game's name in messages ("another My Game is already using …").</param>
public sealed record DataFolderName(string Folder, string OverrideVariable, string Title);
