/*
 * Sums linear and angular amounts in a separate vector per mode, so repeated adds pile up in any
 * order until Clear zeroes them.
 */
namespace Skyfling.Engine.Simulation;

/// <summary>Forces and torques added since the last step, kept by mode until the step reads them.</summary>
internal sealed class PendingForces
{
    public Vector3 Force, Acceleration, Impulse, VelocityChange;
    public Vector3 Torque, AngularAcceleration, AngularImpulse, AngularVelocityChange;

    /// <summary>
    /// Looks at the sums, not at whether anything was added: forces of (5, 0, 0) and (-5, 0, 0)
    /// cancel to false, while a force and an opposite impulse still give true.
    /// </summary>
    public bool Any =>
        Force != Vector3.Zero || Acceleration != Vector3.Zero || Impulse != Vector3.Zero || VelocityChange != Vector3.Zero
        || Torque != Vector3.Zero || AngularAcceleration != Vector3.Zero || AngularImpulse != Vector3.Zero || AngularVelocityChange != Vector3.Zero;

    public void AddLinear(Vector3 value, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: Force += value; break;
            case ForceMode.Acceleration: Acceleration += value; break;
            case ForceMode.Impulse: Impulse += value; break;
            // Also catches a mode value outside the named ones, which is added here rather than
            // rejected.
            default: VelocityChange += value; break;
        }
    }

    public void AddAngular(Vector3 value, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: Torque += value; break;
            case ForceMode.Acceleration: AngularAcceleration += value; break;
            case ForceMode.Impulse: AngularImpulse += value; break;
            default: AngularVelocityChange += value; break;
        }
    }

    /// <summary>
    /// The adds only accumulate, so amounts left uncleared would be counted again at the next read.
    /// </summary>
    public void Clear()
    {
        Force = Acceleration = Impulse = VelocityChange = Vector3.Zero;
        Torque = AngularAcceleration = AngularImpulse = AngularVelocityChange = Vector3.Zero;
    }
}
