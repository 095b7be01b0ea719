namespace Skyfling.Engine.Scenarios;

/// <summary>The scenarios by name: the engine's own, and any the game registers at start-up.</summary>
public static class ScenarioCatalog
{
    private static readonly Dictionary<string, Scenario> ByName = new(StringComparer.Ordinal)
    {
        [VisualTestScene.Name] = VisualTestScene.Scenario,
    };

    public static IEnumerable<string> Names => ByName.Keys.Order(StringComparer.Ordinal);

    /// <exception cref="InvalidOperationException">The name is taken.</exception>
    public static void Register(Scenario scenario)
    {
        if (!ByName.TryAdd(scenario.name, scenario)) throw new InvalidOperationException($"Scenario \"{scenario.name}\" is registered twice.");
    }

    public static bool TryGet(string name, out Scenario scenario) => ByName.TryGetValue(name, out scenario!);
}
