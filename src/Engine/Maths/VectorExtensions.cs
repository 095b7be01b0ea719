/*
 * Adds short lower-case names and helpers to Vector3 through two extension blocks: the first puts
 * constants and functions on the type itself, the second puts properties and copy-with-one-axis
 * methods on a value. Nothing here holds state; SmoothDamp leaves its running velocity with the
 * caller. Lengths near zero are handled before dividing, so degenerate input gives a defined
 * result instead of NaN.
 */
namespace Skyfling.Engine.Maths;

/// <summary>Named directions and the classic helpers on <see cref="Vector3"/> and <see cref="Vector2"/>.</summary>
public static class VectorExtensions
{
    extension(Vector3)
    {
        public static Vector3 zero => Vector3.Zero;
        public static Vector3 one => Vector3.One;
        public static Vector3 up => Vector3.UnitY;
        public static Vector3 down => -Vector3.UnitY;
        public static Vector3 right => Vector3.UnitX;
        public static Vector3 left => -Vector3.UnitX;
        public static Vector3 forward => Vector3.UnitZ;
        public static Vector3 back => -Vector3.UnitZ;

        // Steps along the straight line and returns the target itself once it is within reach, so
        // it can't overshoot. From 0 towards (10, 0, 0) with a step of 3 gives (3, 0, 0); from 8
        // it gives 10.
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            Vector3 delta = target - current;
            float distance = delta.Length();
            // The zero test matters when the step is negative: without it, equal points would
            // divide 0 by 0.
            return distance <= maxDistanceDelta || distance == 0f ? target : current + delta / distance * maxDistanceDelta;
        }

        public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
        {
            float length = vector.Length();
            return length > maxLength ? vector * (maxLength / length) : vector;
        }

        /// <summary>Unsigned angle in degrees.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1E-15f) return 0f;
            // Rounding can push the cosine of parallel vectors just past 1, where Acos returns
            // NaN.
            float dot = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * Mathf.Rad2Deg;
        }

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

        // Damps each axis on its own; pass the same velocity variable on every call, since it
        // carries the motion onward.
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
        {
            float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
            var result = new Vector3(
                Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
                Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
                Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
            velocity = new Vector3(vx, vy, vz);
            return result;
        }
    }

    extension(Vector3 v)
    {
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        // Vectors no longer than about 1e-5 become zero.
        public Vector3 normalized => v.LengthSquared() > 1E-10f ? Vector3.Normalize(v) : Vector3.Zero;
        public float x => v.X;
        public float y => v.Y;
        public float z => v.Z;

        public Vector3 WithX(float x) => new(x, v.Y, v.Z);
        public Vector3 WithY(float y) => new(v.X, y, v.Z);
        public Vector3 WithZ(float z) => new(v.X, v.Y, z);
    }
}
