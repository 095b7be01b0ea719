/*
 * Turns draws from Rng into a start position and a unit direction in the system's own space,
 * holding no state between calls. ParticleSystem.Spawn multiplies the direction by the start
 * speed, so its length must stay 1.
 */
namespace Skyfling.Engine.Rendering.Effects;

/// <summary>Picks where a new particle starts and which way it flies for a <see cref="ParticleShape"/>.</summary>
internal static class ParticleEmitterShape
{
    public static void Sample(ParticleShape shape, float radius, float angleDegrees, Vector3 box, out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                position = Rng.insideUnitSphere * radius;
                // At radius 0 the point has no outward side and normalizing it would give NaN, so
                // a random direction stands in.
                direction = position.LengthSquared() > 1e-12f ? Vector3.Normalize(position) : RandomDirection();
                break;
            case ParticleShape.Cone:
            {
                float around = Rng.Range(0f, 2f * MathF.PI);
                // Uniform over the disc's area, the direction leaning out as far as the point is from the centre.
                float reach = MathF.Sqrt(Rng.value);
                var radial = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
                position = radial * (reach * radius);
                // At 25 degrees, a point halfway out (reach 0.5) tilts 12.5. With no radius every
                // point coincides, so a fresh draw spreads the tilt instead.
                float tilt = angleDegrees * Mathf.Deg2Rad * (radius > 0f ? reach : Rng.value);
                direction = Vector3.Normalize(radial * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt));
                break;
            }
            case ParticleShape.Box:
                // Box holds full edge lengths: an X of 2 gives -1 to 1.
                position = new Vector3(Rng.Range(-0.5f, 0.5f) * box.X, Rng.Range(-0.5f, 0.5f) * box.Y, Rng.Range(-0.5f, 0.5f) * box.Z);
                direction = Vector3.UnitZ;
                break;
            default:
                position = Vector3.Zero;
                direction = RandomDirection();
                break;
        }
    }

    private static Vector3 RandomDirection()
    {
        while (true)
        {
            Vector3 v = Rng.insideUnitSphere;
            // Draws shorter than 0.001 are repeated, keeping the division by length well defined.
            if (v.LengthSquared() > 1e-6f) return Vector3.Normalize(v);
        }
    }
}
