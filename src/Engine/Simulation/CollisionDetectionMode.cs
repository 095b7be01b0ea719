namespace Skyfling.Engine.Simulation;

public enum CollisionDetectionMode
{
    /// <summary>Contacts are found where the bodies are at each step; a fast body can pass through a thin one.</summary>
    Discrete,

    /// <summary>The body's motion through the step is swept, so it stops at thin obstacles at high speed.</summary>
    Continuous,
}
