namespace Skyfling.Engine;

/// <summary>The physics world of the loaded scenes.</summary>
public static class Physics
{
    /// <summary>One fixed step: simulation, then trigger and collision callbacks.</summary>
    internal static void Step(float deltaTime) { }

    internal static void Reset() { }
}
