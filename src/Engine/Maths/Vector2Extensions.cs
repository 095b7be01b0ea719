/*
 * Adds direction names and lower-case length members to Vector2 through extension blocks, each
 * computed on access.
 */
namespace Skyfling.Engine.Maths;

/// <summary>Named directions on <see cref="Vector2"/>.</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        public static Vector2 zero => Vector2.Zero;
        public static Vector2 one => Vector2.One;
        public static Vector2 up => Vector2.UnitY;
        public static Vector2 down => -Vector2.UnitY;
        public static Vector2 right => Vector2.UnitX;
        public static Vector2 left => -Vector2.UnitX;
    }

    extension(Vector2 v)
    {
        public float magnitude => v.Length();
        // Lengths up to about 1E-05 (1E-10 squared) give zero, because normalising a zero vector
        // would yield NaN.
        public Vector2 normalized => v.LengthSquared() > 1E-10f ? Vector2.Normalize(v) : Vector2.Zero;
    }
}
