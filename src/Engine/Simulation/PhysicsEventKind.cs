namespace Skyfling.Engine.Simulation;

/// <summary>In delivery order: within a step, triggers before collisions, and a side's exits before its enters.</summary>
internal enum PhysicsEventKind
{
    TriggerExit,
    TriggerEnter,
    CollisionExit,
    CollisionEnter,
}
