namespace Skyfling.Engine.Tweening;

/// <summary>
/// The key offsets of punches and shakes. Both have max(2, vibrato × duration) legs, start and
/// end at zero, and take their randomness from the seeded <see cref="Rng"/>.
/// </summary>
internal static class VibrationPath
{
    /// <summary>
    /// Out to the full punch, then back and forth with a linearly shrinking swing. The swings
    /// opposite the punch are scaled by <paramref name="elasticity"/> (0: only between the punch and the start).
    /// </summary>
    public static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        int legs = Legs(duration, vibrato);
        elasticity = Mathf.Clamp01(elasticity);
        var keys = new Vector3[legs + 1];
        for (int i = 1; i < legs; i++)
        {
            float swing = (legs - i) / (float)(legs - 1);
            keys[i] = punch * swing * (i % 2 == 1 ? 1f : -elasticity);
        }
        return keys;
    }

    /// <summary>
    /// Each key heads roughly opposite the last one, turned by up to <paramref name="randomness"/>
    /// degrees (0: straight back and forth). Directions keep to the axes that have strength, and
    /// each axis swings by its strength; with <paramref name="fadeOut"/> the swings shrink to nothing.
    /// </summary>
    public static Vector3[] Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        int legs = Legs(duration, vibrato);
        randomness = Mathf.Clamp(randomness, 0f, 180f);
        var keys = new Vector3[legs + 1];
        Vector3 direction = OnAxes(RandomDirection(), strength, Vector3.UnitX);
        for (int i = 1; i < legs; i++)
        {
            if (i > 1)
            {
                var turn = Quaternion.CreateFromAxisAngle(Perpendicular(direction), Rng.Range(-randomness, randomness) * Mathf.Deg2Rad);
                direction = OnAxes(Vector3.Transform(-direction, turn), strength, -direction);
            }
            float fade = fadeOut ? (legs - i) / (float)(legs - 1) : 1f;
            keys[i] = direction * strength * fade;
        }
        return keys;
    }

    private static int Legs(float duration, int vibrato) => Math.Max(2, (int)(vibrato * duration));

    private static Vector3 RandomDirection()
    {
        Vector3 v = Rng.insideUnitSphere;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitX;
    }

    /// <summary>A unit direction with the axes that have no strength removed (or <paramref name="fallback"/>).</summary>
    private static Vector3 OnAxes(Vector3 direction, Vector3 strength, Vector3 fallback)
    {
        var kept = new Vector3(
            strength.X != 0f ? direction.X : 0f,
            strength.Y != 0f ? direction.Y : 0f,
            strength.Z != 0f ? direction.Z : 0f);
        if (kept.LengthSquared() > 1e-6f) return Vector3.Normalize(kept);
        // Pointing along axes without strength: swing along the first axis that has some.
        var axis = strength.X != 0f ? Vector3.UnitX : strength.Y != 0f ? Vector3.UnitY : Vector3.UnitZ;
        float sign = Vector3.Dot(fallback, axis) < 0f ? -1f : 1f;
        return axis * sign;
    }

    private static Vector3 Perpendicular(Vector3 v)
    {
        Vector3 axis = Vector3.Cross(v, RandomDirection());
        if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(v, MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Vector3.Normalize(axis);
    }
}
