namespace Skyfling.Game.Content;

/// <summary>The game's data directory: <c>skyfling</c> under the user's data home, or <c>$SKYFLING_DATA_DIR</c>; locked by <c>skyfling.lock</c>.</summary>
public static class GameDataFolder
{
    public static readonly DataFolderName Name = new("skyfling", "SKYFLING_DATA_DIR", "Skyfling");
}
