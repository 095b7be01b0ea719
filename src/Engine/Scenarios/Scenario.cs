namespace Skyfling.Engine.Scenarios;

/// <summary>
/// A situation worth seeing, opened by name: in the window with <c>--scenario NAME</c>, or in a
/// headless test that steps it. Opening builds its objects into the active scene.
/// </summary>
public sealed class Scenario(string name, string description, Action open)
{
    public string name { get; } = name;

    public string description { get; } = description;

    /// <summary>Builds the scenario's objects; call between frames (they wake at once and start before their first update).</summary>
    public void Open() => open();
}
