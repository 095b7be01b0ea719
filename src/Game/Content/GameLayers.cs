namespace Skyfling.Game.Content;

/// <summary>
/// The game's layers beside the engine's built-in ones (Default, TransparentFX, Ignore Raycast,
/// Water, UI). <see cref="Define"/> names them, so lookups by name ("Plane") find them.
/// </summary>
public static class GameLayers
{
    public const int Plane = 8;
    public const int Ground = 9;
    public const int Props = 10;

    /// <summary>Names the game's layers; the engine forgets them when it is reset.</summary>
    public static void Define()
    {
        Layers.Define(Plane, "Plane");
        Layers.Define(Ground, "Ground");
        Layers.Define(Props, "Props");
    }
}
