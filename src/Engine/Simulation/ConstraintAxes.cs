using Jitter2.Dynamics;

namespace Skyfling.Engine.Simulation;

/// <summary>What a body's constraints leave free, in Jitter2's terms and as per-axis masks.</summary>
internal static class ConstraintAxes
{
    public static MotionAxes ToMotionAxes(this RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>1 on each world axis the body may move along, 0 where it is frozen.</summary>
    public static Vector3 LinearFreedom(this RigidbodyConstraints constraints) => new(
        Free(constraints, RigidbodyConstraints.FreezePositionX),
        Free(constraints, RigidbodyConstraints.FreezePositionY),
        Free(constraints, RigidbodyConstraints.FreezePositionZ));

    /// <summary>1 on each world axis the body may turn about, 0 where it is frozen.</summary>
    public static Vector3 AngularFreedom(this RigidbodyConstraints constraints) => new(
        Free(constraints, RigidbodyConstraints.FreezeRotationX),
        Free(constraints, RigidbodyConstraints.FreezeRotationY),
        Free(constraints, RigidbodyConstraints.FreezeRotationZ));

    private static float Free(RigidbodyConstraints constraints, RigidbodyConstraints flag) => (constraints & flag) != 0 ? 0f : 1f;
}
