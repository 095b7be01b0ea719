namespace Skyfling.Backend.Raylib;

/// <summary>How the window opens.</summary>
public sealed record RaylibBackendOptions
{
    public int Width { get; init; } = Skyfling.Engine.Loop.Screen.DefaultWidth;

    public int Height { get; init; } = Skyfling.Engine.Loop.Screen.DefaultHeight;

    public bool Fullscreen { get; init; }

    public string Title { get; init; } = "Skyfling";

    /// <summary>Opens the sound device (the benchmark runs without).</summary>
    public bool Audio { get; init; } = true;
}
