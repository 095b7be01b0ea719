namespace Skyfling.Engine.Simulation;

/// <summary>Checks and floors collider dimensions: a zero size is allowed but built as a sliver.</summary>
internal static class ColliderSize
{
    /// <summary>The thinnest a built shape gets (m); Jitter2 refuses zero sizes.</summary>
    public const float Minimum = 1e-4f;

    public static float Check(float value, Collider owner, string property) =>
        value >= 0f && float.IsFinite(value) ? value
            : throw new ArgumentOutOfRangeException(property, value, $"The {property} of the collider on \"{owner.gameObject.name}\" must be zero or more.");

    public static Vector3 Check(Vector3 value, Collider owner, string property)
    {
        Check(value.X, owner, property);
        Check(value.Y, owner, property);
        Check(value.Z, owner, property);
        return value;
    }

    public static void CheckFinite(Vector3 value, Collider owner, string property)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentException($"The {property} of the collider on \"{owner.gameObject.name}\" must be a finite vector, not {value}.", property);
    }

    public static float Floor(float value) => MathF.Max(value, Minimum);
}
