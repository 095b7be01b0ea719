namespace Skyfling.Game.Content;

/// <summary>A started game: its services and its content. Disposing closes the services' files (quitting the application does that too).</summary>
public sealed class GameSession(LocalServices services, GameAssets assets) : IDisposable
{
    public LocalServices Services { get; } = services;

    public GameAssets Assets { get; } = assets;

    public void Dispose() => Services.Dispose();
}
