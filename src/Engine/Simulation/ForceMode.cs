namespace Skyfling.Engine.Simulation;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in N·m) over the step: Δv = F·dt/m.</summary>
    Force,

    /// <summary>An acceleration over the step, whatever the mass: Δv = a·dt.</summary>
    Acceleration,

    /// <summary>An impulse in N·s, at once: Δv = J/m.</summary>
    Impulse,

    /// <summary>A change of velocity, at once, whatever the mass.</summary>
    VelocityChange,
}
