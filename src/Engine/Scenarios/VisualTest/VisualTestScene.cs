namespace Skyfling.Engine.Scenarios.VisualTest;

/// <summary>
/// "visual-test": everything the renderer and the UI can draw in one picture — a lit, fogged
/// world of primitives and terrain with <see cref="PropCount"/> batched props, particles, and
/// one of every UI widget, with a button that changes its look when clicked. The window test and
/// the benchmark open it; the layout is fixed (its own seed), so screenshots compare.
/// </summary>
public static class VisualTestScene
{
    public const string Name = "visual-test";

    /// <summary>Trees scattered as prop instances plus rocks baked by the static batcher.</summary>
    public const int TreeCount = 2000;

    public const int RockCount = 400;

    public const int PropCount = TreeCount + RockCount;

    /// <summary>The text tests look for, and its content.</summary>
    public const string TitleObject = "Title";

    public const string TitleText = "Showcase";

    public static readonly Color TitleColor = Color.FromHex("#FFD54F");

    /// <summary>The button whose look flips on each click.</summary>
    public const string ToggleButtonObject = "ToggleButton";

    public const string ToggleLabelOff = "TAP ME";

    public const string ToggleLabelOn = "TAPPED!";

    public static readonly Scenario Scenario = new(Name, "Lit world, batched props, particles and every UI widget.", Open);

    private static void Open()
    {
        VisualTestWorld.Build();
        VisualTestInterface.Build();
    }
}
