/*
 * Supplies the arithmetic that lets one generic tweener animate numbers, vectors, rotations and
 * colours. The factory methods of Tween pick an instance, and the Tweener built with it keeps it
 * for life. When the tween starts, PrepareEnd settles an absolute end value, or Add a relative
 * one. Each render then calls Lerp, preceded in later incremental loops by Change, Scale and Add
 * to shift both ends, and followed by Round when snapping. The instances hold no state, so any
 * number of tweens can share them.
 */
namespace Skyfling.Engine.Tweening;

/// <summary>The shared <see cref="TweenMath{T}"/> instances.</summary>
internal static class TweenMaths
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<int> Int = new IntMath();
    public static readonly TweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vector3 = new Vector3Math();
    /// <summary>
    /// Has the same value type as the plain vector instance, so the compiler can't catch a mix-up;
    /// only PrepareEnd differs, and relative or From tweens never call it.
    /// </summary>
    public static readonly TweenMath<Vector3> ShortestEuler = new ShortestEulerMath();
    public static readonly TweenMath<Quaternion> Quaternion = new QuaternionMath();
    public static readonly TweenMath<Color> Color = new ColorMath();

    private sealed class FloatMath : TweenMath<float>
    {
        public override float Lerp(float from, float to, float t) => from + (to - from) * t;
        public override float Add(float value, float change) => value + change;
        public override float Change(float from, float to) => to - from;
        /// <summary>
        /// For incremental loops the factor is the loop index: 0 to 10 in loop 2 gives a shift of
        /// 20, so that loop runs from 20 to 30.
        /// </summary>
        public override float Scale(float change, float factor) => change * factor;
        /// <summary>
        /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        /// </summary>
        public override float Round(float value) => MathF.Round(value);
    }

    /// <summary>Computed in double so large counts (money totals) stay exact; rounds halves to even.</summary>
    private sealed class IntMath : TweenMath<int>
    {
        /// <summary>
        /// Widening before the subtraction keeps a span beyond the int range, such as -2 billion to
        /// 2 billion, from wrapping.
        /// </summary>
        public override int Lerp(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.ToEven);
        public override int Add(int value, int change) => value + change;
        public override int Change(int from, int to) => to - from;
        public override int Scale(int change, float factor) => (int)Math.Round((double)change * factor, MidpointRounding.ToEven);
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
        public override Vector2 Add(Vector2 value, Vector2 change) => value + change;
        public override Vector2 Change(Vector2 from, Vector2 to) => to - from;
        public override Vector2 Scale(Vector2 change, float factor) => change * factor;
        public override Vector2 Round(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));
    }

    /// <summary>
    /// Left unsealed because the Euler variant inherits everything but its end value.
    /// </summary>
    private class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
        public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
        public override Vector3 Change(Vector3 from, Vector3 to) => to - from;
        public override Vector3 Scale(Vector3 change, float factor) => change * factor;
        public override Vector3 Round(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
    }

    /// <summary>Euler angles in degrees, each heading for its end angle the short way round.</summary>
    private sealed class ShortestEulerMath : Vector3Math
    {
        /// <summary>
        /// From 350 to 10 degrees the difference is +20, so the end becomes 370 and a plain Lerp
        /// crosses 360 instead of turning back through 180.
        /// </summary>
        public override Vector3 PrepareEnd(Vector3 start, Vector3 end) => new(
            start.X + Mathf.DeltaAngle(start.X, end.X),
            start.Y + Mathf.DeltaAngle(start.Y, end.Y),
            start.Z + Mathf.DeltaAngle(start.Z, end.Z));
    }

    /// <summary>Changes are rotations about the value's own axes: value · change.</summary>
    private sealed class QuaternionMath : TweenMath<Quaternion>
    {
        /// <summary>
        /// The full type name is required: in an expression, plain Quaternion would bind to the
        /// field of the enclosing class.
        /// </summary>
        public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => System.Numerics.Quaternion.Slerp(from, to, t);
        /// <summary>
        /// Normalizing keeps rounding in the product from leaving a quaternion that is not of unit
        /// length.
        /// </summary>
        public override Quaternion Add(Quaternion value, Quaternion change) => System.Numerics.Quaternion.Normalize(value * change);
        /// <summary>
        /// Order matters: value · change must undo this, and from · (inverse(from) · to) gives to.
        /// </summary>
        public override Quaternion Change(Quaternion from, Quaternion to) => System.Numerics.Quaternion.Inverse(from) * to;

        public override Quaternion Scale(Quaternion change, float factor)
        {
            // The same axis, the angle times the factor (taking the short way round first).
            var q = change.W < 0f ? System.Numerics.Quaternion.Negate(change) : change;
            // W is the cosine of half the angle; rounding can push it just past 1, where Acos
            // would return NaN.
            float half = MathF.Acos(Math.Clamp(q.W, -1f, 1f));
            float sinHalf = MathF.Sin(half);
            // With almost no rotation the axis is undefined, and dividing by this sine would blow
            // up.
            if (sinHalf < 1e-6f) return System.Numerics.Quaternion.Identity;
            var axis = new System.Numerics.Vector3(q.X, q.Y, q.Z) / sinHalf;
            // A 90 degree change has a half angle of 45, so factor 3 gives 270 degrees about the
            // same axis.
            return System.Numerics.Quaternion.CreateFromAxisAngle(axis, 2f * half * factor);
        }
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color from, Color to, float t) => new(
            from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

        public override Color Add(Color value, Color change) => new(value.r + change.r, value.g + change.g, value.b + change.b, value.a + change.a);
        /// <summary>
        /// A difference, not a displayable colour: red going from 1 to 0.25 yields -0.75.
        /// </summary>
        public override Color Change(Color from, Color to) => new(to.r - from.r, to.g - from.g, to.b - from.b, to.a - from.a);
        public override Color Scale(Color change, float factor) => change * factor;
    }
}
