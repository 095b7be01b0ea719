/// <summary>
/// One set of the six upgrade values: a per-level increment in a table, or the saved form of the
/// current values. Members keep this order in JSON.
/// </summary>
public sealed class RewardsMeta
{
    /// <summary>Upper bound of the slingshot's launch impulse.</summary>
    public float slingshotForce;

    /// <summary>In-flight turn rate at full joystick deflection, in degrees per second.</summary>
    public float planeRotation;

    /// <summary>Sideways steering force at full horizontal deflection.</summary>
    public float horizontalTilt;

    public float verticalTilt;

    /// <summary>Stall threshold on the x component of the plane's rotation quaternion.</summary>
    public float yRotationThreshold;

    /// <summary>Coins per metre flown. Increment tables leave it alone: upgrades never add it.</summary>
    public float incomeMultiplier;
}
